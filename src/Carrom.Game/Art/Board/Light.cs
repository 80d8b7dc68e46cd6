using System.Numerics;

namespace Carrom.Game.Art.Board;

/// <summary>
/// Every picture is lit from the top-left of the screen. In plane space (y down) the light comes from
/// (−1, −1), so lit faces look that way and shadows fall toward (+1, +1).
/// </summary>
public static class Light
{
    /// <summary>Direction toward the light, unit length.</summary>
    public static readonly Vector2 Toward = Vector2.Normalize(new Vector2(-1f, -1f));

    /// <summary>The light's angle in painter degrees (from +x toward +y): 225°.</summary>
    public const float AngleDegrees = 225f;

    /// <summary>How lit a face pointing at <paramref name="angleDegrees"/> is: 1 facing the light, 0 facing away.</summary>
    public static float Facing(float angleDegrees)
    {
        float radians = (angleDegrees - AngleDegrees) * MathF.PI / 180f;
        return 0.5f + 0.5f * MathF.Cos(radians);
    }

    /// <summary>A shadow's offset for something standing <paramref name="height"/> above the board.</summary>
    public static Vector2 ShadowOffset(float height) => -Toward * height;
}
