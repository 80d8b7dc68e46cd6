/*
 * Pins down the mapping between the server's seats and the places on one player's board.
 * ViewerSeats is built from the seats in the match and the viewer's own; Local and Seat must undo
 * each other, and the viewer always lands on PLAYER_1.
 */
using Carrom.Game.Online.Net;

namespace Carrom.Tests.Online.Net;

/// <summary>Where each of the server's seats sits on the board of each player.</summary>
public sealed class ViewerSeatsTests
{
    const PLAYER_INDEX P1 = PLAYER_INDEX.PLAYER_1, P2 = PLAYER_INDEX.PLAYER_2, P3 = PLAYER_INDEX.PLAYER_3, P4 = PLAYER_INDEX.PLAYER_4;

    /// <summary>
    /// The place is the seat's distance from the viewer round four sides: for viewer 1, seat 0 is
    /// three steps on, giving PLAYER_4.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2 }, 0, new[] { P1, P3 })]
    [InlineData(new[] { 0, 2 }, 2, new[] { P3, P1 })]
    // Round the board the places go 1, 2, 3, 4; whoever sits where, the order round the board is kept.
    [InlineData(new[] { 0, 1, 2, 3 }, 0, new[] { P1, P2, P3, P4 })]
    [InlineData(new[] { 0, 1, 2, 3 }, 1, new[] { P4, P1, P2, P3 })]
    [InlineData(new[] { 0, 1, 2, 3 }, 2, new[] { P3, P4, P1, P2 })]
    [InlineData(new[] { 0, 1, 2, 3 }, 3, new[] { P2, P3, P4, P1 })]
    public void Each_seat_has_one_place_and_the_viewers_is_the_near_one(int[] inMatch, int you, PLAYER_INDEX[] places)
    {
        var seats = new ViewerSeats(inMatch, you);

        Assert.Equal(places, inMatch.Select(seats.Local));
        Assert.Equal(inMatch, places.Select(seats.Seat));
        Assert.Equal(PLAYER_INDEX.NONE, seats.Local(4));
        Assert.Equal(-1, seats.Seat(PLAYER_INDEX.NONE));
    }

    [Fact]
    public void A_two_seat_match_has_no_side_seats()
    {
        var seats = new ViewerSeats([0, 2], 2);

        // Seat 1 would fall on a side place by counting round, but nobody sits there.
        Assert.Equal(PLAYER_INDEX.NONE, seats.Local(1));
        Assert.Equal(-1, seats.Seat(PLAYER_INDEX.PLAYER_2));
    }

    /// <summary>
    /// Seat 1 exists on the board but not in a match of 0 and 2, so it is refused just like -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2 }, 1)]
    [InlineData(new[] { 0, 1, 2, 3 }, -1)]
    public void A_seat_the_match_does_not_have_cannot_be_the_viewers(int[] inMatch, int you) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ViewerSeats(inMatch, you));
}
