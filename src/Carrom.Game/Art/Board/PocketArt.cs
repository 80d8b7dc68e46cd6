using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The four pockets: deep holes lined with a net or felt, their rims lit from the top-left.</summary>
public static class PocketArt
{
    static readonly Color Depth = Color.FromHex("#0A0706");

    public static void PaintAll(IPainter p, PocketDesign design)
    {
        for (int i = 0; i < 4; i++)
        {
            var at = WorldCamera.ToPlane(BoardGeometry.PocketPosition(i));
            p.PushTransform(Matrix3x2.CreateTranslation(at));
            Paint(p, design, BoardGeometry.PocketRimRadius);
            p.PopTransform();
        }
    }

    /// <summary>One pocket of hole radius <paramref name="r"/> at the origin.</summary>
    public static void Paint(IPainter p, PocketDesign design, float r)
    {
        var o = Vector2.Zero;
        // The dark of the hole shows a little past the rim, as the veneer's cut edge.
        p.FillCircle(o, r + 0.05f, Shade.Darker(design.rim, 0.4f).WithAlpha(0.6f));
        p.FillCircle(o, r, Depth);
        var floor = -Light.Toward * r * 0.12f;
        p.FillRadialGradient(floor, r * 0.78f, Shade.Darker(design.lining, 0.15f), Shade.Darker(design.lining, 0.75f).WithAlpha(0f));
        if (design.net) Net(p, design, r, floor);
        else p.FillRadialGradient(floor - new Vector2(0.08f, 0.08f) * r, r * 0.35f, Shade.Lighter(design.lining, 0.2f).WithAlpha(0.35f), design.lining.WithAlpha(0f));
        Walls(p, design, r);
        Rim(p, design, r);
    }

    static void Net(IPainter p, PocketDesign design, float r, Vector2 floor)
    {
        var cord = Shade.Lighter(design.lining, 0.35f);
        for (int ring = 1; ring <= 3; ring++) p.FillRing(floor, r * 0.2f * ring - 0.008f, r * 0.2f * ring + 0.008f, cord.WithAlpha(0.45f - ring * 0.1f));
        for (int i = 0; i < 12; i++)
        {
            var direction = Shapes.Polar(1, i * 30f + 8f);
            p.DrawLine(floor + direction * r * 0.06f, floor + direction * r * 0.72f, 0.014f, cord.WithAlpha(0.35f));
        }
    }

    /// <summary>The wall under the lit rim is in shadow; the far wall catches the light.</summary>
    static void Walls(IPainter p, PocketDesign design, float r)
    {
        for (int i = 0; i < 4; i++)
            p.FillRingArc(Vector2.Zero, r * (0.62f + i * 0.09f), r, Light.AngleDegrees - 80f + i * 8f, 160f - i * 16f, Color.Black.WithAlpha(0.22f));
        p.FillRingArc(Vector2.Zero, r * 0.8f, r * 0.96f, Light.AngleDegrees + 180f - 60f, 120f, Shade.Lighter(design.lining, 0.3f).WithAlpha(0.18f));
    }

    static void Rim(IPainter p, PocketDesign design, float r)
    {
        p.FillRing(Vector2.Zero, r - 0.03f, r + 0.025f, design.rim);
        p.FillRingArc(Vector2.Zero, r - 0.01f, r + 0.025f, Light.AngleDegrees + 180f - 70f, 140f, Shade.Lighter(design.rim, 0.45f));
        p.FillRingArc(Vector2.Zero, r - 0.03f, r - 0.005f, Light.AngleDegrees - 70f, 140f, Shade.Darker(design.rim, 0.5f));
    }
}
