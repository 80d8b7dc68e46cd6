/*
 * Draws a striker as a cached picture. Paint picks a pixel size and a key, and PaintDesign runs as
 * the callback that fills the picture: bevel, lit face, band, inlay, then gloss, each layer over
 * the one before. Below the bevel, sizes are fractions of the face radius, so the drawing scales
 * as a whole.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>A striker seen from above at the origin: a larger polished disc with a band and an inlay.</summary>
public static class StrikerArt
{
    static readonly PictureKeys<StrikerDesign> Keys = new("striker");

    public static void Paint(IPainter p, StrikerDesign design, float radius = BoardGeometry.StrikerRadius)
    {
        float span = radius * 2f;
        int pixels = PictureSize.Pixels(p, span);
        // The design and radius travel as an argument and the lambda is static, so no closure is
        // allocated on each call.
        p.DrawCached(CacheKey(design, pixels), new Rect(-radius, -radius, span, span), pixels, pixels, (design, radius),
            static (painter, picture) => PaintDesign(painter, picture.design, picture.radius));
    }

    public static string CacheKey(StrikerDesign design, int pixels) => Keys.For(design, pixels);

    public static void PaintDesign(IPainter p, StrikerDesign d, float radius)
    {
        // The bevel returns the radius left for the face, and the band, inlay and gloss are
        // measured from it.
        float face = DiscArt.Bevelled(p, radius, 0.1f, d.face, Shade.Lighter(d.face, 0.5f), Shade.Darker(d.face, 0.45f));
        DiscArt.LitFace(p, face, d.face, 0.08f);
        p.FillRing(Vector2.Zero, face * 0.8f, face * 0.9f, d.band);
        p.FillRing(Vector2.Zero, face * 0.8f, face * 0.815f, Shade.Darker(d.band, 0.4f));
        // Starts 70 degrees before the light's angle and spans 140, which centres the highlight on
        // the light.
        p.FillRingArc(Vector2.Zero, face * 0.885f, face * 0.9f, Light.AngleDegrees - 70f, 140f, Shade.Lighter(d.band, 0.5f));
        // The inlay stops at 0.74 of the face, leaving a thin gap before the band begins at 0.8.
        Inlay(p, d, face * 0.74f);
        DiscArt.Gloss(p, face, 0.35f);
    }

    /// <summary>
    /// A pattern without a case here leaves the face bare. Outlines from Shapes share one buffer,
    /// so each is painted before the next is built.
    /// </summary>
    static void Inlay(IPainter p, StrikerDesign d, float r)
    {
        var ink = Shade.Darker(d.inlay, 0.45f);
        switch (d.pattern)
        {
            case StrikerInlay.Star:
                Shapes.Inked(p, Shapes.Star(Vector2.Zero, 8, r, r * 0.45f, -90f), d.inlay, ink, r * 0.025f);
                p.FillCircle(Vector2.Zero, r * 0.18f, d.band);
                break;
            case StrikerInlay.Target:
                // Runs from large to small so that smaller discs stay visible: inlay at r, face at
                // 0.75r, inlay at 0.5r, face at 0.25r.
                for (int i = 4; i >= 1; i--) p.FillCircle(Vector2.Zero, r * i / 4f, i % 2 == 0 ? d.inlay : d.face);
                p.FillCircle(Vector2.Zero, r * 0.1f, d.band);
                break;
            case StrikerInlay.Flower:
                for (int i = 0; i < 8; i++) Shapes.Inked(p, Shapes.Petal(Vector2.Zero, i * 45f, r * 0.15f, r, r * 0.24f), d.inlay, ink, r * 0.02f);
                // Covers the petals' inner ends, which start at 0.15r.
                p.FillCircle(Vector2.Zero, r * 0.2f, d.band);
                break;
            case StrikerInlay.Compass:
                for (int i = 0; i < 8; i++)
                {
                    float reach = i % 2 == 0 ? r : r * 0.6f;
                    var tip = Shapes.Polar(reach, i * 45f - 90f);
                    // Each point is two triangles meeting along its middle line, one lighter than
                    // the other. For i = 0 the tip lies at -90 degrees and the side corners at
                    // -180 and 0.
                    Span<Vector2> a = [Vector2.Zero, Shapes.Polar(r * 0.16f, i * 45f - 180f), tip];
                    Span<Vector2> b = [Vector2.Zero, tip, Shapes.Polar(r * 0.16f, i * 45f)];
                    p.FillPolygon(a, Shade.Lighter(d.inlay, 0.3f));
                    p.FillPolygon(b, d.inlay);
                }
                p.FillRing(Vector2.Zero, r * 0.5f, r * 0.54f, d.band);
                break;
            case StrikerInlay.Sun:
                for (int i = 0; i < 16; i++)
                {
                    float reach = i % 2 == 0 ? r : r * 0.75f;
                    // Rays are 22.5 degrees apart and 18 wide at the base, which the 0.38r disc
                    // then hides.
                    Span<Vector2> ray = [Shapes.Polar(r * 0.3f, i * 22.5f - 9f), Shapes.Polar(reach, i * 22.5f), Shapes.Polar(r * 0.3f, i * 22.5f + 9f)];
                    p.FillPolygon(ray, d.inlay);
                }
                p.FillCircle(Vector2.Zero, r * 0.38f, d.inlay);
                p.FillCircle(Vector2.Zero, r * 0.3f, Shade.Lighter(d.inlay, 0.35f));
                break;
            case StrikerInlay.Wheel:
                p.FillRing(Vector2.Zero, r * 0.82f, r, d.inlay);
                // Spokes overlap both the rim, from 0.82r, and the hub, out to 0.32r, so no gap
                // shows at either end.
                for (int i = 0; i < 12; i++) p.DrawLine(Shapes.Polar(r * 0.28f, i * 30f), Shapes.Polar(r * 0.84f, i * 30f), r * 0.07f, d.inlay);
                p.FillCircle(Vector2.Zero, r * 0.32f, d.inlay);
                p.FillCircle(Vector2.Zero, r * 0.16f, d.band);
                break;
            case StrikerInlay.Diamond:
                Shapes.Inked(p, Shapes.Star(Vector2.Zero, 4, r, r * 0.62f, -90f), d.inlay, ink, r * 0.03f);
                // Turned 45 degrees, its tips reach 0.55r and stay inside the outer star's 0.62r
                // inner corners.
                Shapes.Inked(p, Shapes.Star(Vector2.Zero, 4, r * 0.55f, r * 0.34f, -45f), d.band, ink, r * 0.02f);
                p.FillCircle(Vector2.Zero, r * 0.12f, Shade.Lighter(d.inlay, 0.4f));
                break;
        }
    }
}
