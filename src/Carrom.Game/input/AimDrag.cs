using System.Numerics;

namespace Carrom.Game.Input;

/// <summary>What the dial and the aim area share: how far a held pointer is from the point that chases it.</summary>
public static class AimDrag
{
    /// <summary>The larger of the gap's board components, sign kept (z on a tie); 0 for no gap.</summary>
    public static float LeadingComponent(Vector3 gap)
    {
        if (gap.X == 0f && gap.Z == 0f) return 0f;
        return MathF.Abs(gap.X) > MathF.Abs(gap.Z) ? gap.X : gap.Z;
    }

    /// <summary>The reference point moved toward the pointer by a share of the gap.</summary>
    public static Vector3 Chase(Vector3 reference, Vector3 pointer, float share) =>
        Vector3.Lerp(reference, pointer, MathF.Min(1f, share));
}
