/*
 * Run sets up a throwaway scene on a reset engine with in-memory preferences, then times one
 * action at a time. Measure takes the wall-clock time and this thread's allocations of a single
 * call, and Medians builds on it for per-frame figures. The cold open has to come first, because
 * the warm figures are meant to reuse the cards it made.
 */
using System.Diagnostics;
using Carrom.Game.App;
using Carrom.Game.Art.Ui;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Benchmarks;

/// <summary>
/// The level map with 60 cards: the cold first open (the cards made), then the warm refresh the map runs
/// on every open and one painted frame, CPU time and bytes allocated per frame, medians of several runs.
/// </summary>
public sealed class LevelMapBenchmark : IBenchmark
{
    const int Cards = 60, Runs = 7, FramesPerRun = 300;

    public string Name => "level-map";

    public void Run(TextWriter report)
    {
        Engine.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        UiArt.Register();
        var levels = new SceneObject("DOManager").AddComponent<DOManager>();
        // One level fills every slot, so the cards differ only by position and progress, not by
        // layout.
        levels.normalLevels = [.. Enumerable.Repeat(levels.normalLevels[0], Cards)];
        levels.totalNormalLevels = Cards;
        // Far enough along that every card of the stage is made.
        StatsData.LevelOn = Cards - 10;
        var map = LevelMapBuilder.Build();
        var painter = new RecordingPainter();

        var (coldMs, coldBytes) = Measure(() => map.ShowLevelView(false));
        // Painted outside the timed call, so the cold figure covers ShowLevelView alone.
        PaintFrame(painter);
        report.WriteLine($"cold first open, {map.levelCardsCreated} cards made: {coldMs:F2} ms, {coldBytes / 1024.0:F0} KiB allocated");

        var refresh = Medians(() => map.SetLevels(false));
        var paint = Medians(() => PaintFrame(painter));
        var both = Medians(() =>
        {
            map.SetLevels(false);
            PaintFrame(painter);
        });
        report.WriteLine($"warm, {Cards} cards, {painter.commands.Count} paint calls, median of {Runs} runs of {FramesPerRun} frames:");
        report.WriteLine($"  refresh      {refresh.ms:F3} ms, {refresh.bytes:F0} bytes per frame");
        report.WriteLine($"  paint        {paint.ms:F3} ms, {paint.bytes:F0} bytes per frame");
        report.WriteLine($"  refresh+paint {both.ms:F3} ms, {both.bytes:F0} bytes per frame");
        Engine.Reset();
        ArtRegistry.Clear();
    }

    static void PaintFrame(RecordingPainter painter)
    {
        // Without this the recorded commands would pile up over thousands of frames, and the
        // reported count would no longer be that of one frame.
        painter.Clear();
        Canvas.PaintAll(painter);
    }

    static (double ms, double bytes) Measure(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        action();
        clock.Stop();
        return (clock.Elapsed.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static (double ms, double bytes) Medians(Action frame)
    {
        // Untimed calls first, so one-off costs stay out of the runs.
        for (var i = 0; i < 50; i++) frame();
        var runs = Enumerable.Range(0, Runs).Select(_ => Measure(() =>
        {
            for (var i = 0; i < FramesPerRun; i++) frame();
        })).ToList();
        // Index 7 / 2 = 3 is the middle of seven sorted runs. Time and bytes are sorted
        // separately, so the two medians may come from different runs.
        var ms = runs.Select(r => r.ms / FramesPerRun).Order().ElementAt(Runs / 2);
        var bytes = runs.Select(r => r.bytes / FramesPerRun).Order().ElementAt(Runs / 2);
        return (ms, bytes);
    }
}
