namespace Carrom.Benchmarks.Measuring;

/// <summary>Main-thread processor time and bytes allocated by each frame between <see cref="Begin"/> and <see cref="End"/>.</summary>
public sealed class FrameMeter
{
    readonly List<double> _milliseconds = new();
    readonly List<double> _bytes = new();
    double _startTime;
    long _startBytes;

    public int count => _milliseconds.Count;

    public double WorstMilliseconds => _milliseconds.Count > 0 ? _milliseconds.Max() : 0;

    public void Begin()
    {
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
        _startTime = ThreadClock.Milliseconds();
    }

    public void End()
    {
        _milliseconds.Add(ThreadClock.Milliseconds() - _startTime);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - _startBytes);
    }

    public void Clear()
    {
        _milliseconds.Clear();
        _bytes.Clear();
    }

    /// <summary>Prints the median, p95 and worst frame time and the median and mean bytes, prefixed by <paramref name="stage"/>.</summary>
    public void Print(TextWriter output, string stage)
    {
        if (count == 0) return;
        Figures.Print(output, $"{stage}.cpu-median-ms", Figures.Median(_milliseconds));
        Figures.Print(output, $"{stage}.cpu-p95-ms", Figures.Percentile(_milliseconds, 0.95));
        Figures.Print(output, $"{stage}.cpu-worst-ms", WorstMilliseconds);
        Figures.Print(output, $"{stage}.bytes-median", Figures.Median(_bytes));
        Figures.Print(output, $"{stage}.bytes-mean", _bytes.Average());
    }
}
