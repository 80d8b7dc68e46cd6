using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// A puck seen from above at the origin: a turned disc with a bevelled edge and its set's pattern. The
/// carrom pieces take their set's look; the other colours of the disc-pool racks keep their own colour,
/// and the SOLID_ kinds are plain polished discs.
/// </summary>
public static class PuckArt
{
    const float Bevel = 0.14f;

    public static void Paint(IPainter p, Ball_Color color, PuckSetDesign set, float radius = BoardGeometry.PuckRadius)
    {
        var look = LookOf(color, set);
        float span = radius * 2f;
        int pixels = PictureSize.Pixels(p, span);
        p.DrawCached(CacheKey(look, pixels), new Rect(-radius, -radius, span, span), pixels, pixels, painter => PaintLook(painter, look, radius));
    }

    /// <summary>The look a colour takes in a set.</summary>
    public static PuckLook LookOf(Ball_Color color, PuckSetDesign set) => color switch
    {
        Ball_Color.BLACK => set.black,
        Ball_Color.YELLOW or Ball_Color.HITTER => set.white,
        Ball_Color.RED => set.red,
        Ball_Color.SOLID_YELLOW => set.white with { pattern = PuckPattern.Solid },
        Ball_Color.SOLID_RED => set.red with { pattern = PuckPattern.Solid },
        _ => PoolLook(color, set.black.pattern),
    };

    public static string CacheKey(PuckLook look, int pixels) => $"puck/{look.GetHashCode():x8}/{pixels}";

    /// <summary>Paints a look straight away, uncached, at the origin.</summary>
    public static void PaintLook(IPainter p, PuckLook look, float radius)
    {
        var lit = Shade.Lighter(look.face, 0.4f);
        var shaded = Shade.Darker(look.face, 0.5f);
        float face = DiscArt.Bevelled(p, radius, Bevel, look.face, lit, shaded);
        DiscArt.LitFace(p, face, look.face, 0.1f);
        Pattern(p, look, face);
        DiscArt.Gloss(p, face, look.pattern == PuckPattern.Solid ? 0.4f : 0.22f);
    }

    static void Pattern(IPainter p, PuckLook look, float face)
    {
        var groove = Shade.Darker(look.ring, 0.35f).WithAlpha(0.85f);
        var lip = Shade.Lighter(look.face, 0.5f).WithAlpha(0.5f);
        switch (look.pattern)
        {
            case PuckPattern.Rim:
                DiscArt.Groove(p, face * 0.84f, face * 0.05f, groove, lip);
                break;
            case PuckPattern.TurnedRings:
                foreach (float k in stackalloc[] { 0.22f, 0.4f, 0.55f, 0.68f })
                    p.FillRing(Vector2.Zero, face * k - face * 0.018f, face * k + face * 0.018f, look.ring.WithAlpha(0.5f));
                DiscArt.Groove(p, face * 0.86f, face * 0.045f, groove, lip);
                p.FillCircle(Vector2.Zero, face * 0.08f, look.ring.WithAlpha(0.7f));
                break;
            case PuckPattern.Engraved:
                DiscArt.Groove(p, face * 0.7f, face * 0.07f, groove, lip);
                p.FillCircle(Vector2.Zero, face * 0.3f, look.ring);
                p.FillRing(Vector2.Zero, face * 0.26f, face * 0.3f, Shade.Darker(look.ring, 0.3f));
                break;
            case PuckPattern.Flower:
                DiscArt.Groove(p, face * 0.82f, face * 0.05f, groove, lip);
                for (int i = 0; i < 6; i++) p.FillPolygon(Shapes.Petal(Vector2.Zero, i * 60f - 90f, face * 0.08f, face * 0.55f, face * 0.13f), look.ring);
                p.FillCircle(Vector2.Zero, face * 0.1f, look.face);
                break;
        }
    }

    /// <summary>The disc-pool colours, which no puck set restyles.</summary>
    static PuckLook PoolLook(Ball_Color color, PuckPattern ringed)
    {
        var (face, solid) = color switch
        {
            Ball_Color.BLUE => ("#2456B8", false),
            Ball_Color.GREEN => ("#2E8B4E", false),
            Ball_Color.MAROON => ("#7A1F2B", false),
            Ball_Color.ORANGE => ("#E8791E", false),
            Ball_Color.PURPLE => ("#6B3FA0", false),
            Ball_Color.SOLID_BLUE => ("#2456B8", true),
            Ball_Color.SOLID_GREEN => ("#2E8B4E", true),
            Ball_Color.SOLID_MAROON => ("#7A1F2B", true),
            Ball_Color.SOLID_ORANGE => ("#E8791E", true),
            Ball_Color.SOLID_PURPLE => ("#6B3FA0", true),
            _ => throw new ArgumentOutOfRangeException(nameof(color), color, "not a puck colour"),
        };
        var c = Color.FromHex(face);
        return new PuckLook(c, Shade.Lighter(c, 0.45f), solid ? PuckPattern.Solid : ringed);
    }
}
