using System.Diagnostics;
using Carrom.Game.Art.Ui;
using Carrom.Game.Economy;
using Carrom.Platform.Preferences;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Benchmarks;

/// <summary>
/// The shop built from the shipped items and opened on its striker page, painted through the recording
/// painter: the time to build it, the first frame (every item picture drawn for the first time) and the
/// median of later frames, with the bytes a later frame allocates.
/// </summary>
public sealed class ShopPaintBenchmark : IBenchmark
{
    const int Frames = 1_000, Batches = 5;

    public string Name => "shop-paint";

    public void Run(TextWriter report)
    {
        Engine.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        UiArt.Register();
        var host = new HeadlessHost(1f / 60f);
        var clock = Stopwatch.StartNew();
        _ = new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        var shop = ShopBuilder.Build();
        var built = clock.Elapsed.TotalMilliseconds;
        shop.OpenShopType(Carrom.Game.Economy.ITEM_TYPE.STRIKER);
        host.Seconds(1.5f);

        var painter = new RecordingPainter();
        clock.Restart();
        PaintFrame(painter);
        var first = clock.Elapsed.TotalMilliseconds;

        var batches = new List<double>();
        long bytes = 0;
        for (var b = 0; b < Batches; b++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            for (var i = 0; i < Frames; i++) PaintFrame(painter);
            batches.Add(clock.Elapsed.TotalMilliseconds / Frames);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        batches.Sort();
        report.WriteLine($"built in {built:F1} ms; first frame {first:F2} ms ({painter.commands.Count} paint calls); " +
                         $"later frames {batches[Batches / 2]:F3} ms median of {Batches} batches, {(double)bytes / Frames:F1} bytes allocated per frame");
        Engine.Reset();
        ArtRegistry.Clear();
    }

    static void PaintFrame(RecordingPainter painter)
    {
        painter.Clear();
        Canvas.PaintAll(painter);
    }
}
