namespace Carrom.Platform.Scenes;

/// <summary>Runs frames without a window, with a fixed frame time: tests and soak runs drive the game with it.</summary>
public sealed class HeadlessHost
{
    public float FrameTime { get; set; }

    /// <param name="frameTime">Seconds per frame.</param>
    /// <param name="rethrow">Let any exception from game code fail the caller instead of being logged.</param>
    public HeadlessHost(float frameTime = 1f / 60f, bool rethrow = true)
    {
        FrameTime = frameTime;
        if (rethrow) Engine.ExceptionHandler = Engine.Rethrow;
    }

    public void Frame() => Engine.Tick(FrameTime);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs whole frames until at least this much scaled time has passed.</summary>
    public void Seconds(float seconds)
    {
        var end = Time.scaledTime + seconds - 1e-6;
        while (Time.scaledTime < end) Frame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the time allowed.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = Time.unscaledClock + maxSeconds;
        while (!condition())
        {
            if (Time.unscaledClock >= end) return false;
            Frame();
        }
        return true;
    }
}
