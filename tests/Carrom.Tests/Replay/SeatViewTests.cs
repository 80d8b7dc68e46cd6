/*
 * Checks how a snapshot is turned so that a chosen seat appears at the bottom as PLAYER_1. One
 * four-seat board is turned for different viewers, and positions, seats, the current player and
 * pocket markers are compared with the expected result. Turning back has to restore the same JSON
 * text, so the turn may not lose even a rounding step.
 */
using Carrom.Game.Replay;
using static Carrom.Tests.Replay.Boards;

namespace Carrom.Tests.Replay;

public sealed class SeatViewTests
{
    static readonly MatchSnapshot Board = With(PLAYER_INDEX.PLAYER_3, On(1.25f, -2f), On(0f, 0.75f, Ball_Color.RED), Out());

    [Theory]
    [InlineData(PLAYER_INDEX.PLAYER_1)]
    [InlineData(PLAYER_INDEX.PLAYER_2)]
    [InlineData(PLAYER_INDEX.PLAYER_3)]
    [InlineData(PLAYER_INDEX.PLAYER_4)]
    public void Every_view_shows_its_own_seat_at_the_bottom_and_turns_back_to_the_same_snapshot_exactly(PLAYER_INDEX viewer)
    {
        var view = new SeatView(viewer);
        var turned = Board.TurnedFor((int)viewer);

        var own = turned.Seats.Single(seat => seat.Seat == PLAYER_INDEX.PLAYER_1);
        // On this board each seat's ShotsTaken equals its seat number, which makes it a tag: it
        // shows which seat was moved into first place.
        Assert.Equal((int)viewer, own.ShotsTaken);
        Assert.Equal(0f, own.BaseX, 1e-6f);
        Assert.Equal(-BoardGeometry.BaselineDistance, own.BaseZ, 1e-6f);
        Assert.Equal(view.Shown(PLAYER_INDEX.PLAYER_3), turned.Current);
        Assert.Equal(Board.ToJson(), view.Back.Turn(turned).ToJson());
        // Four turns of a quarter each make a full circle.
        Assert.Equal(Board.ToJson(), Board.TurnedFor(2).TurnedFor(2).TurnedFor(2).TurnedFor(2).ToJson());
        foreach (var seat in Enum.GetValues<PLAYER_INDEX>()) Assert.Equal(seat, view.Canonical(view.Shown(seat)));
    }

    [Fact]
    public void The_second_seats_view_turns_the_board_a_quarter_turn_and_each_marker_goes_with_its_pocket_but_the_tray_stays_below()
    {
        var turned = Board.TurnedFor(2);

        // The second seat sits at +x; turned to the bottom, +x goes to −z, and −z to −x.
        Assert.Equal((-2f, -1.25f), (turned.Pucks[0].X, turned.Pucks[0].Z));
        // A puck out of play keeps its own position, while its home spot is turned with the board.
        Assert.Equal((Board.Pucks[2].X, Board.Pucks[2].Z), (turned.Pucks[2].X, turned.Pucks[2].Z));
        Assert.Equal((-0.25f, -0.5f), (turned.Pucks[2].HomeX, turned.Pucks[2].HomeZ));
        Assert.Equal([PLAYER_INDEX.PLAYER_1, PLAYER_INDEX.PLAYER_2, PLAYER_INDEX.PLAYER_3, PLAYER_INDEX.PLAYER_4], turned.Seats.Select(s => s.Seat));
        Assert.Equal([2, 3, 4, 1], turned.Seats.Select(s => s.ShotsTaken));
        // The board's current seat is 3. Seen from seat 2, each number drops by one, so it shows
        // as seat 2, and seat 1 wraps round to 4.
        Assert.Equal(PLAYER_INDEX.PLAYER_2, turned.Current);
        // The marker of the first pocket, at (−x, −z), is now in the pocket at (−x, +z).
        Assert.Equal([false, false, false, true], turned.PocketsShowingStriker);
    }

    [Fact]
    public void A_two_seat_match_is_seen_from_its_two_baseline_seats_only()
    {
        var two = Board with { Players = PLAYERS_PLAYING.TWO_PLAYER };

        Assert.Equal(PLAYER_INDEX.PLAYER_1, two.TurnedFor(3).Current);
        // Seat 2 is not in play in a two-seat match, and no board has a seat 5, so both are
        // refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => two.TurnedFor(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => Board.TurnedFor(5));
    }
}
