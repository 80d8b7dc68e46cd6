using System.Diagnostics;

namespace Carrom.Benchmarks.Measuring;

/// <summary>CPU time and bytes allocated on this thread: once, or per frame as the median of several runs after a warm-up.</summary>
public static class WarmFrames
{
    public static (double ms, double bytes) Measure(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        action();
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    public static (double ms, double bytes) Medians(Action frame, int runs, int framesPerRun)
    {
        for (var i = 0; i < 50; i++) frame();
        var measured = Enumerable.Range(0, runs).Select(_ => Measure(() =>
        {
            for (var i = 0; i < framesPerRun; i++) frame();
        })).ToList();
        var ms = measured.Select(r => r.ms / framesPerRun).Order().ElementAt(runs / 2);
        var bytes = measured.Select(r => r.bytes / framesPerRun).Order().ElementAt(runs / 2);
        return (ms, bytes);
    }
}
