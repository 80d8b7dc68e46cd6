using Carrom.Game.Replay;
using Carrom.Protocol;

namespace Carrom.Server.Matches;

/// <summary>The wire form of a shot and the game's own, field for field.</summary>
public static class ShotInputs
{
    public static ShotCommand ToCommand(this ShotInput shot) =>
        new(shot.SpotX, shot.SpotZ, shot.AimY, shot.AimW, shot.Pull, (BALL_SPIN_LOOKAT)shot.Spin, shot.PowerAim);

    public static ShotInput ToInput(this ShotCommand shot) =>
        new(shot.SpotX, shot.SpotZ, shot.AimY, shot.AimW, shot.Pull, (int)shot.Spin, shot.PowerAim);
}
