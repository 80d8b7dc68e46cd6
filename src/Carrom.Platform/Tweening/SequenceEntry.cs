namespace Carrom.Platform.Tweening;

/// <summary>One tween or callback placed on a sequence's timeline.</summary>
sealed class SequenceEntry(double start, Tween? tween, Action? callback)
{
    public double Start { get; set; } = start;
    public Tween? Tween { get; } = tween;
    public Action? Callback { get; } = callback;
    /// <summary>Whether the callback has fired in the current pass over the timeline.</summary>
    public bool Fired { get; set; }
}
