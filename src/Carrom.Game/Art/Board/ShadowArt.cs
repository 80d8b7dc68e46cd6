using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// The soft shadows under a body: a tight contact shade right below it and a drop shadow thrown toward the
/// bottom-right. Both are drawn at the follower's origin for a body of the given radius.
/// </summary>
public static class ShadowArt
{
    /// <summary>The drop shadow; <paramref name="height"/> is how far (world units) the body stands off the board.</summary>
    public static void PaintDrop(IPainter p, float radius, float height, float opacity = 0.55f)
    {
        var at = Light.ShadowOffset(height * 0.35f);
        p.FillRadialGradient(at, radius * 1.35f, Color.Black.WithAlpha(opacity), Color.Black.WithAlpha(0f));
        p.FillRadialGradient(at, radius * 1.05f, Color.Black.WithAlpha(opacity * 0.5f), Color.Black.WithAlpha(0f));
    }

    /// <summary>The contact shade: the dark just where the disc meets the board.</summary>
    public static void PaintContact(IPainter p, float radius, float opacity = 0.5f) =>
        p.FillRadialGradient(Vector2.Zero, radius * 1.08f, Color.Black.WithAlpha(opacity), Color.Black.WithAlpha(0f));
}
