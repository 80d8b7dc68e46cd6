using System.Diagnostics;

namespace Carrom.LoadTest;

/// <summary>
/// Watches one process while a round runs: the processor time it spends over the wall time, and the most it
/// held resident, sampled every few hundredths of a second (and its lifetime peak, as the kernel keeps it).
/// </summary>
sealed class ProcessMeter : IDisposable
{
    readonly Process process;
    readonly Stopwatch wall = Stopwatch.StartNew();
    readonly TimeSpan cpuAtStart;
    readonly Timer sampler;
    long peakResident;

    public ProcessMeter(int pid)
    {
        process = Process.GetProcessById(pid);
        cpuAtStart = process.TotalProcessorTime;
        sampler = new Timer(_ => Sample(), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(50));
    }

    void Sample()
    {
        var resident = Status("VmRSS:");
        long seen;
        do seen = Interlocked.Read(ref peakResident);
        while (resident > seen && Interlocked.CompareExchange(ref peakResident, resident, seen) != seen);
    }

    /// <summary>Processor time over wall time since the meter started: 1.0 is one core kept busy.</summary>
    public double Cores
    {
        get
        {
            process.Refresh();
            return (process.TotalProcessorTime - cpuAtStart).TotalSeconds / wall.Elapsed.TotalSeconds;
        }
    }

    public long PeakResidentBytes => Math.Max(Interlocked.Read(ref peakResident), Status("VmRSS:"));

    public long LifetimePeakResidentBytes => Status("VmHWM:");

    // A line of the kernel's status file, in kB there.
    long Status(string field)
    {
        try
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").FirstOrDefault(l => l.StartsWith(field, StringComparison.Ordinal));
            return line is null ? 0 : long.Parse(line[field.Length..].Trim().Split(' ')[0]) * 1024;
        }
        catch (IOException) { return 0; }
    }

    public void Dispose()
    {
        sampler.Dispose();
        process.Dispose();
    }
}
