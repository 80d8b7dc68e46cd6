namespace Carrom.Platform.Tweening;

/// <summary>Tweens one value through a getter and a setter.</summary>
public abstract class Tweener<T> : Tweener where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    T startValue;
    T endValue;

    private protected Tweener(Func<T> getter, Action<T> setter, T endValue, float duration) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    /// <summary>Value between <paramref name="from"/> and <paramref name="to"/>; t may leave 0..1.</summary>
    private protected abstract T Interpolate(T from, T to, float t);

    private protected abstract T Offset(T value, T change);

    private protected override void OnStart()
    {
        startValue = getter();
        if (relative) endValue = Offset(startValue, endValue);
    }

    private protected override void Render(int loopIndex, float fraction)
    {
        float eased = Easing.Evaluate(ease, Direction(loopIndex, fraction));
        // Incremental loops continue the line: loop k runs from k to k + 1 changes past the start.
        if (loopType == LoopType.Incremental) eased += loopIndex;
        setter(Interpolate(startValue, endValue, eased));
    }
}
