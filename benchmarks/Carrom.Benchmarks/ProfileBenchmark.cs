using Carrom.Benchmarks.Measuring;
using Carrom.Game.Art.Ui;
using Carrom.Game.Economy;
using Carrom.Game.Profile.Screens;
using Carrom.Platform.Preferences;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Benchmarks;

/// <summary>
/// The profile panel: building it and its first open (the editor's sixteen avatars made), then the warm
/// refill each open runs and one painted frame of the open panel, CPU time and bytes per frame, medians.
/// </summary>
public sealed class ProfileBenchmark : IBenchmark
{
    const int Runs = 7, FramesPerRun = 300;

    public string Name => "profile";

    public void Run(TextWriter report)
    {
        Engine.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        UiArt.Register();
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        var painter = new RecordingPainter();
        ProfileManager? profile = null;

        var (buildMs, buildBytes) = WarmFrames.Measure(() => profile = ProfileBuilder.Build(Canvas("Home", 0).rectTransform));
        var (openMs, openBytes) = WarmFrames.Measure(() => profile!.Show(0));
        // The panel slides into view before its frames are painted.
        new HeadlessHost().Seconds(0.3f);
        report.WriteLine($"cold build: {buildMs:F2} ms, {buildBytes / 1024.0:F0} KiB; first open: {openMs:F2} ms, {openBytes / 1024.0:F0} KiB");

        var refill = WarmFrames.Medians(() => profile!.SetProfileData(), Runs, FramesPerRun);
        var paint = WarmFrames.Medians(() =>
        {
            painter.Clear();
            Carrom.Platform.UI.Canvas.PaintAll(painter);
        }, Runs, FramesPerRun);
        report.WriteLine($"warm, {painter.commands.Count} paint calls, median of {Runs} runs of {FramesPerRun} frames:");
        report.WriteLine($"  refill pages {refill.ms:F3} ms, {refill.bytes:F0} bytes per call");
        report.WriteLine($"  paint        {paint.ms:F3} ms, {paint.bytes:F0} bytes per frame");
        Engine.Reset();
        ArtRegistry.Clear();
    }
}
