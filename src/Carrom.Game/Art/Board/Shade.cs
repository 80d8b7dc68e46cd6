/*
 * Blends a colour toward white, black or another colour by a fraction; white and black first take
 * the colour's own alpha, so lightening or darkening keeps its opacity.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>Colour steps used across the board pictures.</summary>
public static class Shade
{
    public static Color Lighter(Color c, float amount) => Color.Lerp(c, Color.White.WithAlpha(c.a), amount);

    public static Color Darker(Color c, float amount) => Color.Lerp(c, Color.Black.WithAlpha(c.a), amount);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);
}
