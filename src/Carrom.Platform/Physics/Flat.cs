using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Carrom.Platform.Physics;

/// <summary>
/// The board is flat: world (x, z) is the simulation's (x, y). A yaw that turns +z toward +x is a clockwise
/// turn in the simulation's plane, so its angle is the negative yaw.
/// </summary>
internal static class Flat
{
    public static Vector2 ToPlane(Vector3 v) => new(v.X, v.Z);
    public static Vector3 ToWorld(Vector2 v, float y) => new(v.X, y, v.Y);
    public static AetherVector2 ToAether(Vector2 v) => new(v.X, v.Y);
    public static Vector2 FromAether(AetherVector2 v) => new(v.X, v.Y);

    public static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z);
    }

    /// <summary>The plane direction of an object's local +x for a body angle.</summary>
    public static Vector2 AxisFromAngle(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public static Vector2 Perpendicular(Vector2 axis) => new(-axis.Y, axis.X);
}
