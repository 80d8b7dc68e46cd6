/*
 * Turns a puck colour and a set into a look, then paints that look through the painter's picture
 * cache. Paint resolves the look with LookOf, works out the pixel size and asks for a cached
 * drawing, with PaintLook as the callback that produces the picture. PaintLook can also be called
 * directly and builds the disc from the bottom up: bevel, lit face, pattern, gloss. Colours
 * outside the carrom pieces go through PoolLook, which takes only the ring pattern from the set.
 */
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

    static readonly PictureKeys<PuckLook> Keys = new("puck");

    /// <summary>Where the turned rings sit, as shares of the face's radius.</summary>
    static readonly float[] TurnedRingRadii = [0.22f, 0.4f, 0.55f, 0.68f];

    static readonly Color Blue = Color.FromHex("#2456B8"), Green = Color.FromHex("#2E8B4E"), Maroon = Color.FromHex("#7A1F2B"),
        Orange = Color.FromHex("#E8791E"), Purple = Color.FromHex("#6B3FA0");

    /// <summary>
    /// Drawing is cached by look and pixel size, and radius is not in the key. That works because
    /// PaintLook sizes everything as a share of radius; a fixed width added there would break it.
    /// The lambda is static, so look and radius travel in the state tuple instead of being
    /// captured.
    /// </summary>
    public static void Paint(IPainter p, Ball_Color color, PuckSetDesign set, float radius = BoardGeometry.PuckRadius)
    {
        var look = LookOf(color, set);
        float span = radius * 2f;
        int pixels = PictureSize.Pixels(p, span);
        p.DrawCached(CacheKey(look, pixels), new Rect(-radius, -radius, span, span), pixels, pixels, (look, radius),
            static (painter, picture) => PaintLook(painter, picture.look, picture.radius));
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

    /// <summary>
    /// Paint uses this same key, so the look and pixel count must match for a key built elsewhere
    /// to name the same picture.
    /// </summary>
    public static string CacheKey(PuckLook look, int pixels) => Keys.For(look, pixels);

    /// <summary>Paints a look straight away, uncached, at the origin.</summary>
    public static void PaintLook(IPainter p, PuckLook look, float radius)
    {
        var lit = Shade.Lighter(look.face, 0.4f);
        var shaded = Shade.Darker(look.face, 0.5f);
        // The face radius comes back as 0.86 of the puck's, and the pattern and gloss are measured
        // from it.
        float face = DiscArt.Bevelled(p, radius, Bevel, look.face, lit, shaded);
        DiscArt.LitFace(p, face, look.face, 0.1f);
        Pattern(p, look, face);
        // A plain disc gets nearly twice the gloss, while patterned ones keep it low at 0.22.
        DiscArt.Gloss(p, face, look.pattern == PuckPattern.Solid ? 0.4f : 0.22f);
    }

    /// <summary>
    /// Solid matches no case, so the face stays plain. Sizes are shares of the face radius, which
    /// keeps a pattern in proportion at any puck size.
    /// </summary>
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
                // The outermost ring ends at about 0.70 of the face, clear of the groove below,
                // whose inner lip starts at about 0.79.
                foreach (float k in TurnedRingRadii)
                    p.FillRing(Vector2.Zero, face * k - face * 0.018f, face * k + face * 0.018f, look.ring.WithAlpha(0.5f));
                DiscArt.Groove(p, face * 0.86f, face * 0.045f, groove, lip);
                p.FillCircle(Vector2.Zero, face * 0.08f, look.ring.WithAlpha(0.7f));
                break;
            case PuckPattern.Engraved:
                DiscArt.Groove(p, face * 0.7f, face * 0.07f, groove, lip);
                p.FillCircle(Vector2.Zero, face * 0.3f, look.ring);
                // Laid over the outer part of the disc just drawn, from 0.26 to 0.30, so the disc
                // gets a darker border.
                p.FillRing(Vector2.Zero, face * 0.26f, face * 0.3f, Shade.Darker(look.ring, 0.3f));
                break;
            case PuckPattern.Flower:
                DiscArt.Groove(p, face * 0.82f, face * 0.05f, groove, lip);
                // Six petals 60° apart, the first at -90°, which is up the screen because plane y
                // runs down.
                for (int i = 0; i < 6; i++) p.FillPolygon(Shapes.Petal(Vector2.Zero, i * 60f - 90f, face * 0.08f, face * 0.55f, face * 0.13f), look.ring);
                // Comes after the petals so that the face colour covers them at the centre.
                p.FillCircle(Vector2.Zero, face * 0.1f, look.face);
                break;
        }
    }

    /// <summary>The disc-pool colours, which no puck set restyles.</summary>
    static PuckLook PoolLook(Ball_Color color, PuckPattern ringed)
    {
        // The flag separates the two kinds that share a colour: BLUE takes the ringed pattern and
        // SOLID_BLUE stays plain. A colour that neither LookOf nor this table lists throws.
        var (face, solid) = color switch
        {
            Ball_Color.BLUE => (Blue, false),
            Ball_Color.GREEN => (Green, false),
            Ball_Color.MAROON => (Maroon, false),
            Ball_Color.ORANGE => (Orange, false),
            Ball_Color.PURPLE => (Purple, false),
            Ball_Color.SOLID_BLUE => (Blue, true),
            Ball_Color.SOLID_GREEN => (Green, true),
            Ball_Color.SOLID_MAROON => (Maroon, true),
            Ball_Color.SOLID_ORANGE => (Orange, true),
            Ball_Color.SOLID_PURPLE => (Purple, true),
            _ => throw new ArgumentOutOfRangeException(nameof(color), color, "not a puck colour"),
        };
        // The ring colour is derived from the face, not from the set. If the set's black puck is
        // Engraved, BLUE becomes a blue Engraved disc with a lighter blue ring.
        return new PuckLook(face, Shade.Lighter(face, 0.45f), solid ? PuckPattern.Solid : ringed);
    }
}
