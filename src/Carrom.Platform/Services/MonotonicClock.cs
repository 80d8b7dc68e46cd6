using System.Diagnostics;

namespace Carrom.Platform.Services;

/// <summary>
/// Time that only moves forward, whatever the wall clock does: for measuring how long something took.
/// Tests hand it a source they move by hand.
/// </summary>
public static class MonotonicClock
{
    static readonly Func<TimeSpan> SystemSource = () => Stopwatch.GetElapsedTime(0);
    static Func<TimeSpan> source = SystemSource;

    public static TimeSpan Now => source();

    public static void Use(Func<TimeSpan> now) => source = now;

    public static void UseSystem() => source = SystemSource;
}
