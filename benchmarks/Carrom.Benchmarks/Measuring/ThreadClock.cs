using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Carrom.Benchmarks.Measuring;

/// <summary>
/// Processor time the calling thread has used, in milliseconds. Sleeps and waits for the display do not
/// count, so a frame's figure is the work the main thread really did. Off Linux it falls back to wall time.
/// </summary>
public static class ThreadClock
{
    const int ThreadCpuTimeClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long seconds;
        public long nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTimeClock, out var time) == 0)
            return time.seconds * 1e3 + time.nanoseconds / 1e6;
        return Stopwatch.GetTimestamp() * 1e3 / Stopwatch.Frequency;
    }
}
