using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>A flat disc with an optional ring: pucks, the striker, pegs, shades and glints until the board pictures arrive.</summary>
public sealed class DiscLook : WorldDrawable
{
    public float radius = 0.5f;
    public Color fill = Color.White;
    public Color ring = Color.Clear;
    /// <summary>Where the ring sits, as a share of the radius.</summary>
    public float ringAt = 0.7f;
    /// <summary>Draws a soft edge that fades out, for shades and glints.</summary>
    public bool soft;
    public Vector2 offset;

    protected override void Paint(IPainter painter)
    {
        if (soft)
        {
            painter.FillRadialGradient(offset, radius, fill, fill.WithAlpha(0));
            return;
        }
        painter.FillCircle(offset, radius, fill);
        if (ring.a > 0) painter.FillRing(offset, radius * ringAt, radius * (ringAt + 0.08f), ring);
    }
}
