/*
 * Draws the aiming ring in layers whose choice depends on the look, while the design's pattern
 * decides how the ring itself is drawn. Paint first multiplies both design colours by the tint,
 * then hands them to Halo, Ring and Chevron. Nothing is kept between calls: movement comes only
 * from the time passed in, so the caller must supply an advancing value to animate it.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// The ring drawn around the striker while aiming, at the origin. The idle look is tinted to say whether a
/// shot may start (<see cref="ValidTint"/>, <see cref="InvalidTint"/>); the tapped look is drawn at
/// <paramref name="radius"/> and the controller scales it with the pull.
/// </summary>
public static class PowerCircleArt
{
    public static readonly Color ValidTint = Color.White;
    public static readonly Color InvalidTint = Color.FromHex("#FF5A4E");

    /// <summary>
    /// Line thickness in plane units. Ring and halo offsets are multiples of it, so a larger radius
    /// gives a wider circle, not a thicker line.
    /// </summary>
    const float Width = 0.06f;

    /// <param name="time">Seconds, for the slow turn and pulse of the rings.</param>
    public static void Paint(IPainter p, PowerCircleDesign design, PowerCircleLook look, float radius, Color tint, float time)
    {
        var color = Tinted(design.color, tint);
        var glow = Tinted(design.glow, tint);
        switch (look)
        {
            case PowerCircleLook.Idle:
                // The sine swings the strength between 0.14 and 0.30, about one pulse every 2.1
                // seconds.
                Halo(p, radius, glow, 0.22f + 0.08f * MathF.Sin(time * 3f));
                // The turn is in degrees: 20 per second, a full circle in 18 seconds.
                Ring(p, design.pattern, radius, color, time * 20f);
                break;
            case PowerCircleLook.Mover:
                Ring(p, design.pattern, radius, color.WithAlpha(color.a * 0.6f), time * 20f);
                // The step of 2 skips zero, so side is -1 and then 1, giving one chevron at each
                // end of the x axis.
                for (int side = -1; side <= 1; side += 2) Chevron(p, new Vector2(side * (radius + 0.28f), 0), side, color);
                break;
            case PowerCircleLook.Tapped:
                Halo(p, radius, glow, 0.3f);
                p.FillCircle(Vector2.Zero, radius, glow.WithAlpha(0.12f));
                // A turn of zero holds the pattern still, whatever the time.
                Ring(p, design.pattern, radius, color, 0f);
                break;
        }
    }

    static void Halo(IPainter p, float radius, Color glow, float strength)
    {
        // The wide faint band goes under a narrower, stronger one, so the glow fades in steps on
        // both sides of the radius.
        p.FillRing(Vector2.Zero, radius - Width * 2.5f, radius + Width * 2.5f, glow.WithAlpha(strength * 0.35f));
        p.FillRing(Vector2.Zero, radius - Width * 1.4f, radius + Width * 1.4f, glow.WithAlpha(strength * 0.6f));
    }

    static void Ring(IPainter p, PowerCirclePattern pattern, float radius, Color color, float turn)
    {
        var o = Vector2.Zero;
        switch (pattern)
        {
            case PowerCirclePattern.Dashed:
                // Sixteen steps of 22.5° close the circle; each 14° dash leaves an 8.5° gap.
                for (int i = 0; i < 16; i++) p.FillRingArc(o, radius - Width, radius, turn + i * 22.5f, 14f, color);
                break;
            case PowerCirclePattern.Double:
                p.FillRing(o, radius - Width * 0.7f, radius, color);
                p.FillRing(o, radius - Width * 2.2f, radius - Width * 1.6f, color.WithAlpha(color.a * 0.7f));
                break;
            case PowerCirclePattern.Ticks:
                p.FillRing(o, radius - Width * 0.5f, radius, color);
                for (int i = 0; i < 24; i++)
                {
                    var d = Shapes.Polar(1, turn + i * 15f);
                    // Each third tick reaches further inward, giving 8 long ticks among 24. They
                    // all end on the inner edge of the outer line.
                    p.DrawLine(d * (radius - Width * (i % 3 == 0 ? 2.6f : 1.6f)), d * (radius - Width * 0.5f), Width * 0.45f, color);
                }
                break;
            case PowerCirclePattern.Beads:
                // Bead centres lie 0.036 inside the radius and beads are 0.045 in radius, so they
                // stick out 0.009 past it.
                for (int i = 0; i < 18; i++) p.FillCircle(Shapes.Polar(radius - Width * 0.6f, turn + i * 20f), Width * 0.75f, color);
                break;
            case PowerCirclePattern.Glow:
                p.FillRing(o, radius - Width * 2f, radius + Width, color.WithAlpha(color.a * 0.25f));
                p.FillRing(o, radius - Width * 0.6f, radius, color);
                break;
            // Solid has no case of its own and lands here.
            default:
                p.FillRing(o, radius - Width, radius, color);
                break;
        }
    }

    static void Chevron(IPainter p, Vector2 at, int side, Color color)
    {
        // Multiplying x by side mirrors the arrow, so its tip points away from the ring on both
        // ends.
        Span<Vector2> arrow = [at + new Vector2(side * 0.16f, 0), at + new Vector2(-side * 0.06f, -0.16f), at + new Vector2(-side * 0.02f, 0), at + new Vector2(-side * 0.06f, 0.16f)];
        p.FillPolygon(arrow, color);
    }

    static Color Tinted(Color c, Color tint) => new(c.r * tint.r, c.g * tint.g, c.b * tint.b, c.a * tint.a);
}
