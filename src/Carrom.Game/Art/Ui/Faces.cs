/*
 * Builds a portrait from nothing but its index: Picture turns the number into a Look by
 * remainders, and the drawer it returns paints that Look through Draw and Hair. Nothing is random
 * or stored, so an index gives the same face each time, and Avatars relies on the first sixteen.
 * Changing a table's length or order therefore changes existing faces.
 */
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>
/// The opponents' faces: each index mixes a backdrop, skin, hair colour and cut, and sometimes glasses
/// or a beard, so a roster of a few dozen rarely shows two alike.
/// </summary>
public static class Faces
{
    enum Cut { Short, Long, Bald, Bun, Curly }

    static readonly Color[] Backdrops =
    [
        Palette.Teal, Palette.Berry, Palette.Orange, Color.FromHex("#6C63B8"), Palette.Green, Palette.GemDeep,
        Color.FromHex("#B0652C"), Color.FromHex("#4E6E8E"),
    ];
    static readonly Color[] Skins =
    [
        Color.FromHex("#F5D3B5"), Color.FromHex("#F2C9A0"), Color.FromHex("#D9A577"), Color.FromHex("#C98B5E"),
        Color.FromHex("#8D5A3B"), Color.FromHex("#5E3B26"),
    ];
    static readonly Color[] Hairs =
    [
        Color.FromHex("#1E1410"), Color.FromHex("#3B2414"), Color.FromHex("#B5562B"), Color.FromHex("#E0B45C"),
        Color.FromHex("#7A7A7A"), Color.FromHex("#5A2E1A"),
    ];

    /// <summary>
    /// The index must not be negative, as negative remainders cannot index the tables. The factors
    /// 5 and 7 share no divisor with 6, so six indices in a row visit every skin and hair colour.
    /// The cut changes every third index, and its 5 is the number of Cut members. Index 5 gives
    /// backdrop 5, skin 1, hair 5 and the long cut, which rules out the beard that 5 % 4 == 1 would
    /// bring.
    /// </summary>
    public static PictureDrawer Picture(int index)
    {
        var look = new Look(
            Backdrops[index % Backdrops.Length], Skins[index * 5 % Skins.Length], Hairs[index * 7 % Hairs.Length],
            (Cut)(index / 3 % 5), index % 3 == 0, index % 4 == 1 && index / 3 % 5 != (int)Cut.Long);
        return (p, r, tint) => Draw(p, new IconBox(r), tint.a, look);
    }

    readonly record struct Look(Color backdrop, Color skin, Color hair, Cut cut, bool glasses, bool beard);

    static void Draw(IPainter p, IconBox b, float a, Look look)
    {
        Color A(Color c) => c.WithAlpha(c.a * a);
        p.FillCircle(b.P(50, 50), b.L(50), A(Palette.Cream));
        p.FillCircle(b.P(50, 50), b.L(45), A(look.backdrop));
        p.FillPie(b.P(50, 100), b.L(36), 180f, 180f, A(look.backdrop * 0.6f));
        // Long hair and the bun go behind the head, so they come before the skin; the Hair call
        // after it lays the fringe on top.
        if (look.cut == Cut.Long) p.FillRoundedRect(b.R(25, 30, 50, 54), b.L(20), A(look.hair));
        if (look.cut == Cut.Bun) p.FillCircle(b.P(50, 20), b.L(10), A(look.hair));
        p.FillCircle(b.P(50, 48), b.L(22), A(look.skin));
        Hair(p, b, look, A);
        if (look.beard) p.FillPie(b.P(50, 54), b.L(17), 0f, 180f, A(look.hair));
        p.FillCircle(b.P(42, 49), b.L(3), A(Palette.Ink));
        p.FillCircle(b.P(58, 49), b.L(3), A(Palette.Ink));
        if (look.glasses)
        {
            p.FillRing(b.P(42, 49), b.L(5.5f), b.L(7.5f), A(Palette.Ink));
            p.FillRing(b.P(58, 49), b.L(5.5f), b.L(7.5f), A(Palette.Ink));
            p.DrawLine(b.P(48, 49), b.P(52, 49), b.L(2), A(Palette.Ink));
        }
        // Comes after the beard, which would cover it, and turns cream there to stand out from the
        // hair colour.
        p.FillRingArc(b.P(50, 55), b.L(7), b.L(9.5f), 20f, 140f, A(look.beard ? Palette.Cream : Palette.Ink));
    }

    static void Hair(IPainter p, IconBox b, Look look, Func<Color, Color> A)
    {
        switch (look.cut)
        {
            case Cut.Bald:
                // The half from 90 to 270 degrees faces left and the one from 270 faces right,
                // leaving a tuft on each side of a bare head.
                p.FillPie(b.P(28, 46), b.L(6), 90f, 180f, A(look.hair));
                p.FillPie(b.P(72, 46), b.L(6), 270f, 180f, A(look.hair));
                break;
            case Cut.Curly:
                for (var k = 0; k < 6; k++) p.FillCircle(b.P(31 + k * 7.6f, 30 + (k % 2) * 3), b.L(7), A(look.hair));
                break;
            // Short, Long and Bun share this cap; a new cut without its own case gets it too.
            default:
                p.FillPie(b.P(50, 44), b.L(23), 180f, 180f, A(look.hair));
                break;
        }
    }
}
