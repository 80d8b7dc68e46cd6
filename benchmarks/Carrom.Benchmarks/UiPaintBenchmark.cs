/*
 * Measures what painting a large, unchanging UI tree costs per frame once warm. Run resets the
 * engine, registers the drawing for the one sprite name in use, builds the tree, paints it
 * unmeasured for 200 frames and then measures 2,000 more. Frames reach the canvas through the
 * engine's shared state, since PaintAll takes only a painter; the canvas that BuildCanvas returns
 * serves just for the element count. The shared state is reset again at the end.
 */
using System.Diagnostics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Benchmarks;

/// <summary>
/// A canvas of 500 elements (panels, rounded buttons, sprites, plain and coloured labels, a masked
/// grid, faded groups) painted through the recording painter: CPU time and bytes allocated per frame
/// once the text layouts are cached.
/// </summary>
public sealed class UiPaintBenchmark : IBenchmark
{
    const int ElementCount = 500;
    const int WarmupFrames = 200;
    const int MeasuredFrames = 2_000;

    public string Name => "ui-paint";

    public void Run(TextWriter report)
    {
        Engine.Reset();
        ArtRegistry.Register("coin", (p, rect, tint) => p.FillCircle(rect.center, rect.width / 2, tint));
        var canvas = BuildCanvas();
        var painter = new RecordingPainter();

        for (var i = 0; i < WarmupFrames; i++) PaintFrame(painter);

        // This counter covers the current thread alone, and the report's strings are built after
        // its second reading. The Stopwatch object is counted too, but its few dozen bytes over
        // 2,000 frames round to 0.0.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) PaintFrame(painter);
        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        report.WriteLine($"{CountElements(canvas.rectTransform)} UI elements, {painter.commands.Count} paint calls: " +
                         $"{clock.Elapsed.TotalMilliseconds / MeasuredFrames:F3} ms per frame, " +
                         $"{(double)bytes / MeasuredFrames:F1} bytes allocated per frame (goal: under 2 ms, 0 bytes)");
        Engine.Reset();
        ArtRegistry.Clear();
    }

    static void PaintFrame(RecordingPainter painter)
    {
        // Without this the recording would keep growing, and the number of paint calls reported at
        // the end would not be one frame's.
        painter.Clear();
        Canvas.PaintAll(painter);
    }

    static Canvas BuildCanvas()
    {
        var canvas = new SceneObject("canvas", transform: new RectTransform()).AddComponent<Canvas>();
        var root = canvas.rectTransform;
        var made = 1;
        var list = Element(root, 40, 200, 1000, 1400, ref made);
        list.gameObject.AddComponent<Image>().color = new Color(0.1f, 0.1f, 0.15f);
        list.gameObject.AddComponent<Mask>();
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new(180, 120);
        grid.spacing = new(10, 10);

        // Each pass adds four elements and the count is tested only between cards: from 2 (canvas
        // and list), 125 passes end at 502.
        while (made < ElementCount)
        {
            var card = Element(list, 0, 0, 180, 120, ref made);
            var group = card.gameObject.AddComponent<CanvasGroup>();
            // The card itself is already counted here, so made reads 3, 7, 11, 15 and so on: every
            // third card, starting with the first, is faded.
            group.alpha = made % 3 == 0 ? 0.6f : 1f;
            var background = Element(card, 0, 0, 180, 120, ref made);
            var image = background.gameObject.AddComponent<Image>();
            image.cornerRadius = 16;
            image.color = new Color(0.9f, 0.5f, 0.2f);
            var icon = Element(card, 10, 10, 48, 48, ref made);
            icon.gameObject.AddComponent<Image>().sprite = new Sprite("coin");
            var caption = Element(card, 60, 10, 110, 100, ref made).gameObject.AddComponent<Label>();
            caption.fontSize = 28;
            caption.richText = made % 2 == 0;
            caption.text = caption.richText ? $"<color=#ffd700>{made}</color> coins" : $"Level {made}";
        }
        return canvas;
    }

    /// <summary>
    /// Raises made by one per call, so it stays equal to the number of objects built, the canvas
    /// included.
    /// </summary>
    static RectTransform Element(RectTransform parent, float left, float top, float width, float height, ref int made)
    {
        var element = new RectTransform();
        _ = new SceneObject($"element {made++}", parent, transform: element);
        element.PlaceFromTopLeft(left, top, width, height);
        return element;
    }

    static int CountElements(RectTransform element)
    {
        var count = 1;
        for (var i = 0; i < element.childCount; i++) count += CountElements((RectTransform)element.GetChild(i));
        return count;
    }
}
