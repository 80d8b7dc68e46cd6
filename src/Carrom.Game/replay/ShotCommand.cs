using System.Numerics;

namespace Carrom.Game.Replay;

/// <summary>
/// What a player meant by a shot, and nothing more, in the shooting seat's own frame: the striker's spot
/// on the baseline (x, z), the aim (its turn about the vertical, as a quaternion's y and w; the guide's
/// pivot is the striker, so the power aim reads the same), the pull, the spin marker's side, and whether
/// the power aim was used.
/// </summary>
public sealed record ShotCommand(float SpotX, float SpotZ, float AimY, float AimW, float Pull, BALL_SPIN_LOOKAT Spin, bool PowerAim)
{
    public Quaternion Aim => new(0, AimY, 0, AimW);

    /// <summary>An aim turned by <paramref name="degrees"/> from the seat's own straight ahead.</summary>
    public static (float y, float w) AimOf(float degrees) =>
        (MathF.Sin(degrees * MathF.PI / 360f), MathF.Cos(degrees * MathF.PI / 360f));
}
