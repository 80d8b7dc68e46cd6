namespace Carrom.Platform.Tweening;

/// <summary>Evaluates an <see cref="Ease"/> curve: progress 0..1 in, eased progress out.</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    // A flash swings to the end, back to the start and to the end again.
    const float FlashHalfTurns = 1.5f;

    /// <summary>
    /// Eased progress for <paramref name="t"/>. Every curve returns exactly 0 at t ≤ 0 and exactly 1 at
    /// t ≥ 1; Back and Elastic overshoot in between.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        if (ease == Ease.Flash) return Flash(t);

        int family = (int)ease / 10;
        return ((int)ease % 10) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    static float In(int family, float t) => family switch
    {
        1 => t * t,
        2 => t * t * t,
        3 => 1f - MathF.Cos(t * MathF.PI / 2f),
        4 => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        5 => 1f - OutBounce(1f - t),
        6 => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
        7 => t * Flash(t),
        _ => t,
    };

    static float Flash(float t)
    {
        float s = MathF.Sin(FlashHalfTurns * MathF.PI * t);
        return s * s;
    }

    static float OutBounce(float t)
    {
        const float k = 7.5625f, d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return k * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return k * t * t + 0.9375f; }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
