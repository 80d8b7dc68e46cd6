using System.Numerics;

namespace Carrom.Game.Core;

/// <summary>
/// What the spin marker does to a shot. The striker carries its spin until it first meets a puck; there the
/// spin grips and pushes the striker by a share of the speed it arrived with: on along the aim (follow),
/// back against it (draw), or to the side of it. A striker hit head-on into a puck carries on at about half
/// its speed by itself, so the draw's share is larger: it first takes that carry away and then brings the
/// striker back at about a quarter of its speed. The push is modest beside the hit: the struck puck's path
/// is the same with or without spin.
/// </summary>
public static class StrikerSpin
{
    public const float FollowShare = 0.25f;
    public const float DrawShare = 0.75f;
    public const float SideShare = 0.2f;

    /// <summary>The change of the striker's velocity at its first puck, for a striker that arrived along the unit <paramref name="aim"/> at <paramref name="speed"/>.</summary>
    public static Vector3 Push(BALL_SPIN_LOOKAT spin, Vector3 aim, float speed) => spin switch
    {
        BALL_SPIN_LOOKAT.FWD => aim * (FollowShare * speed),
        BALL_SPIN_LOOKAT.BWD => -aim * (DrawShare * speed),
        BALL_SPIN_LOOKAT.RGT => RightOf(aim) * (SideShare * speed),
        BALL_SPIN_LOOKAT.LFT => -RightOf(aim) * (SideShare * speed),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Which way the striker runs after it meets a resting puck with the contact normal <paramref name="normal"/>,
    /// for the guide: the share of its speed along the line of centres that the puck takes away (the discs'
    /// masses and bounce), then the spin's push. Zero when it would stop dead.
    /// </summary>
    public static Vector3 DirectionAfterPuck(BALL_SPIN_LOOKAT spin, Vector3 aim, Vector3 normal)
    {
        const float Taken = (1f + BoardGeometry.DiscBounciness) * BoardGeometry.PuckMass / (BoardGeometry.StrikerMass + BoardGeometry.PuckMass);
        var after = aim - normal * (Taken * Vector3.Dot(aim, normal)) + Push(spin, aim, 1f);
        after.Y = 0f;
        return after.LengthSquared() > 1e-8f ? Vector3.Normalize(after) : Vector3.Zero;
    }

    /// <summary>The flat direction to the right of a flat <paramref name="aim"/>, as a player looking along it sees the board from above.</summary>
    static Vector3 RightOf(Vector3 aim) => new(aim.Z, 0f, -aim.X);
}
