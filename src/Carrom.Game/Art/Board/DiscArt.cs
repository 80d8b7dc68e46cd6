using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The round bodies' common build: a bevelled edge lit from the top-left around a flat face.</summary>
public static class DiscArt
{
    const int BevelSteps = 36;

    /// <summary>
    /// A disc of <paramref name="radius"/> at the origin whose outer <paramref name="bevel"/> share slopes
    /// down to the board: that band runs from <paramref name="lit"/> on the side toward the light to
    /// <paramref name="shaded"/> on the far side. Returns the face's radius.
    /// </summary>
    public static float Bevelled(IPainter p, float radius, float bevel, Color face, Color lit, Color shaded)
    {
        float inner = radius * (1f - bevel);
        p.FillCircle(Vector2.Zero, radius, shaded);
        float step = 360f / BevelSteps;
        for (int i = 0; i < BevelSteps; i++)
        {
            float angle = i * step;
            float light = Light.Facing(angle + step / 2);
            // Overlap each slice a little so no seam of the dark base shows between them.
            p.FillRingArc(Vector2.Zero, inner - 0.01f * radius, radius, angle - 0.6f, step + 1.2f, Shade.Mix(shaded, lit, light * light));
        }
        p.FillCircle(Vector2.Zero, inner, face);
        return inner;
    }

    /// <summary>
    /// Lights a flat face of <paramref name="radius"/>: brighter toward the light, back to the face's own
    /// colour at its edge, never spilling over the bevel.
    /// </summary>
    public static void LitFace(IPainter p, float radius, Color face, float lift)
    {
        var at = Light.Toward * radius * 0.3f;
        p.FillRadialGradient(at, radius * 0.7f, Shade.Lighter(face, lift), face);
    }

    /// <summary>A thin engraved groove: a dark line with a lit lip on its far side.</summary>
    public static void Groove(IPainter p, float radius, float width, Color dark, Color lip)
    {
        p.FillRing(Vector2.Zero, radius - width, radius, dark);
        p.FillRingArc(Vector2.Zero, radius, radius + width * 0.6f, Light.AngleDegrees + 90f, 180f, lip);
        p.FillRingArc(Vector2.Zero, radius - width * 1.6f, radius - width, Light.AngleDegrees - 90f, 180f, lip);
    }

    /// <summary>A soft gloss near the lit edge of a face of <paramref name="radius"/>.</summary>
    public static void Gloss(IPainter p, float radius, float strength)
    {
        var at = Light.Toward * radius * 0.42f;
        p.FillRadialGradient(at, radius * 0.5f, Color.White.WithAlpha(strength), Color.White.WithAlpha(0f));
    }
}
