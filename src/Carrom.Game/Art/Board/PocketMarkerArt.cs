using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The marker shown on a pocket (the bonus striker, the glove): a glowing ring that breathes and turns.</summary>
public static class PocketMarkerArt
{
    public static readonly Color BonusGold = Color.FromHex("#FFD34E");

    public static void Paint(IPainter p, float radius, Color color, float time)
    {
        float pulse = 0.5f + 0.5f * MathF.Sin(time * 4f);
        p.FillRing(Vector2.Zero, radius * 1.05f, radius * (1.45f + 0.1f * pulse), color.WithAlpha(0.12f + 0.1f * pulse));
        p.FillRing(Vector2.Zero, radius * 1.08f, radius * 1.22f, color.WithAlpha(0.85f));
        for (int i = 0; i < 8; i++)
            p.FillRingArc(Vector2.Zero, radius * 1.28f, radius * 1.36f, time * 60f + i * 45f, 22f, color.WithAlpha(0.7f));
    }
}
