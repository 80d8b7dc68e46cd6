using System.Numerics;
using Carrom.Game.Core;
using Carrom.Game.Replay;
using Carrom.Protocol;

namespace Carrom.Online.Tests.Players;

/// <summary>
/// A random legal shot for the seat whose turn a snapshot opens: the striker somewhere on the seat's baseline
/// clear of every puck, a pull in (1, 5], aimed at a puck ahead picked at random (or anywhere ahead when none
/// is), no spin and no power aim. Aiming at pucks keeps a match of such shots to a hundred turns or so, where
/// aiming anywhere ahead pots the striker so often that the pucks keep coming back.
/// </summary>
public static class RandomShot
{
    /// <summary>How far either side of straight ahead an aim at nothing may turn.</summary>
    const float AimSpreadDegrees = 75f;
    /// <summary>Kept this much further from a puck than touching, so rounding never makes it an overlap.</summary>
    const float Clearance = 0.05f;
    /// <summary>A puck is a target when it lies at least this far up the board from the striker.</summary>
    const float AheadBy = 1f;

    public static ShotInput Pick(MatchSnapshot snapshot, Random random)
    {
        var spot = new Vector2(FreeSpotX(snapshot, random), -BoardGeometry.BaselineDistance);
        var (aimY, aimW) = ShotCommand.AimOf(AimDegrees(snapshot, spot, random));
        var pull = Limits.MaxPull - (float)random.NextDouble() * (Limits.MaxPull - Limits.MinPullExclusive);
        return new ShotInput(spot.X, spot.Y, aimY, aimW, pull, (int)BALL_SPIN_LOOKAT.NONE, false);
    }

    static float AimDegrees(MatchSnapshot snapshot, Vector2 spot, Random random)
    {
        var seat = new SeatView(snapshot.Current);
        var ahead = OnBoardPucks(snapshot).Select(puck => seat.Turn(puck.X, puck.Y)).Select(p => new Vector2(p.x, p.z))
            .Where(puck => puck.Y > spot.Y + AheadBy).ToArray();
        if (ahead.Length == 0) return (float)(random.NextDouble() * 2 - 1) * AimSpreadDegrees;
        var target = ahead[random.Next(ahead.Length)];
        // An aim of a degrees heads along (sin a, cos a) in the seat's frame.
        return MathF.Atan2(target.X - spot.X, target.Y - spot.Y) * 180f / MathF.PI;
    }

    static float FreeSpotX(MatchSnapshot snapshot, Random random)
    {
        const int Tries = 200;
        for (var i = 0; i < Tries; i++)
        {
            var x = (float)(random.NextDouble() * 2 - 1) * Limits.BaselineHalfLength;
            var (boardX, boardZ) = SeatView.OnBoard(snapshot.Current, x, -BoardGeometry.BaselineDistance);
            if (IsClear(snapshot, new Vector2(boardX, boardZ))) return x;
        }
        throw new InvalidOperationException("no free spot on the baseline");
    }

    static bool IsClear(MatchSnapshot snapshot, Vector2 striker) =>
        OnBoardPucks(snapshot).All(puck => Vector2.Distance(striker, puck) > BoardGeometry.StrikerRadius + BoardGeometry.PuckRadius + Clearance);

    static IEnumerable<Vector2> OnBoardPucks(MatchSnapshot snapshot) =>
        snapshot.Pucks.Where(puck => puck.Place == PuckPlace.OnBoard).Select(puck => new Vector2(puck.X, puck.Z));
}
