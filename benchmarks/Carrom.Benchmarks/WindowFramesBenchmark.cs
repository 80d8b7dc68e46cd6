/*
 * Runs the game in child processes that print named figures, which the parent gathers and reports
 * stage by stage. Run is the parent's half and RunChild the child's; they meet only in the figure
 * keys, such as "home.rss-mb", so a key changed on one side must change on the other. In the
 * child, the window calls Script.Step again and again, and Script is a small state machine over
 * Stages. The order of Stages matters: match-break fires its shot on the board that match-rest
 * loaded.
 */
using Carrom.Benchmarks.Measuring;
using Carrom.Game.App;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// The game in a real window (when a display is present), each run in a fresh process: the title, home,
/// a two-seat match at rest and the same match while a full-power break runs. For each: main-thread
/// processor time per frame (median, p95, worst), bytes allocated per frame and resident memory; then
/// the worst frame after the first second and the font atlases and pictures held at the end.
/// </summary>
public sealed class WindowFramesBenchmark : IBenchmark, IFreshRun
{
    const int Runs = 3;
    const int SettleFrames = 60;
    const int MeasuredFrames = 300;
    /// <summary>
    /// Counted from the frame the match became ready, not from the start of measuring. It must not
    /// exceed SettleFrames + MeasuredFrames (360), or the stage ends before the figure is printed.
    /// </summary>
    const int RestMemoryFrame = 120;
    const int LongestBreak = 900;

    static readonly string[] Stages = ["title", "home", "match-rest", "match-break"];

    public string Name => "window-frames";

    public string ChildName => Name;

    public void Run(TextWriter report)
    {
        // Tested in the parent, before any child process is started.
        if (!WindowGame.HasDisplay)
        {
            report.WriteLine("no display: skipped (run under a display, for example Xvfb)");
            return;
        }
        var figures = FreshProcess.Run(ChildName, Runs, report);
        report.WriteLine($"window {WindowGame.Width}x{WindowGame.Height}, medians of {Runs} fresh processes (fewer with CARROM_BENCH_RUNS); main-thread CPU per frame (tick + paint)");
        foreach (var stage in Stages)
            report.WriteLine($"  {stage,-12} CPU median {figures.Spread($"{stage}.cpu-median-ms", "F2")} ms, " +
                             $"p95 {figures.Spread($"{stage}.cpu-p95-ms", "F2")} ms, worst {figures.Spread($"{stage}.cpu-worst-ms", "F1")} ms; " +
                             $"bytes per frame median {figures.Spread($"{stage}.bytes-median", "F0")}, mean {figures.Spread($"{stage}.bytes-mean", "F0")}; " +
                             $"resident {figures.Spread($"{stage}.rss-mb", "F0")} MB");
        foreach (var stage in Stages)
            report.WriteLine($"  {stage,-12} paint alone: CPU median {figures.Spread($"{stage}.paint.cpu-median-ms", "F2")} ms, worst {figures.Spread($"{stage}.paint.cpu-worst-ms", "F1")} ms, " +
                             $"bytes per frame median {figures.Spread($"{stage}.paint.bytes-median", "F0")}, mean {figures.Spread($"{stage}.paint.bytes-mean", "F0")}");
        // The 120 inside the key is plain text shared with PrintMemory; it does not follow
        // RestMemoryFrame.
        report.WriteLine($"  resident memory, match after {RestMemoryFrame} frames: {figures.Spread("match-rest.rss-120-mb", "F0")} MB, " +
                         $"peak in the break {figures.Spread("match-break.rss-peak-mb", "F0")} MB (goal under 200 MB); " +
                         $"of it the managed heap {figures.Spread("match-rest.gc-heap-mb", "F0")} MB ({figures.Spread("match-rest.gc-committed-mb", "F0")} MB committed)");
        report.WriteLine($"  worst frame after the first second: {figures.Spread("all.cpu-worst-ms", "F1")} ms, a scene's first second aside " +
                         $"{figures.Spread("settled.cpu-worst-ms", "F1")} ms (goal under 16 ms); " +
                         $"whole run: bytes per frame median {figures.Spread("all.bytes-median", "F0")}");
        report.WriteLine($"  held at the end: {figures.Spread("font-atlases", "F0")} font atlases ({figures.Spread("font-atlas-mb", "F1")} MB of texture), {figures.Spread("pictures", "F0")} cached pictures");
    }

    public int RunChild(TextWriter output, IReadOnlyList<string> args)
    {
        var script = new Script(output);
        return new WindowGame().Run(null, script.Step);
    }

    /// <summary>Walks the stages one after another: enter, wait until ready, settle, measure, report.</summary>
    sealed class Script(TextWriter output)
    {
        /// <summary>
        /// In these three fields -1 means "not yet": no stage entered, stage not ready, measuring
        /// not begun. The two frame fields hold the game's running frame number, so lengths are
        /// always taken as differences.
        /// </summary>
        int _stage = -1;
        int _readyFrame = -1;
        int _measureFrom = -1;
        /// <summary>
        /// Highest resident memory in megabytes seen by any Step of match-break, its last one
        /// included.
        /// </summary>
        double _peak;

        public void Step(WindowGame game)
        {
            if (_stage < 0) Enter(game, 0);
            var name = Stages[_stage];
            if (_readyFrame < 0)
            {
                if (!Ready(name)) return;
                _readyFrame = game.frame;
            }
            // Equality, not "at least", makes this print once. For a match ready at frame 500,
            // measuring starts at 560, this prints at 620 and the stage ends at 860.
            if (name == "match-rest" && game.frame - _readyFrame == RestMemoryFrame) PrintMemory(output);
            if (name == "match-break") _peak = Math.Max(_peak, Resident.NowMegabytes());
            // The break gets no settling time: the shot was fired on entering, and the motion
            // right after it is what is to be measured.
            int settle = name == "match-break" ? 0 : SettleFrames;
            if (_measureFrom < 0 && game.frame - _readyFrame >= settle)
            {
                _measureFrom = game.frame;
                // Drops what was recorded while the scene loaded and settled, so that the stage's
                // figures cover its measured frames only.
                game.stage.Clear();
                game.stagePaint.Clear();
            }
            if (_measureFrom < 0 || !Done(name, game.frame - _measureFrom)) return;

            game.stage.Print(output, name);
            game.stagePaint.Print(output, $"{name}.paint");
            Figures.Print(output, $"{name}.rss-mb", Resident.NowMegabytes());
            if (name == "match-break") Figures.Print(output, "match-break.rss-peak-mb", _peak);
            // Enter puts both frame fields back to -1, so the next stage's readiness is first
            // tested on the following Step.
            if (_stage + 1 < Stages.Length) Enter(game, _stage + 1);
            else Finish(game);
        }

        void Enter(WindowGame game, int stage)
        {
            (_stage, _readyFrame, _measureFrom) = (stage, -1, -1);
            switch (Stages[stage])
            {
                // Nothing to load: this stage measures the scene the window started with.
                case "title": break;
                case "home": SceneManager.LoadSceneNow(InfoMaster.Instance!.scene_home); break;
                case "match-rest": SceneManager.LoadSceneNow(WindowGame.MatchScene(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER)); break;
                case "match-break": BotMatchRunner.Fire(0f, 1.5f); break;
            }
        }

        /// <summary>
        /// Only match-rest has to wait, until its board can take a shot, which also gives
        /// match-break a board to fire on. The break cannot wait for the same test, because that
        /// test marks its end.
        /// </summary>
        static bool Ready(string stage) => stage is "title" or "home" or "match-break" || BotMatchRunner.Shootable();

        /// <summary>
        /// The break ends when the board is shootable again, but not within its first 10 frames, so
        /// a board that still reads as shootable just after the shot does not end it at once.
        /// LongestBreak ends it in any case.
        /// </summary>
        static bool Done(string stage, int measured) => stage == "match-break"
            ? measured >= LongestBreak || (measured > 10 && BotMatchRunner.Shootable())
            : measured >= MeasuredFrames;

        static void PrintMemory(TextWriter output)
        {
            Figures.Print(output, "match-rest.rss-120-mb", Resident.NowMegabytes());
            // The runtime describes the heap as of its last collection, so these two figures can
            // be older than the resident one above.
            var heap = GC.GetGCMemoryInfo();
            Figures.Print(output, "match-rest.gc-heap-mb", heap.HeapSizeBytes / 1048576.0);
            Figures.Print(output, "match-rest.gc-committed-mb", heap.TotalCommittedBytes / 1048576.0);
        }

        void Finish(WindowGame game)
        {
            game.allFrames.Print(output, "all");
            game.settledFrames.Print(output, "settled");
            // Without a painter these print as 0, so the keys the parent looks up are still
            // present.
            Figures.Print(output, "font-atlases", game.painter?.fontAtlasCount ?? 0);
            Figures.Print(output, "font-atlas-mb", (game.painter?.fontAtlasBytes ?? 0) / 1048576.0);
            Figures.Print(output, "pictures", game.painter?.pictureCount ?? 0);
            game.Quit();
        }
    }
}
