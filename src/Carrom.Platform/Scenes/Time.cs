namespace Carrom.Platform.Scenes;

/// <summary>Frame and physics time, advanced by <see cref="Engine.Tick"/>.</summary>
public static class Time
{
    /// <summary>A long frame (a stall, a dragged window) is treated as this long, so physics cannot spiral.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    static float frameDelta, unscaledFrameDelta;
    internal static double scaledTime, unscaledClock, realTime, fixedTimeAccum;
    internal static bool inFixedStep;

    public static float timeScale { get; set; } = 1f;
    public static float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public static float unscaledDeltaTime => unscaledFrameDelta;
    public static int frameCount { get; private set; }
    public static float time => (float)scaledTime;
    public static float unscaledTime => (float)unscaledClock;
    public static float fixedTime => (float)fixedTimeAccum;
    public static float realtimeSinceStartup => (float)realTime;

    internal static void BeginFrame(float frameSeconds)
    {
        var capped = Math.Clamp(frameSeconds, 0f, maximumDeltaTime);
        unscaledFrameDelta = capped;
        frameDelta = capped * timeScale;
        scaledTime += frameDelta;
        unscaledClock += capped;
        realTime += Math.Max(frameSeconds, 0f);
        frameCount++;
    }

    internal static void Reset()
    {
        frameDelta = unscaledFrameDelta = 0;
        scaledTime = unscaledClock = realTime = fixedTimeAccum = 0;
        inFixedStep = false;
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        frameCount = 0;
    }
}
