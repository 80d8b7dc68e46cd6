using System.Numerics;
using Carrom.Game.Core;
using Carrom.Game.Replay;
using Carrom.Protocol;

namespace Carrom.Online.Tests.Players;

/// <summary>
/// A random legal shot for the seat whose turn a snapshot opens: the striker somewhere on the seat's baseline
/// clear of every puck, a pull in (1, 5], no spin and no power aim. Where it can, it picks at random among the
/// spots from which a puck ahead can be cut into a pocket and aims at that; otherwise at a random puck ahead,
/// or anywhere ahead. Shots aimed anywhere pot the striker so often that the pucks keep coming back and a
/// match never ends; aimed at pockets, a match of them ends in a few dozen turns.
/// </summary>
public static class RandomShot
{
    /// <summary>How far either side of straight ahead an aim at nothing may turn.</summary>
    const float AimSpreadDegrees = 75f;
    /// <summary>Kept this much further from a puck than touching, so rounding never makes it an overlap.</summary>
    const float Clearance = 0.05f;
    /// <summary>A puck is a target when it lies at least this far up the board from the striker.</summary>
    const float AheadBy = 1f;
    /// <summary>The widest cut tried: past it the puck hardly moves towards the pocket.</summary>
    static readonly float WidestCut = MathF.Cos(55f * MathF.PI / 180f);
    const int Tries = 200;
    const float Contact = BoardGeometry.StrikerRadius + BoardGeometry.PuckRadius;

    public static ShotInput Pick(MatchSnapshot snapshot, Random random)
    {
        var seat = new SeatView(snapshot.Current);
        var pucks = snapshot.Pucks.Where(puck => puck.Place == PuckPlace.OnBoard).Select(puck => InSeat(seat, puck.X, puck.Z)).ToArray();
        var pockets = Enumerable.Range(0, 4).Select(k => InSeat(seat, BoardGeometry.PocketPosition(k).X, BoardGeometry.PocketPosition(k).Z)).ToArray();
        var (spot, target) = PotShot(pucks, pockets, random) ?? AnyShot(pucks, random);
        var degrees = target is { } at
            ? MathF.Atan2(at.X - spot.X, at.Y - spot.Y) * 180f / MathF.PI // an aim of a degrees heads along (sin a, cos a)
            : (float)(random.NextDouble() * 2 - 1) * AimSpreadDegrees;
        var (aimY, aimW) = ShotCommand.AimOf(degrees);
        var pull = Limits.MaxPull - (float)random.NextDouble() * (Limits.MaxPull - Limits.MinPullExclusive);
        return new ShotInput(spot.X, spot.Y, aimY, aimW, pull, (int)BALL_SPIN_LOOKAT.NONE, false);
    }

    // The striker's aim point is where it touches the puck so as to send it straight at the pocket.
    static (Vector2 spot, Vector2? target)? PotShot(Vector2[] pucks, Vector2[] pockets, Random random)
    {
        if (pucks.Length == 0) return null;
        for (var i = 0; i < Tries; i++)
        {
            var spot = RandomSpot(random);
            var puck = pucks[random.Next(pucks.Length)];
            var toPocket = Vector2.Normalize(pockets[random.Next(pockets.Length)] - puck);
            var contact = puck - toPocket * Contact;
            var path = contact - spot;
            if (IsClear(pucks, spot) && contact.Y > spot.Y + AheadBy && Vector2.Dot(Vector2.Normalize(path), toPocket) > WidestCut)
                return (spot, contact);
        }
        return null;
    }

    static (Vector2 spot, Vector2? target) AnyShot(Vector2[] pucks, Random random)
    {
        var spot = FreeSpot(pucks, random);
        var ahead = pucks.Where(puck => puck.Y > spot.Y + AheadBy).ToArray();
        return (spot, ahead.Length > 0 ? ahead[random.Next(ahead.Length)] : null);
    }

    static Vector2 FreeSpot(Vector2[] pucks, Random random)
    {
        for (var i = 0; i < Tries; i++)
            if (RandomSpot(random) is var spot && IsClear(pucks, spot)) return spot;
        throw new InvalidOperationException("no free spot on the baseline");
    }

    static Vector2 RandomSpot(Random random) =>
        new((float)(random.NextDouble() * 2 - 1) * Limits.BaselineHalfLength, -BoardGeometry.BaselineDistance);

    static bool IsClear(Vector2[] pucks, Vector2 striker) => pucks.All(puck => Vector2.Distance(striker, puck) > Contact + Clearance);

    static Vector2 InSeat(SeatView seat, float x, float z)
    {
        var (seatX, seatZ) = seat.Turn(x, z);
        return new Vector2(seatX, seatZ);
    }
}
