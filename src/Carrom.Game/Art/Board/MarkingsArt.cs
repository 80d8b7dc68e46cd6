using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The painted lines of the field: the four double baselines with their end circles and the corner arrows.</summary>
public static class MarkingsArt
{
    const float OuterLine = 0.07f, InnerLine = 0.035f;
    const float ArrowTip = 8.45f, ArrowTail = 3.75f, TailArcRadius = 0.62f;

    public static void Paint(IPainter p, SurfaceDesign design)
    {
        for (int side = 0; side < 4; side++)
        {
            p.PushTransform(Matrix3x2.CreateRotation(side * MathF.PI / 2f));
            Baseline(p, design);
            Arrow(p, design);
            p.PopTransform();
        }
    }

    /// <summary>The baseline of the side at plane +y: two lines a striker apart, closed by a circle at each end.</summary>
    static void Baseline(IPainter p, SurfaceDesign design)
    {
        float d = BoardGeometry.BaselineDistance, r = BoardGeometry.StrikerRadius, half = BoardGeometry.BaselineHalfLength;
        p.DrawLine(new Vector2(-half, d + r - OuterLine / 2), new Vector2(half, d + r - OuterLine / 2), OuterLine, design.ink);
        p.DrawLine(new Vector2(-half, d - r + InnerLine / 2), new Vector2(half, d - r + InnerLine / 2), InnerLine, design.ink);
        foreach (float x in stackalloc[] { -half, half })
        {
            var center = new Vector2(x, d);
            p.FillCircle(center, r - OuterLine * 1.5f, design.accent);
            p.FillRadialGradient(center + new Vector2(-0.12f, -0.12f), r * 0.55f, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0f));
            p.FillRing(center, r - OuterLine, r, design.ink);
        }
    }

    /// <summary>The arrow of the corner at (+x, +y): pointing into its pocket, its tail curled in an open ring.</summary>
    static void Arrow(IPainter p, SurfaceDesign design)
    {
        var along = Vector2.Normalize(new Vector2(1, 1));
        var across = new Vector2(-along.Y, along.X);
        var tip = along * ArrowTip;
        var tail = along * ArrowTail;
        p.DrawLine(tail + along * TailArcRadius, tip - along * 0.1f, InnerLine * 1.3f, design.ink);

        Span<Vector2> head = [tip, tip - along * 0.42f + across * 0.2f, tip - along * 0.3f, tip - along * 0.42f - across * 0.2f];
        p.FillPolygon(head, design.ink);

        // The tail ring opens toward the centre; the shaft leaves it on the pocket side.
        p.FillRingArc(tail, TailArcRadius - InnerLine * 1.3f, TailArcRadius, 225f + 50f, 260f, design.ink);
        p.FillCircle(tail, 0.09f, design.accent);
    }
}
