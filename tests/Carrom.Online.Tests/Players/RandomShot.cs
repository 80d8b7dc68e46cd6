using System.Numerics;
using Carrom.Game.Core;
using Carrom.Game.Replay;
using Carrom.Protocol;

namespace Carrom.Online.Tests.Players;

/// <summary>
/// A random legal shot for the seat whose turn a snapshot opens: the striker somewhere on the seat's baseline
/// clear of every puck, a pull in (1, 5], an aim somewhere ahead, no spin and no power aim.
/// </summary>
public static class RandomShot
{
    /// <summary>How far either side of straight ahead the aim may turn.</summary>
    const float AimSpreadDegrees = 75f;
    /// <summary>Kept this much further from a puck than touching, so rounding never makes it an overlap.</summary>
    const float Clearance = 0.05f;

    public static ShotInput Pick(MatchSnapshot snapshot, Random random)
    {
        var spotZ = -BoardGeometry.BaselineDistance;
        var spotX = FreeSpot(snapshot, spotZ, random);
        var (aimY, aimW) = ShotCommand.AimOf((float)(random.NextDouble() * 2 - 1) * AimSpreadDegrees);
        var pull = Limits.MaxPull - (float)random.NextDouble() * (Limits.MaxPull - Limits.MinPullExclusive);
        return new ShotInput(spotX, spotZ, aimY, aimW, pull, (int)BALL_SPIN_LOOKAT.NONE, false);
    }

    /// <summary>The striker's place on the board for a spot in the shooting seat's own frame.</summary>
    public static Vector2 OnBoard(PLAYER_INDEX seat, float spotX, float spotZ)
    {
        var turned = Vector3.Transform(new Vector3(spotX, 0, spotZ), Quaternion.CreateFromYawPitchRoll(SeatYawRadians(seat), 0, 0));
        return new Vector2(turned.X, turned.Z);
    }

    static float FreeSpot(MatchSnapshot snapshot, float spotZ, Random random)
    {
        const int Tries = 200;
        for (var i = 0; i < Tries; i++)
        {
            var x = (float)(random.NextDouble() * 2 - 1) * Limits.BaselineHalfLength;
            if (IsClear(snapshot, OnBoard(snapshot.Current, x, spotZ))) return x;
        }
        throw new InvalidOperationException("no free spot on the baseline");
    }

    static bool IsClear(MatchSnapshot snapshot, Vector2 striker) =>
        snapshot.Pucks.All(puck => puck.Place != PuckPlace.OnBoard ||
            Vector2.Distance(striker, new Vector2(puck.X, puck.Z)) > BoardGeometry.StrikerRadius + BoardGeometry.PuckRadius + Clearance);

    // The seats sit around the board as the play scene places them.
    static float SeatYawRadians(PLAYER_INDEX seat) => seat switch
    {
        PLAYER_INDEX.PLAYER_2 => -MathF.PI / 2,
        PLAYER_INDEX.PLAYER_3 => MathF.PI,
        PLAYER_INDEX.PLAYER_4 => MathF.PI / 2,
        _ => 0,
    };
}
