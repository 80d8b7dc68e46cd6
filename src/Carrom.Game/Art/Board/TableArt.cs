using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// A whole table in plane space, centred on the board, in world units. The controllers draw it in layers:
/// the base (surface and pockets) under the bodies, the frame over them, the pegs between. The base and the
/// frame are costly and are drawn once into cached pictures, keyed by their design.
/// </summary>
public static class TableArt
{
    static readonly PictureKeys<(SurfaceDesign surface, PocketDesign pocket)> BaseKeys = new("table-base");
    static readonly PictureKeys<FrameDesign> FrameKeys = new("table-frame");

    public static void Paint(IPainter p, TableDesign table)
    {
        PaintBase(p, table);
        PaintObstacles(p, table);
        PaintFrame(p, table);
    }

    /// <summary>The board's shadow on the table, then the surface and its pockets.</summary>
    public static void PaintBase(IPainter p, TableDesign table)
    {
        FrameArt.PaintShadow(p, table.frame);
        var field = SurfaceArt.Field;
        int pixels = PictureSize.Pixels(p, field.width);
        p.DrawCached(BaseKey(table, pixels), field, pixels, pixels, table, static (painter, design) =>
        {
            SurfaceArt.Paint(painter, design.surface);
            PocketArt.PaintAll(painter, design.pocket);
        });
    }

    public static void PaintFrame(IPainter p, TableDesign table)
    {
        var bounds = FrameBounds(table.frame);
        int pixels = PictureSize.Pixels(p, bounds.width);
        p.DrawCached(FrameKey(table, pixels), bounds, pixels, pixels, table.frame, static (painter, frame) => FrameArt.Paint(painter, frame));
    }

    public static void PaintObstacles(IPainter p, TableDesign table)
    {
        if (table.obstacles is { } obstacles) ObstacleArt.PaintAll(p, obstacles);
    }

    /// <summary>Everything the table covers; its shadow reaches <see cref="FrameArt.ShadowReach"/> further.</summary>
    public static Rect FrameBounds(FrameDesign frame)
    {
        float half = FrameArt.OuterHalf(frame);
        return new Rect(-half, -half, 2 * half, 2 * half);
    }

    public static string BaseKey(TableDesign table, int pixels) => BaseKeys.For((table.surface, table.pocket), pixels);

    public static string FrameKey(TableDesign table, int pixels) => FrameKeys.For(table.frame, pixels);
}
