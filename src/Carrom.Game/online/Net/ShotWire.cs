using Carrom.Game.Replay;
using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>A shot as it travels to and from the server: the game's own command, field for field.</summary>
public static class ShotWire
{
    public static ShotInput ToInput(ShotCommand shot) =>
        new(shot.SpotX, shot.SpotZ, shot.AimY, shot.AimW, shot.Pull, (int)shot.Spin, shot.PowerAim);

    /// <summary>A spin the game does not have is played without spin.</summary>
    public static ShotCommand ToCommand(ShotInput shot) =>
        new(shot.SpotX, shot.SpotZ, shot.AimY, shot.AimW, shot.Pull,
            Enum.IsDefined((BALL_SPIN_LOOKAT)shot.Spin) ? (BALL_SPIN_LOOKAT)shot.Spin : BALL_SPIN_LOOKAT.NONE, shot.PowerAim);
}
