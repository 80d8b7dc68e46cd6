namespace Carrom.Platform.Scenes;

/// <summary>What a timed sequence can wait for: <c>yield return Wait.Seconds(0.4f)</c>.</summary>
public abstract class Wait
{
    /// <summary>Resumes on the next frame (yielding null does the same).</summary>
    public static readonly Wait Frame = new FrameWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);
    public static Wait Until(Func<bool> condition) => new UntilWait(condition, expected: true);
    public static Wait While(Func<bool> condition) => new UntilWait(condition, expected: false);

    internal abstract bool IsOver(in WaitState state);

    sealed class FrameWait : Wait
    {
        internal override bool IsOver(in WaitState state) => Time.frameCount > state.frame;
    }

    sealed class SecondsWait(float seconds, bool realTime) : Wait
    {
        // A hair of tolerance so 20 frames of 0.02 s really are 0.4 s.
        const double Tolerance = 1e-5;

        internal override bool IsOver(in WaitState state) =>
            (realTime ? Time.realTime : Time.scaledTime) + Tolerance >= (realTime ? state.realStart : state.scaledStart) + seconds;
    }

    sealed class UntilWait(Func<bool> condition, bool expected) : Wait
    {
        internal override bool IsOver(in WaitState state) => condition() == expected;
    }
}

/// <summary>When a sequence began waiting, so waits stay immutable and reusable.</summary>
internal readonly record struct WaitState(int frame, double scaledStart, double realStart)
{
    public static WaitState Now => new(Time.frameCount, Time.scaledTime, Time.realTime);
}
