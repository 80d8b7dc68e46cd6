using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Platform.Tweening;

/// <summary>
/// Something that plays over time: a single value tween or a sequence. A new tween registers with
/// <see cref="TweenManager"/> and starts on its next update, unless it is added to a sequence first.
/// Configure it with the fluent settings in <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    public const Ease DefaultEase = Ease.OutQuad;

    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = DefaultEase;
    internal bool unscaledTime;
    internal object? target;
    internal Action? onComplete;
    internal Action? onUpdate;
    internal Sequence? owner;

    // Time since the tween was first advanced, delay included. Double so endless loops keep their
    // precision through a long session.
    internal double position;
    int loop;
    internal bool started;
    bool completed;
    bool killed;

    private protected Tween(float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        this.duration = duration;
    }

    /// <summary>Neither killed nor finished.</summary>
    public bool IsActive => !killed && !completed;

    public bool IsKilled => killed;

    public object? Target => target;

    /// <summary>Length of one loop, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double Span => loops < 0 && duration > 0f
        ? double.PositiveInfinity
        : delay + (double)duration * Math.Max(loops, 1);

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed) Complete();
        killed = true;
        OnKilled();
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Register(new FloatTweener(getter, setter, endValue, duration));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Register(new Vector2Tweener(getter, setter, endValue, duration));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Register(new Vector3Tweener(getter, setter, endValue, duration));

    /// <summary>Rotates along the shortest arc (spherical interpolation).</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Register(new QuaternionTweener(getter, setter, endValue, duration));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Register(new ColorTweener(getter, setter, endValue, duration));

    /// <summary>Fades only the alpha of a colour, leaving its other channels as they are each frame.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration) =>
        To(() => getter().a, a => setter(getter().WithAlpha(a)), endAlpha, duration);

    public static Sequence Sequence() => Register(new Sequence());

    static T Register<T>(T tween) where T : Tween
    {
        TweenManager.Add(tween);
        return tween;
    }

    /// <summary>Called by the manager once per frame for a tween that is not inside a sequence.</summary>
    internal void Advance(float deltaTime)
    {
        if (deltaTime <= 0f && started) return;
        GoTo(position + deltaTime);
    }

    /// <summary>Shows the tween as it is <paramref name="time"/> seconds after it began, delay included.</summary>
    internal void GoTo(double time)
    {
        if (killed) return;
        double span = Span;
        time = Math.Clamp(time, 0d, span);
        position = time;
        if (!started && time < delay) return;
        EnsureStarted();

        (int targetLoop, float fraction) = LoopAt(time - delay);
        while (loop < targetLoop)
        {
            Render(loop, 1f);
            loop++;
            if (loopType != LoopType.Yoyo) OnLoopRestart();
        }
        loop = targetLoop;
        Render(loop, fraction);
        onUpdate?.Invoke();

        bool atEnd = time >= span;
        if (atEnd && !completed)
        {
            completed = true;
            onComplete?.Invoke();
        }
        else if (!atEnd)
        {
            completed = false;
        }
    }

    (int loop, float fraction) LoopAt(double activeTime)
    {
        int last = Math.Max(loops, 1) - 1;
        if (duration <= 0f) return (loops < 0 ? 0 : last, 1f);
        if (activeTime <= 0d) return (0, 0f);
        double loopsDone = activeTime / duration;
        int index = (int)Math.Floor(loopsDone);
        if (loops >= 0 && index > last) return (last, 1f);
        return (index, (float)(loopsDone - index));
    }

    /// <summary>Forward loops play 0→1; the odd loops of a yoyo play back 1→0.</summary>
    private protected float Direction(int loopIndex, float fraction) =>
        loopType == LoopType.Yoyo && (loopIndex & 1) == 1 ? 1f - fraction : fraction;

    void Complete()
    {
        if (loops >= 0 || duration <= 0f)
        {
            GoTo(Span);
            return;
        }
        // An endless tween completes where its current loop ends.
        EnsureStarted();
        Render(loop, 1f);
        completed = true;
        onComplete?.Invoke();
    }

    void EnsureStarted()
    {
        if (started) return;
        started = true;
        OnStart();
    }

    /// <summary>Start values are read here, when the tween first plays, not when it is created.</summary>
    private protected abstract void OnStart();

    private protected abstract void Render(int loopIndex, float fraction);

    private protected virtual void OnLoopRestart() { }

    private protected virtual void OnKilled() { }

    /// <summary>Timing can only change while nothing depends on it yet.</summary>
    internal void EnsureTimingEditable()
    {
        if (started || owner != null)
            throw new InvalidOperationException("The timing of a tween cannot change once it has started or joined a sequence.");
    }
}
