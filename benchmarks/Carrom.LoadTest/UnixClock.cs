using System.Diagnostics;

namespace Carrom.LoadTest;

/// <summary>The stopwatch's ticks read as Unix time in microseconds, from one pairing of the two clocks taken at the start.</summary>
readonly record struct UnixClock(long StartTicks, long StartMicros)
{
    public static UnixClock Start() => new(Stopwatch.GetTimestamp(), (DateTime.UtcNow - DateTime.UnixEpoch).Ticks / 10);

    public long MicrosAt(long ticks) => StartMicros + (long)((ticks - StartTicks) * 1_000_000.0 / Stopwatch.Frequency);
}
