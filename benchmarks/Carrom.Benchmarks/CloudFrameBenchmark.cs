using System.Diagnostics;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Cloud;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// Whether cloud writes ever cost a frame: whole two-seat online matches played by the bots, with a signed-in
/// player whose every changed statistic goes to a cloud file, against the same matches with no cloud; then
/// the heaviest moment the cloud has, every field of the player's node written up in one frame. Reports the
/// worst and 99th-percentile frame, the first (cold) run beside the median of the warm ones.
/// </summary>
public sealed class CloudFrameBenchmark : IBenchmark
{
    const int Runs = 5, MatchesPerRun = 4;

    public string Name => "cloud-frames";

    public void Run(TextWriter report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "carrom-cloud-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var withCloud in new[] { false, true })
            {
                var runs = Enumerable.Range(0, Runs).Select(run => PlayMatches(withCloud, Path.Combine(folder, $"cloud-{run}.json"))).ToList();
                report.WriteLine($"{(withCloud ? "with the cloud   " : "without the cloud")}: " +
                                 $"worst frame cold {runs[0].worst:F2} ms, warm median {Median(runs.Skip(1).Select(r => r.worst)):F2} ms; " +
                                 $"p99 warm median {Median(runs.Skip(1).Select(r => r.p99)):F3} ms; " +
                                 (withCloud ? $"worst frame that sent a cloud write cold {runs[0].worstWriting:F2} ms, warm median {Median(runs.Skip(1).Select(r => r.worstWriting)):F2} ms; " : "") +
                                 $"{runs[0].writes} cloud writes per run of {MatchesPerRun} matches, {runs[0].frames} frames");
            }
            WriteUpBurst(report, Path.Combine(folder, "burst.json"));
        }
        finally
        {
            Engine.Reset();
            Directory.Delete(folder, recursive: true);
        }
    }

    static (double worst, double p99, double worstWriting, int frames, int writes) PlayMatches(bool withCloud, string file)
    {
        Prefs.Use(new MemoryPreferenceStore());
        using var cloud = new CountingCloud(new FileCloudBackend(file, new CloudUser("bench", IsAnonymous: false)));
        var frames = new List<double>();
        var writing = new List<double>();
        var writesSeen = 0;
        void Timed(double ms)
        {
            frames.Add(ms);
            if (cloud.writes == writesSeen) return;
            writesSeen = cloud.writes;
            writing.Add(ms);
        }
        var runner = new BotMatchRunner(new HeadlessHost()) { frameTimed = Timed };
        if (withCloud) runner.opened = () => new SceneObject("AuthDbManager").AddComponent<AuthDbManager>().backend = cloud;
        for (var seed = 1; seed <= MatchesPerRun; seed++)
            runner.Play(GAME_TYPE.ONLINE, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.BLACKWHITE, seed);
        frames.Sort();
        return (frames[^1], frames[(int)(frames.Count * 0.99)], writing.DefaultIfEmpty(0).Max(), frames.Count, cloud.writes);
    }

    // The write-up of a newer local copy: every field in one frame, the most the cloud ever asks of one.
    static void WriteUpBurst(TextWriter report, string file)
    {
        var inFrame = new List<double>();
        var toDisk = new List<double>();
        for (var run = 0; run < Runs; run++)
        {
            Engine.Reset();
            Prefs.Use(new MemoryPreferenceStore());
            using var cloud = new FileCloudBackend(file, new CloudUser("bench", IsAnonymous: false));
            var auth = new SceneObject("AuthDbManager").AddComponent<AuthDbManager>();
            auth.backend = cloud;
            var clock = Stopwatch.StartNew();
            NodeManager.WriteLocalUp();
            inFrame.Add(clock.Elapsed.TotalMilliseconds);
            cloud.WaitIdle(TimeSpan.FromSeconds(30));
            toDisk.Add(clock.Elapsed.TotalMilliseconds);
        }
        report.WriteLine($"write-up of all {CloudFields.All.Count} fields: on the main thread cold {inFrame[0]:F3} ms, warm median {Median(inFrame.Skip(1)):F3} ms; " +
                         $"on disk (the cloud's own thread) after cold {toDisk[0]:F1} ms, warm median {Median(toDisk.Skip(1)):F1} ms");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}
