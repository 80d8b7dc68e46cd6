using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Economy;

/// <summary>The spin wheel's pictures, drawn straight from shapes each frame: a few pies and circles, nothing kept.</summary>
public static class WheelArt
{
    static readonly Color SlotLight = Palette.Cream, SlotDark = Palette.CreamDeep, Rim = Palette.Hardwood;

    /// <summary>The face: a wooden rim with pegs between the slots, the slots in two shades, and a gold hub.</summary>
    public static void Face(IPainter p, Rect r, Color tint)
    {
        var centre = r.center;
        var radius = r.width / 2f;
        p.FillCircle(centre, radius, Rim);
        var inner = radius * 0.9f;
        for (var k = 0; k < SpinWheel.Slots; k++)
            p.FillPie(centre, inner, 22.5f + k * SpinWheel.SlotAngle, SpinWheel.SlotAngle, k % 2 == 0 ? SlotLight : SlotDark);
        for (var k = 0; k < SpinWheel.Slots; k++)
        {
            var edge = (22.5f + k * SpinWheel.SlotAngle) * (MathF.PI / 180f);
            var at = centre + new Vector2(MathF.Cos(edge), MathF.Sin(edge)) * (radius * 0.95f);
            p.FillCircle(at, radius * 0.03f, Palette.Gold);
        }
        p.FillCircle(centre, radius * 0.17f, Palette.GoldDeep);
        p.FillCircle(centre, radius * 0.13f, Palette.Gold);
    }

    /// <summary>The pointer above the wheel, pointing down at the winning slot.</summary>
    public static void Pointer(IPainter p, Rect r, Color tint)
    {
        Span<Vector2> points = [new(r.x, r.y), new(r.xMax, r.y), new(r.center.X, r.yMax)];
        p.FillPolygon(points, Palette.Berry);
    }

    /// <summary>The glow round the slot that won, under the pointer.</summary>
    public static void WinGlow(IPainter p, Rect r, Color tint)
    {
        var radius = r.width / 2f;
        p.FillRing(r.center, radius * 0.8f, radius, Palette.Gold);
    }
}
