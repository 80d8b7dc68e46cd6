using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>One layer of a table drawn from its style: the playing surface, the frame, or the pocket holes.</summary>
public sealed class TableLook : WorldDrawable
{
    public VISUAL_TYPE part = VISUAL_TYPE.BASE;
    public TableStyle style = TableStyle.All[0];

    const float Half = BoardGeometry.FieldHalf;
    const float FrameOuter = BoardGeometry.FieldHalf + BoardGeometry.CushionThickness + 0.35f;

    protected override void Paint(IPainter painter)
    {
        switch (part)
        {
            case VISUAL_TYPE.BASE: PaintSurface(painter); break;
            case VISUAL_TYPE.BOUNDARY: PaintFrame(painter); break;
            case VISUAL_TYPE.POCKET: PaintPockets(painter); break;
        }
    }

    void PaintSurface(IPainter painter)
    {
        var field = new Rect(-Half, -Half, 2 * Half, 2 * Half);
        painter.FillRect(field, style.surface);
        // Darker toward the frame, as a lamp over the middle lights a real board.
        painter.PushClip(field);
        painter.FillRadialGradient(Vector2.Zero, Half * 1.45f, style.surface.WithAlpha(0), (style.surface * 0.8f).WithAlpha(0.6f));
        painter.PopClip();
        for (var side = 0; side < 4; side++) PaintBaseline(painter, side);
        painter.FillRing(Vector2.Zero, 1.9f, 1.97f, style.lines);
        painter.FillRing(Vector2.Zero, 0.55f, 0.6f, style.accent);
        painter.FillCircle(Vector2.Zero, 0.2f, style.accent);
        for (var corner = 0; corner < 4; corner++) PaintArrow(painter, corner);
    }

    /// <summary>Two lines along the side with a red circle at each end, the striker's lane.</summary>
    void PaintBaseline(IPainter painter, int side)
    {
        var normal = BoardGeometry.SideNormal(side);
        var outward = new Vector2(normal.X, -normal.Z);
        var along = new Vector2(-outward.Y, outward.X);
        var centre = outward * BoardGeometry.BaselineDistance;
        var reach = BoardGeometry.BaselineHalfLength;
        var width = BoardGeometry.StrikerRadius;
        foreach (var offset in new[] { -width, width })
            painter.DrawLine(centre + outward * offset - along * reach, centre + outward * offset + along * reach, 0.05f, style.lines);
        foreach (var end in new[] { -reach, reach })
        {
            painter.FillCircle(centre + along * end, width, style.accent);
            painter.FillRing(centre + along * end, width - 0.06f, width, style.lines);
        }
    }

    /// <summary>The diagonal line from each pocket toward the middle.</summary>
    void PaintArrow(IPainter painter, int corner)
    {
        var pocket = WorldCamera.ToPlane(BoardGeometry.PocketPosition(corner));
        var direction = Vector2.Normalize(-pocket);
        painter.DrawLine(pocket + direction * 1.2f, pocket + direction * 4.2f, 0.05f, style.lines);
        painter.FillCircle(pocket + direction * 4.2f, 0.12f, style.lines);
    }

    void PaintFrame(IPainter painter)
    {
        var outer = new Rect(-FrameOuter, -FrameOuter, 2 * FrameOuter, 2 * FrameOuter);
        var inner = Half;
        painter.FillRect(new Rect(outer.x, outer.y, outer.width, FrameOuter - inner), style.frame);
        painter.FillRect(new Rect(outer.x, inner, outer.width, FrameOuter - inner), style.frame);
        painter.FillRect(new Rect(outer.x, -inner, FrameOuter - inner, 2 * inner), style.frame);
        painter.FillRect(new Rect(inner, -inner, FrameOuter - inner, 2 * inner), style.frame);
        painter.StrokeRect(new Rect(-inner - 0.06f, -inner - 0.06f, 2 * inner + 0.12f, 2 * inner + 0.12f), 0.06f, style.frame * 0.6f);
        painter.StrokeRect(outer, 0.08f, (style.frame * 1.6f).WithAlpha(1f));
    }

    void PaintPockets(IPainter painter)
    {
        for (var corner = 0; corner < 4; corner++)
        {
            var at = WorldCamera.ToPlane(BoardGeometry.PocketPosition(corner));
            painter.FillCircle(at, BoardGeometry.PocketRimRadius + 0.05f, style.lines);
            painter.FillRadialGradient(at, BoardGeometry.PocketRimRadius, Color.FromHex("#050302"), Color.FromHex("#2a1c12"));
        }
    }
}
