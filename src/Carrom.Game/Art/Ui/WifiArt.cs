using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>The connection icon: three arcs over a dot, struck through when the device is offline.</summary>
public static class WifiArt
{
    public static PictureDrawer Picture(bool on) => (p, r, tint) => Draw(p, new IconBox(r), tint, on);

    static void Draw(IPainter p, IconBox b, Color tint, bool on)
    {
        var colour = on ? tint : tint.WithAlpha(tint.a * 0.55f);
        p.FillCircle(b.P(50, 78), b.L(8), colour);
        for (var k = 0; k < 3; k++)
        {
            var inner = 20 + k * 17;
            p.FillRingArc(b.P(50, 80), b.L(inner), b.L(inner + 9), 225f, 90f, colour);
        }
        if (on) return;
        p.DrawLine(b.P(18, 18), b.P(82, 86), b.L(9), Palette.Berry.WithAlpha(tint.a));
    }
}
