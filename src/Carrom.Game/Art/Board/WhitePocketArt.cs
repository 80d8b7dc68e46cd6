using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The "whitePocket" flash when the striker drops in: a white burst and a ring running out of the pocket.</summary>
public static class WhitePocketArt
{
    /// <summary>How long the flash takes to fade, in seconds.</summary>
    public const float Duration = 0.6f;

    /// <param name="progress">0 at the drop, 1 when the flash has faded.</param>
    public static void Paint(IPainter p, float radius, float progress)
    {
        float t = Math.Clamp(progress, 0f, 1f);
        float fade = (1f - t) * (1f - t);
        if (fade <= 0) return;
        p.FillCircle(Vector2.Zero, radius * (1f - 0.3f * t), Color.White.WithAlpha(0.55f * fade));
        p.FillRadialGradient(Vector2.Zero, radius * (1.3f + 0.8f * t), Color.White.WithAlpha(0.95f * fade), Color.White.WithAlpha(0f));
        float ring = radius * (1f + 1.6f * t);
        p.FillRing(Vector2.Zero, ring - radius * 0.12f * (1f - t) - 0.01f, ring, Color.White.WithAlpha(0.8f * fade));
    }
}
