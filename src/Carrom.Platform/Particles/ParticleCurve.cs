namespace Carrom.Platform.Particles;

/// <summary>
/// A value over a particle's life: straight lines between keys at ages 0..1; before the first key and after
/// the last the nearest key holds.
/// </summary>
public sealed class ParticleCurve
{
    readonly (float age, float value)[] _keys;

    public ParticleCurve(params (float age, float value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        _keys = keys.OrderBy(k => k.age).ToArray();
    }

    public static ParticleCurve Constant(float value) => new((0f, value));

    public static ParticleCurve Line(float from, float to) => new((0f, from), (1f, to));

    public float Evaluate(float age)
    {
        var keys = _keys;
        if (age <= keys[0].age) return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (age > keys[i].age) continue;
            var (a0, v0) = keys[i - 1];
            var (a1, v1) = keys[i];
            return a1 <= a0 ? v1 : v0 + (v1 - v0) * (age - a0) / (a1 - a0);
        }
        return keys[^1].value;
    }
}
