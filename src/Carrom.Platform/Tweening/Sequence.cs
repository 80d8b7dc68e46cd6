namespace Carrom.Platform.Tweening;

/// <summary>
/// Tweens, intervals and callbacks laid out on one timeline. Append places after everything so far;
/// Join places at the start of the most recently added item (so a tween joined right after a callback
/// starts at the callback's time); Insert places at a given time. Callbacks fire when the timeline
/// passes them going forward, again on every loop. Build a nested sequence completely before adding it. A sequence cannot be extended once it has started playing: the builder
/// methods then throw <see cref="InvalidOperationException"/>.
/// </summary>
public sealed class Sequence : Tween
{
    // Kept sorted by start time; items with the same start keep the order they were added in.
    readonly List<SequenceEntry> entries = [];
    double joinTime;
    double localTime;

    internal Sequence() : base(0f) => ease = Ease.Linear;

    public Sequence Append(Tween tween) => Place(duration, tween);

    public Sequence Join(Tween tween) => Place(joinTime, tween);

    public Sequence Insert(float time, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        return Place(time, tween);
    }

    public Sequence AppendInterval(float interval)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(interval);
        EnsureEditable();
        joinTime = duration;
        duration += interval;
        return this;
    }

    public Sequence PrependInterval(float interval)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(interval);
        EnsureEditable();
        foreach (var entry in entries) entry.Start += interval;
        joinTime += interval;
        duration += interval;
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(duration, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        return PlaceCallback(time, callback);
    }

    Sequence Place(double time, Tween tween)
    {
        EnsureEditable();
        EnsureAdoptable(tween);
        tween.owner = this;
        AddEntry(new SequenceEntry(time, tween, null));
        duration = Math.Max(duration, (float)(time + tween.Span));
        return this;
    }

    Sequence PlaceCallback(double time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        EnsureEditable();
        AddEntry(new SequenceEntry(time, null, callback));
        duration = Math.Max(duration, (float)time);
        return this;
    }

    void AddEntry(SequenceEntry entry)
    {
        int index = entries.Count;
        while (index > 0 && entries[index - 1].Start > entry.Start) index--;
        entries.Insert(index, entry);
        joinTime = entry.Start;
    }

    void EnsureEditable()
    {
        if (started)
            throw new InvalidOperationException("This sequence has already started playing and can no longer be extended.");
        if (IsKilled)
            throw new InvalidOperationException("This sequence has been killed and can no longer be extended.");
        if (owner != null)
            throw new InvalidOperationException("This sequence is nested in another one and can no longer be extended.");
    }

    void EnsureAdoptable(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween.owner != null) throw new InvalidOperationException("This tween already belongs to a sequence.");
        if (tween.started || !tween.IsActive) throw new InvalidOperationException("Only a tween that has not played yet can join a sequence.");
        if (double.IsInfinity(tween.Span)) throw new InvalidOperationException("An endlessly looping tween cannot join a sequence.");
        for (Tween? t = this; t != null; t = t.owner)
            if (t == tween) throw new InvalidOperationException("A sequence cannot contain itself.");
    }

    private protected override void OnStart() { }

    private protected override void Render(int loopIndex, float fraction)
    {
        float eased = Math.Clamp(Easing.Evaluate(ease, Direction(loopIndex, fraction)), 0f, 1f);
        double time = eased * (double)duration;
        if (time >= localTime) PlayForward(time);
        else PlayBackward(time);
        localTime = time;
    }

    void PlayForward(double time)
    {
        for (int i = 0; i < entries.Count && !IsKilled; i++)
        {
            var entry = entries[i];
            if (entry.Tween is { } tween)
            {
                if (time >= entry.Start) Show(tween, time - entry.Start);
            }
            else if (!entry.Fired && time >= entry.Start)
            {
                entry.Fired = true;
                entry.Callback!();
            }
        }
    }

    void PlayBackward(double time)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Tween is { } tween)
            {
                if (tween.started) Show(tween, time - entry.Start);
            }
            else if (time <= entry.Start)
            {
                entry.Fired = false;
            }
        }
    }

    // Only touch a child whose time changes, so a finished child leaves its property to later ones.
    static void Show(Tween tween, double childTime)
    {
        childTime = Math.Clamp(childTime, 0d, tween.Span);
        if (!tween.started || childTime != tween.position) tween.GoTo(childTime);
    }

    private protected override void OnLoopRestart()
    {
        PlayBackward(0d);
        localTime = 0d;
    }

    private protected override void OnKilled()
    {
        foreach (var entry in entries) entry.Tween?.Kill();
    }
}
