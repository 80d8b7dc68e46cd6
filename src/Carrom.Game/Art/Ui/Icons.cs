/*
 * Paints the coloured icons in fixed palette colours, taking only the alpha from the tint. Each
 * method lays its shapes on an IconBox grid from back to front: usually a darker copy set slightly
 * lower for depth, then the face, then details and a pale highlight. Reordering the calls would
 * bury the later parts. Star and Heart repeat one outline through StarShape and HeartShape, so
 * shade and face keep the same form.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Ui;

/// <summary>The coloured icons: money, rewards and locks. The tint's alpha fades them; their colours are their own.</summary>
public static class Icons
{
    public static void Coin(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        float a = tint.a;
        // The dark disc reaches 98 and the face 92, so 6 units of it show below as the coin's
        // edge.
        p.FillCircle(b.P(50, 54), b.L(44), Palette.GoldDeep.WithAlpha(a));
        p.FillCircle(b.P(50, 48), b.L(44), Palette.Gold.WithAlpha(a));
        p.FillRing(b.P(50, 48), b.L(33), b.L(38), Palette.GoldDeep.WithAlpha(0.7f * a));
        // A puck's rings stamped on the face, the game's own coin.
        p.FillRing(b.P(50, 48), b.L(14), b.L(19), Palette.GoldDeep.WithAlpha(0.8f * a));
        p.FillCircle(b.P(50, 48), b.L(7), Palette.GoldDeep.WithAlpha(0.8f * a));
        // Covers 200 to 270 degrees, the upper left of the face, as if lit from there.
        p.FillPie(b.P(50, 48), b.L(40), 200f, 70f, Color.White.WithAlpha(0.35f * a));
    }

    public static void Gem(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        float a = tint.a;
        Span<Vector2> outline = [b.P(24, 18), b.P(76, 18), b.P(94, 40), b.P(50, 90), b.P(6, 40)];
        // Painted first and a little larger than the facets, so it remains visible as their border
        // and as the dark line between the crown, which ends at 40, and the lower facet, which
        // starts at 42.
        p.FillPolygon(outline, Palette.GemDeep.WithAlpha(a));
        Span<Vector2> crown = [b.P(27, 22), b.P(73, 22), b.P(88, 40), b.P(12, 40)];
        p.FillPolygon(crown, Palette.Gem.WithAlpha(a));
        Span<Vector2> facet = [b.P(12, 42), b.P(88, 42), b.P(50, 86)];
        p.FillPolygon(facet, (Palette.Gem * 0.85f).WithAlpha(a));
        Span<Vector2> table = [b.P(36, 42), b.P(64, 42), b.P(50, 84)];
        p.FillPolygon(table, Color.Lerp(Palette.Gem, Color.White, 0.3f).WithAlpha(a));
        Span<Vector2> shine = [b.P(30, 24), b.P(48, 24), b.P(40, 38), b.P(20, 38)];
        p.FillPolygon(shine, Color.White.WithAlpha(0.55f * a));
    }

    public static void Star(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        StarShape(p, b, b.P(50, 55), 46, Palette.GoldDeep.WithAlpha(tint.a));
        StarShape(p, b, b.P(50, 51), 44, Palette.Gold.WithAlpha(tint.a));
        StarShape(p, b, b.P(47, 46), 18, Color.White.WithAlpha(0.35f * tint.a));
    }

    /// <summary>
    /// The centre is already in drawing coordinates, while the outer radius is in grid units and is
    /// scaled here; passing a scaled radius would shrink it twice.
    /// </summary>
    static void StarShape(IPainter p, IconBox b, Vector2 centre, float outer, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips and odd ones notches at 0.45 of the radius: an outer radius of
            // 46 gives notches at 20.7. The outline is concave, so the order of the points
            // matters.
            var radius = b.L(i % 2 == 0 ? outer : outer * 0.45f);
            // Starts straight up, as y points down, and moves on 36 degrees per point.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        p.FillPolygon(points, color);
    }

    public static void Crown(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        float a = tint.a;
        p.FillRoundedRect(b.R(14, 70, 72, 16), b.L(5), Palette.GoldDeep.WithAlpha(a));
        // The body reaches down to 72, over the top of the band that starts at 70, so the two
        // join.
        Span<Vector2> body = [b.P(14, 72), b.P(8, 30), b.P(32, 50), b.P(50, 20), b.P(68, 50), b.P(92, 30), b.P(86, 72)];
        p.FillPolygon(body, Palette.Gold.WithAlpha(a));
        p.FillCircle(b.P(8, 28), b.L(7), Palette.Gold.WithAlpha(a));
        p.FillCircle(b.P(50, 17), b.L(7), Palette.Gold.WithAlpha(a));
        p.FillCircle(b.P(92, 28), b.L(7), Palette.Gold.WithAlpha(a));
        p.FillCircle(b.P(50, 60), b.L(7), Palette.Berry.WithAlpha(a));
        p.FillCircle(b.P(29, 62), b.L(5), Palette.Gem.WithAlpha(a));
        p.FillCircle(b.P(71, 62), b.L(5), Palette.Gem.WithAlpha(a));
    }

    public static void Heart(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        // The darker copy lies 4 units lower and must come first, so that just its lower edge
        // shows under the heart.
        HeartShape(p, b, 4, (Palette.Berry * 0.7f).WithAlpha(tint.a));
        HeartShape(p, b, 0, Palette.Berry.WithAlpha(tint.a));
        p.FillCircle(b.P(32, 34), b.L(8), Color.White.WithAlpha(0.4f * tint.a));
    }

    static void HeartShape(IPainter p, IconBox b, float drop, Color color)
    {
        p.FillCircle(b.P(31, 38 + drop), b.L(23), color);
        p.FillCircle(b.P(69, 38 + drop), b.L(23), color);
        // The side corners sit almost on the lobes' edges, and the upper corner lies where the
        // lobes overlap, so the shape closes without gaps or corners sticking out.
        Span<Vector2> tip = [b.P(9.5f, 46 + drop), b.P(50, 30 + drop), b.P(90.5f, 46 + drop), b.P(50, 88 + drop)];
        p.FillPolygon(tip, color);
    }

    /// <summary>The power-aim item: a sight over a target ring.</summary>
    public static void Aim(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        float a = tint.a;
        p.FillCircle(b.P(50, 50), b.L(40), Palette.Berry.WithAlpha(a));
        p.FillRing(b.P(50, 50), b.L(22), b.L(30), Palette.Cream.WithAlpha(a));
        p.FillCircle(b.P(50, 50), b.L(9), Palette.Cream.WithAlpha(a));
        // Each mark starts 6 units outside the disc, whose radius is 40, and ends in the middle of
        // the cream ring, leaving the centre clear.
        foreach (var (from, to) in new[] { ((50f, 4f), (50f, 24f)), ((50f, 76f), (50f, 96f)), ((4f, 50f), (24f, 50f)), ((76f, 50f), (96f, 50f)) })
            p.DrawLine(b.P(from.Item1, from.Item2), b.P(to.Item1, to.Item2), b.L(7), Palette.Ink.WithAlpha(a));
    }

    public static void Lock(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        float a = tint.a;
        p.FillRingArc(b.P(50, 44), b.L(16), b.L(26), 180f, 180f, Palette.InkSoft.WithAlpha(a));
        // The half ring stops at y = 44. These legs continue its two ends, 24 to 34 and 66 to 76,
        // down behind the body, which is painted later and hides where they stop.
        p.FillRect(b.R(24, 43, 10, 8), Palette.InkSoft.WithAlpha(a));
        p.FillRect(b.R(66, 43, 10, 8), Palette.InkSoft.WithAlpha(a));
        p.FillRoundedRect(b.R(16, 48, 68, 46), b.L(10), Palette.GoldDeep.WithAlpha(a));
        p.FillRoundedRect(b.R(16, 46, 68, 42), b.L(10), Palette.Gold.WithAlpha(a));
        p.FillCircle(b.P(50, 62), b.L(7), Palette.Ink.WithAlpha(a));
        p.FillRect(b.R(47, 64, 6, 14), Palette.Ink.WithAlpha(a));
    }

    public static void Chest(IPainter p, Rect r, Color tint)
    {
        var b = new IconBox(r);
        float a = tint.a;
        p.FillRoundedRect(b.R(8, 44, 84, 46), b.L(6), Palette.Hardwood.WithAlpha(a));
        // Scaling brightens the lid against the box; WithAlpha comes last so that the final alpha
        // is the tint's, whatever the scaling did to it.
        p.FillRoundedRect(b.R(8, 18, 84, 32), b.L(14), (Palette.Hardwood * 1.2f).WithAlpha(a));
        // Shades the 6 units where lid and box overlap, which makes the seam between them. The
        // straps and the clasp follow, so they run across it unbroken.
        p.FillRect(b.R(8, 44, 84, 6), Palette.Shadow.WithAlpha(0.4f * a));
        p.FillRect(b.R(18, 18, 8, 72), Palette.Gold.WithAlpha(a));
        p.FillRect(b.R(74, 18, 8, 72), Palette.Gold.WithAlpha(a));
        p.FillRoundedRect(b.R(40, 38, 20, 24), b.L(4), Palette.Gold.WithAlpha(a));
        p.FillCircle(b.P(50, 48), b.L(3.5f), Palette.Ink.WithAlpha(a));
    }
}
