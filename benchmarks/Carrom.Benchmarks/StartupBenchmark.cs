/*
 * Measures start-up in two roles. In the parent, Run asks FreshProcess for several runs of each
 * mode and reports the spread of the figures they yield. In a child, Program.Main hands over to
 * RunChild, which picks the mode from the first argument and prints figures by key. The mode words
 * and figure keys are plain strings on both sides, so a rename in one place must be repeated in
 * the other.
 */
using System.Diagnostics;
using Carrom.Benchmarks.Measuring;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Benchmarks;

/// <summary>
/// Start-up, each figure from fresh processes: the time from starting the game to its first frame on
/// screen (the title, in a window, when a display is present); resident memory of the headless run; and
/// the sound bank made on its own: time, bytes allocated and bytes it keeps.
/// </summary>
public sealed class StartupBenchmark : IBenchmark, IFreshRun
{
    const int Runs = 5;

    public string Name => "start-up";

    public string ChildName => Name;

    public void Run(TextWriter report)
    {
        // Only the windowed run needs a display; the other two modes are measured regardless.
        if (WindowGame.HasDisplay)
        {
            var window = FreshProcess.Run(ChildName, Runs, report, "first-frame");
            report.WriteLine($"first frame shown, title: {window.Spread("arrival-ms", "F0")} ms from process start (goal under 400 ms); " +
                             $"resident then {window.Spread("first-frame-rss-mb", "F0")} MB");
        }
        else report.WriteLine("first frame: no display, skipped");
        var headless = FreshProcess.Run(ChildName, Runs, report, "headless");
        report.WriteLine($"--headless: resident at exit {headless.Spread("headless-rss-mb", "F0")} MB, peak {headless.Spread("headless-peak-mb", "F0")} MB (goal under 80 MB)");
        var bank = FreshProcess.Run(ChildName, Runs, report, "sound-bank");
        report.WriteLine($"sound bank made on its own: {bank.Spread("bank-ms", "F0")} ms (main-thread CPU {bank.Spread("bank-cpu-ms", "F0")} ms), allocates {bank.Spread("bank-allocated-mb", "F1")} MB, " +
                         $"keeps {bank.Spread("bank-kept-mb", "F1")} MB (goal: off the first frame's path, under 12 MB)");
    }

    public int RunChild(TextWriter output, IReadOnlyList<string> args)
    {
        // Each child gets a new, empty data directory, so nothing saved by an earlier run affects
        // it; the finally block removes it even when the mode throws.
        var data = Directory.CreateTempSubdirectory("carrom-bench-");
        try
        {
            // A missing mode arrives as null and ends in the throwing arm, like an unknown one.
            return args.FirstOrDefault() switch
            {
                "first-frame" => FirstFrame(data.FullName),
                "headless" => Headless(output, data.FullName),
                "sound-bank" => SoundBankAlone(output),
                var other => throw new ArgumentException($"no start-up run named {other}"),
            };
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The game's own start on the title; the frame after the first is drawn says the first is on screen.</summary>
    static int FirstFrame(string dataDir)
    {
        // Subscribed before Main, because the scene loads inside that call and the event would
        // otherwise be missed.
        SceneManager.sceneLoaded += _ => new SceneObject("first frame watch").AddComponent<FirstFrameWatch>();
        return Carrom.Desktop.Program.Main(["--data-dir", dataDir, "--scene", "Title"]);
    }

    static int Headless(TextWriter output, string dataDir)
    {
        int code = Carrom.Desktop.Program.Main(["--headless", "--data-dir", dataDir]);
        // Both figures are read after Main has returned, and its exit code is passed on even when
        // it is not zero.
        Figures.Print(output, "headless-rss-mb", Resident.NowMegabytes());
        Figures.Print(output, "headless-peak-mb", Resident.PeakMegabytes());
        return code;
    }

    static int SoundBankAlone(TextWriter output)
    {
        // The forced collection clears garbage first, so the later difference counts what survives
        // rather than leftovers. The allocation counter spans all threads, while ThreadClock gives
        // CPU time to set against the wall time.
        long kept = GC.GetTotalMemory(forceFullCollection: true);
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        var start = ThreadClock.Milliseconds();
        var wall = Stopwatch.StartNew();
        var bank = SoundSystem.Bank;
        Figures.Print(output, "bank-ms", wall.Elapsed.TotalMilliseconds);
        Figures.Print(output, "bank-cpu-ms", ThreadClock.Milliseconds() - start);
        Figures.Print(output, "bank-allocated-mb", (GC.GetTotalAllocatedBytes(precise: true) - allocated) / 1048576.0);
        Figures.Print(output, "bank-kept-mb", (GC.GetTotalMemory(forceFullCollection: true) - kept) / 1048576.0);
        // Keeps the bank reachable past the last collection, so its memory still counts as kept.
        GC.KeepAlive(bank);
        return 0;
    }

    sealed class FirstFrameWatch : Behaviour
    {
        int _updates;

        protected override void Update()
        {
            // The first update comes before anything has been drawn, so the second is the sign
            // that a frame was finished. Testing for exactly 2 also keeps later updates from
            // printing again.
            if (++_updates != 2) return;
            // The mark is written before memory is read, so that reading does not delay it.
            Console.WriteLine(FreshProcess.ArrivalMark);
            Figures.Print(Console.Out, "first-frame-rss-mb", Resident.NowMegabytes());
            Device.Quit();
        }
    }
}
