using Carrom.Game.Replay;

namespace Carrom.Game.Online.Net;

/// <summary>
/// The server keeps one board, its seats numbered in the match's order; every player sees it from their own
/// seat, at the bottom. This turns seat numbers and snapshots between the two: the server's seat k sits at
/// the board's k-th place (two seats face each other, four go round), and the viewer's place is turned to
/// the near baseline, every other seat keeping its place relative to it.
/// </summary>
public sealed class ViewerSeats
{
    static readonly PLAYER_INDEX[] TwoSeatPlaces = [PLAYER_INDEX.PLAYER_1, PLAYER_INDEX.PLAYER_3];
    static readonly PLAYER_INDEX[] FourSeatPlaces = [PLAYER_INDEX.PLAYER_1, PLAYER_INDEX.PLAYER_2, PLAYER_INDEX.PLAYER_3, PLAYER_INDEX.PLAYER_4];

    readonly PLAYER_INDEX[] places;
    readonly int yourSeat;

    public ViewerSeats(int seatCount, int yourSeat)
    {
        places = seatCount == 4 ? FourSeatPlaces : TwoSeatPlaces;
        if (yourSeat < 0 || yourSeat >= places.Length) throw new ArgumentOutOfRangeException(nameof(yourSeat), yourSeat, "no such seat");
        this.yourSeat = yourSeat;
    }

    public int YourSeat => yourSeat;

    public int SeatCount => places.Length;

    /// <summary>The seat the server numbers <paramref name="seat"/>, as this player's board shows it; NONE for a seat the match does not have.</summary>
    public PLAYER_INDEX Local(int seat) => seat >= 0 && seat < places.Length ? Turn(places[seat], Quarters) : PLAYER_INDEX.NONE;

    /// <summary>The server's number for a seat of this player's board; −1 for a seat the match does not have.</summary>
    public int Seat(PLAYER_INDEX local)
    {
        for (var k = 0; k < places.Length; k++)
            if (Local(k) == local) return k;
        return -1;
    }

    /// <summary>The server's snapshot as this player sees it.</summary>
    public MatchSnapshot ToViewer(MatchSnapshot canonical) => SnapshotTurn.Turned(canonical, Quarters);

    /// <summary>This player's snapshot as the server keeps it.</summary>
    public MatchSnapshot ToServer(MatchSnapshot viewed) => SnapshotTurn.Turned(viewed, (4 - Quarters) % 4);

    /// <summary>Quarter turns that bring the viewer's place to the near baseline.</summary>
    int Quarters => (4 - QuarterOf(places[yourSeat])) % 4;

    /// <summary>A place's quarter turns round the board, in the order the places go round (1, 4, 3, 2 = 0, 1, 2, 3).</summary>
    internal static int QuarterOf(PLAYER_INDEX place) => place switch
    {
        PLAYER_INDEX.PLAYER_4 => 1,
        PLAYER_INDEX.PLAYER_3 => 2,
        PLAYER_INDEX.PLAYER_2 => 3,
        _ => 0,
    };

    internal static PLAYER_INDEX PlaceAt(int quarter) => ((quarter % 4 + 4) % 4) switch
    {
        1 => PLAYER_INDEX.PLAYER_4,
        2 => PLAYER_INDEX.PLAYER_3,
        3 => PLAYER_INDEX.PLAYER_2,
        _ => PLAYER_INDEX.PLAYER_1,
    };

    internal static PLAYER_INDEX Turn(PLAYER_INDEX place, int quarters) =>
        place is PLAYER_INDEX.NONE ? place : PlaceAt(QuarterOf(place) + quarters);
}
