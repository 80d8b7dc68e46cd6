/*
 * Paints the centre of a board around the origin, in world units, with colours and motif taken
 * from a SurfaceDesign. Paint draws two border rings, lets Motif choose one design, and covers the
 * middle with the queen's spot. Designs are built from the back forwards, so the order of calls
 * decides what stays visible. They must stay between the spot and the inner ring, which starts at
 * 2.05.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The centre circle where the pucks are racked, with each table's own design inside it.</summary>
public static class CentreArt
{
    /// <summary>Outer ring of the centre: the whole rack fits inside it.</summary>
    public const float OuterRadius = 2.25f;
    /// <summary>The queen's spot.</summary>
    public const float SpotRadius = 0.46f;

    /// <summary>
    /// Outline thickness in world units, so it scales with the board.
    /// </summary>
    const float Line = 0.03f;

    public static void Paint(IPainter p, SurfaceDesign d)
    {
        var o = Vector2.Zero;
        p.FillRing(o, OuterRadius - 0.07f, OuterRadius, d.ink);
        p.FillRing(o, OuterRadius - 0.2f, OuterRadius - 0.17f, d.ink);
        // Comes before the spot, which hides the middle where a motif's pieces meet.
        Motif(p, d);
        p.FillCircle(o, SpotRadius, d.ink);
        // Leaves 0.06 of the ink disc showing as a rim.
        p.FillCircle(o, SpotRadius - 0.06f, d.accent);
        p.FillRing(o, SpotRadius - 0.16f, SpotRadius - 0.13f, d.ink.WithAlpha(0.7f));
    }

    static void Motif(IPainter p, SurfaceDesign d)
    {
        // A motif with no case here paints nothing, leaving just the rings and the spot, so a new
        // CentreMotif value needs its own case.
        switch (d.motif)
        {
            case CentreMotif.Star: Star(p, d); break;
            case CentreMotif.Rosette: Rosette(p, d); break;
            case CentreMotif.Lotus: Lotus(p, d); break;
            case CentreMotif.Sunburst: Sunburst(p, d); break;
            case CentreMotif.Compass: Compass(p, d); break;
            case CentreMotif.Mandala: Mandala(p, d); break;
        }
    }

    static void Star(IPainter p, SurfaceDesign d)
    {
        Shapes.Inked(p, Shapes.Star(Vector2.Zero, 8, 1.95f, 1.2f, -90f), d.accent, d.ink, Line);
        // Turned by 22.5 degrees, half the 45 between points, so its tips at 1.2 meet the inner
        // corners of the larger star, also at 1.2.
        Shapes.Inked(p, Shapes.Star(Vector2.Zero, 8, 1.2f, 0.82f, -90f + 22.5f), d.accent2, d.ink, Line);
    }

    static void Rosette(IPainter p, SurfaceDesign d)
    {
        for (int i = 0; i < 8; i++)
        {
            // The back petals sit half a step round, so they show in the gaps between the front
            // petals painted next.
            float angle = i * 45f + 22.5f;
            Shapes.Inked(p, Shapes.Petal(Vector2.Zero, angle, 0.75f, 1.75f, 0.24f, 0.9f), d.accent2, d.ink, Line);
        }
        for (int i = 0; i < 8; i++)
            Shapes.Inked(p, Shapes.Petal(Vector2.Zero, i * 45f, 0.4f, 1.95f, 0.42f, 0.6f), d.accent, d.ink, Line);
    }

    static void Lotus(IPainter p, SurfaceDesign d)
    {
        for (int i = 0; i < 16; i++)
            Shapes.Inked(p, Shapes.Petal(Vector2.Zero, i * 22.5f + 11.25f, 1.2f, 1.95f, 0.22f, 0.8f), d.accent2, d.ink, Line);
        for (int i = 0; i < 8; i++)
            Shapes.Inked(p, Shapes.Petal(Vector2.Zero, i * 45f, 0.35f, 1.7f, 0.5f, 0.75f), d.accent, d.ink, Line);
        // Ribs come last and use the same angles as the eight front petals, so each runs along the
        // middle of one.
        for (int i = 0; i < 8; i++)
            p.DrawLine(Shapes.Polar(0.6f, i * 45f), Shapes.Polar(1.35f, i * 45f), Line, d.ink.WithAlpha(0.55f));
    }

    static void Sunburst(IPainter p, SurfaceDesign d)
    {
        const int Rays = 24;
        for (int i = 0; i < Rays; i++)
        {
            float angle = i * 360f / Rays;
            float reach = i % 2 == 0 ? 1.98f : 1.5f;
            // Rays are 15 degrees apart and each base spans 7.5 to either side, so neighbouring
            // bases touch: ray 1 points at 15 and its base runs from 7.5 to 22.5.
            Span<Vector2> ray = [Shapes.Polar(0.62f, angle - 7.5f), Shapes.Polar(reach, angle), Shapes.Polar(0.62f, angle + 7.5f)];
            Shapes.Inked(p, ray, i % 2 == 0 ? d.accent : d.accent2, d.ink, Line * 0.8f);
        }
        // Covers the ray bases at 0.62 and their outlines; the lighter disc on top leaves a 0.04
        // ink rim.
        p.FillCircle(Vector2.Zero, 0.66f, d.ink);
        p.FillCircle(Vector2.Zero, 0.62f, d.accent2);
    }

    static void Compass(IPainter p, SurfaceDesign d)
    {
        p.FillRing(Vector2.Zero, 1.42f, 1.46f, d.ink);
        // All points start at the origin, so later ones cover the bases of earlier ones: the minor
        // points go first, then the four long ones, then the diagonals.
        for (int i = 0; i < 8; i++) Point(p, d, i * 45f + 22.5f, 1.3f, 0.22f, d.accent2);
        for (int i = 0; i < 4; i++) Point(p, d, i * 90f - 90f, 2.0f, 0.36f, d.accent);
        for (int i = 0; i < 4; i++) Point(p, d, i * 90f - 45f, 1.55f, 0.28f, d.accent);
    }

    /// <summary>A compass point as two facets, the one facing the light paler, so it reads as raised.</summary>
    static void Point(IPainter p, SurfaceDesign d, float angle, float reach, float halfWidth, Color fill)
    {
        var tip = Shapes.Polar(reach, angle);
        var left = Shapes.Polar(halfWidth, angle - 90f);
        var right = Shapes.Polar(halfWidth, angle + 90f);
        // Only the left side is tested and the right takes the opposite shade, so the two facets
        // always differ.
        bool leftLit = Light.Facing(angle - 90f) > 0.5f;
        Span<Vector2> a = [Vector2.Zero, left, tip];
        Span<Vector2> b = [Vector2.Zero, tip, right];
        p.FillPolygon(a, leftLit ? Shade.Lighter(fill, 0.25f) : Shade.Darker(fill, 0.2f));
        p.FillPolygon(b, leftLit ? Shade.Darker(fill, 0.2f) : Shade.Lighter(fill, 0.25f));
        // One outline round both facets, painted after them, so no ink line runs along the ridge
        // from centre to tip.
        Span<Vector2> edge = [Vector2.Zero, left, tip, right];
        Shapes.Outline(p, edge, Line, d.ink);
    }

    static void Mandala(IPainter p, SurfaceDesign d)
    {
        for (int i = 0; i < 16; i++)
            Shapes.Inked(p, Shapes.Petal(Vector2.Zero, i * 22.5f, 1.35f, 2.0f, 0.26f, 0.7f), d.accent, d.ink, Line);
        p.FillRing(Vector2.Zero, 1.24f, 1.28f, d.ink);
        for (int i = 0; i < 16; i++)
        {
            // Beads sit half a step between the outer petals. With radius 0.09 they span 1.01 to
            // 1.19, clear of the ring at 1.24 and of the inner petals, which end at 0.98.
            var bead = Shapes.Polar(1.1f, i * 22.5f + 11.25f);
            p.FillCircle(bead, 0.09f, d.ink);
            p.FillCircle(bead, 0.065f, d.accent2);
        }
        for (int i = 0; i < 8; i++)
            Shapes.Inked(p, Shapes.Petal(Vector2.Zero, i * 45f + 22.5f, 0.4f, 0.98f, 0.24f, 0.7f), d.accent2, d.ink, Line);
    }
}
