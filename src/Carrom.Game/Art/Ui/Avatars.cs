using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>Player pictures: a round face on a coloured disc, each with its own hair and colours.</summary>
public static class Avatars
{
    readonly record struct Look(Color background, Color skin, Color hair, bool longHair);

    static readonly Look[] looks =
    [
        new(Palette.Teal, Color.FromHex("#F2C9A0"), Color.FromHex("#3B2414"), false),
        new(Palette.Berry, Color.FromHex("#C98B5E"), Color.FromHex("#1E1410"), true),
        new(Palette.Orange, Color.FromHex("#8D5A3B"), Color.FromHex("#2B1A0F"), false),
        new(Color.FromHex("#6C63B8"), Color.FromHex("#F5D3B5"), Color.FromHex("#B5562B"), true),
    ];

    public static int Count => looks.Length;

    public static PictureDrawer Picture(int index)
    {
        var look = looks[index % looks.Length];
        return (p, r, tint) => Draw(p, r, tint, look);
    }

    static void Draw(IPainter p, Rect r, Color tint, Look look)
    {
        var b = new IconBox(r);
        float a = tint.a;
        p.FillCircle(b.P(50, 50), b.L(50), Palette.Cream.WithAlpha(a));
        p.FillCircle(b.P(50, 50), b.L(45), look.background.WithAlpha(a));
        // Shoulders, then the head over them.
        p.FillPie(b.P(50, 100), b.L(36), 180f, 180f, (look.background * 0.6f).WithAlpha(a));
        if (look.longHair) p.FillRoundedRect(b.R(26, 30, 48, 52), b.L(20), look.hair.WithAlpha(a));
        p.FillCircle(b.P(50, 48), b.L(22), look.skin.WithAlpha(a));
        p.FillPie(b.P(50, 44), b.L(23), 180f, 180f, look.hair.WithAlpha(a));
        p.FillCircle(b.P(42, 50), b.L(3), Palette.Ink.WithAlpha(a));
        p.FillCircle(b.P(58, 50), b.L(3), Palette.Ink.WithAlpha(a));
        p.FillRingArc(b.P(50, 55), b.L(8), b.L(10.5f), 20f, 140f, Palette.Ink.WithAlpha(a));
        p.FillCircle(b.P(36, 57), b.L(4), Palette.Berry.WithAlpha(0.25f * a));
        p.FillCircle(b.P(64, 57), b.L(4), Palette.Berry.WithAlpha(0.25f * a));
    }
}
