using Carrom.Game.Replay;

namespace Carrom.Game.Online.Net;

/// <summary>
/// A snapshot turned round the board's centre by whole quarter turns: every puck, home spot and striker spot
/// on the board moves with it and every seat takes the place it is turned to. A quarter turn only swaps and negates the
/// two coordinates, so turning there and back gives the very same numbers.
/// </summary>
static class SnapshotTurn
{
    public static MatchSnapshot Turned(MatchSnapshot snapshot, int quarters)
    {
        if (quarters % 4 == 0) return snapshot;
        return snapshot with
        {
            Current = ViewerSeats.Turn(snapshot.Current, quarters),
            Previous = ViewerSeats.Turn(snapshot.Previous, quarters),
            Pucks = snapshot.Pucks.Select(puck => Puck(puck, quarters)).ToArray(),
            Seats = snapshot.Seats.Select(seat => Seat(seat, quarters)).OrderBy(seat => seat.Seat).ToArray(),
        };
    }

    // A puck out of play lies in the tray beside the board, which stays where it is on the screen.
    static PuckSnapshot Puck(PuckSnapshot puck, int quarters)
    {
        var (x, z) = puck.Place == PuckPlace.OnBoard ? Rotate(puck.X, puck.Z, quarters) : (puck.X, puck.Z);
        var (homeX, homeZ) = Rotate(puck.HomeX, puck.HomeZ, quarters);
        return puck with { X = x, Z = z, HomeX = homeX, HomeZ = homeZ };
    }

    static SeatSnapshot Seat(SeatSnapshot seat, int quarters)
    {
        var (x, z) = Rotate(seat.BaseX, seat.BaseZ, quarters);
        return seat with { Seat = ViewerSeats.Turn(seat.Seat, quarters), BaseX = x, BaseZ = z };
    }

    /// <summary>The turn a seat's yaw gives its own baseline: a quarter takes (x, z) to (z, −x).</summary>
    static (float x, float z) Rotate(float x, float z, int quarters) => ((quarters % 4 + 4) % 4) switch
    {
        1 => (z, Minus(x)),
        2 => (Minus(x), Minus(z)),
        3 => (Minus(z), x),
        _ => (x, z),
    };

    // A turned zero stays a plain zero, as the board's own arithmetic would leave it.
    static float Minus(float value) => -value + 0f;
}
