using Carrom.Game.Replay;

namespace Carrom.Game.Online.Net;

/// <summary>
/// The server keeps one board, its seats numbered as the snapshot's seat list is (0 is the first seat; a
/// two-seat match faces 0 and 2); every player sees it from their own seat, at the bottom. This turns seat
/// numbers and snapshots between the two, through the board's own seat view.
/// </summary>
public sealed class ViewerSeats
{
    readonly SeatView view;
    readonly int[] inMatch;

    public ViewerSeats(IEnumerable<int> seatsInMatch, int yourSeat)
    {
        inMatch = [.. seatsInMatch];
        if (!inMatch.Contains(yourSeat) || yourSeat is < 0 or > 3) throw new ArgumentOutOfRangeException(nameof(yourSeat), yourSeat, "not a seat of the match");
        YourSeat = yourSeat;
        view = new SeatView(Index(yourSeat));
    }

    public int YourSeat { get; }

    public int SeatCount => inMatch.Length;

    /// <summary>The seat the server numbers <paramref name="seat"/>, as this player's board shows it; NONE for a seat the match does not have.</summary>
    public PLAYER_INDEX Local(int seat) => inMatch.Contains(seat) ? view.Shown(Index(seat)) : PLAYER_INDEX.NONE;

    /// <summary>The server's number for a seat of this player's board; −1 for a seat the match does not have.</summary>
    public int Seat(PLAYER_INDEX local)
    {
        if (local == PLAYER_INDEX.NONE) return -1;
        var seat = (int)view.Canonical(local) - 1;
        return inMatch.Contains(seat) ? seat : -1;
    }

    /// <summary>The server's snapshot as this player sees it.</summary>
    public MatchSnapshot ToViewer(MatchSnapshot canonical) => view.Turn(canonical);

    /// <summary>This player's snapshot as the server keeps it.</summary>
    public MatchSnapshot ToServer(MatchSnapshot viewed) => view.Back.Turn(viewed);

    static PLAYER_INDEX Index(int seat) => (PLAYER_INDEX)(seat + 1);
}
