using System.Diagnostics;
using Carrom.Game.Replay;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// The pure resolver: microseconds and bytes allocated per resolve from a snapshot (a fresh scene built,
/// the snapshot loaded, the shot run to rest, the next snapshot taken), the first one cold and then warm
/// medians for a full-power break and a soft shot; then what each concurrent match costs in memory when
/// it runs in a lane of its own, and how the lanes share the machine.
/// </summary>
public sealed class ResolveBenchmark : IBenchmark
{
    const int WarmRuns = 15;
    /// <summary>Breaks each lane resolves in the timed concurrent run.</summary>
    const int Rounds = 8;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    static readonly ShotCommand Break = Straight(0f, 5f), Soft = Straight(12f, 1.5f);

    public string Name => "resolve";

    public void Run(TextWriter report)
    {
        var opening = Opening();
        var cold = Time(opening, Break);
        report.WriteLine($"first resolve in the process (cold): {cold.micros:F0} µs, {cold.bytes / 1024.0:F0} KiB allocated");
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < WarmUp) ShotResolver.Resolve(opening, Break);
        foreach (var (name, shot) in new[] { ("full-power break", Break), ("soft shot", Soft) })
        {
            var runs = Enumerable.Range(0, WarmRuns).Select(_ => Time(opening, shot)).ToList();
            report.WriteLine($"{name}, warm, median of {WarmRuns}: {Median(runs.Select(r => r.micros)):F0} µs, " +
                             $"{Median(runs.Select(r => (double)r.bytes)) / 1024.0:F0} KiB allocated per resolve");
        }
        Lanes(report, opening);
    }

    static ShotCommand Straight(float degrees, float pull)
    {
        var (y, w) = ShotCommand.AimOf(degrees);
        return new ShotCommand(0f, -Carrom.Game.Core.BoardGeometry.BaselineDistance, y, w, pull, BALL_SPIN_LOOKAT.NONE, false);
    }

    /// <summary>The opening turn of a two-seat classic match, as the play scene snapshots it.</summary>
    static MatchSnapshot Opening()
    {
        Prefs.Use(new MemoryPreferenceStore());
        var host = new HeadlessHost(ShotResolver.FrameTime, rethrow: false);
        new BotMatchRunner(host).Open(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.FREESTYLE, seed: 3);
        if (!host.RunUntil(() => ShotRecorder.Instance?.Opening is not null, 5f)) throw new InvalidOperationException("no turn opened");
        var opening = ShotRecorder.Instance!.Opening!;
        Engine.Reset();
        return opening;
    }

    static (double micros, long bytes) Time(MatchSnapshot opening, ShotCommand shot)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        ShotResolver.Resolve(opening, shot);
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds * 1000, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// Lanes of their own load context, added one at a time, each resolving once: the managed heap and the
    /// process's resident memory they add; then every lane resolving the break at once, against one lane.
    /// </summary>
    static void Lanes(TextWriter report, MatchSnapshot opening)
    {
        const int count = 8;
        var lanes = new List<ResolverLane>();
        var heap = Settled();
        var resident = Environment.WorkingSet;
        var first = Stopwatch.StartNew();
        lanes.Add(new ResolverLane());
        lanes[0].Resolve(opening, Break);
        first.Stop();
        var heapOne = Settled();
        var residentOne = Environment.WorkingSet;
        for (var k = 1; k < count; k++)
        {
            lanes.Add(new ResolverLane());
            lanes[k].Resolve(opening, Break);
        }
        var heapAll = Settled();
        var residentAll = Environment.WorkingSet;
        report.WriteLine($"a lane (its own load context), first resolve {first.Elapsed.TotalMilliseconds:F0} ms cold: " +
                         $"the first adds {(heapOne - heap) / 1048576.0:F1} MiB managed heap and {(residentOne - resident) / 1048576.0:F0} MiB resident; " +
                         $"each further lane {(heapAll - heapOne) / (count - 1) / 1048576.0:F1} MiB heap and {(residentAll - residentOne) / (count - 1) / 1048576.0:F0} MiB resident");

        // Every lane runs its own copy of the code, compiled afresh: all are warmed before they are timed.
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < WarmUp) Parallel.ForEach(lanes, lane => lane.Resolve(opening, Break));
        var alone = Stopwatch.StartNew();
        for (var k = 0; k < count * Rounds; k++) lanes[0].Resolve(opening, Break);
        alone.Stop();
        var together = Stopwatch.StartNew();
        Parallel.ForEach(lanes, new ParallelOptions { MaxDegreeOfParallelism = count }, lane =>
        {
            for (var k = 0; k < Rounds; k++) lane.Resolve(opening, Break);
        });
        together.Stop();
        report.WriteLine($"{count * Rounds} breaks one after another in one lane: {alone.Elapsed.TotalMilliseconds:F0} ms; " +
                         $"{Rounds} in each of {count} lanes at once: {together.Elapsed.TotalMilliseconds:F0} ms ({Environment.ProcessorCount} cores)");
        foreach (var lane in lanes) lane.Dispose();
    }

    static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
