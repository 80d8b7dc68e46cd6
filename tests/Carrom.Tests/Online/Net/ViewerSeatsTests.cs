using Carrom.Game.Online.Net;

namespace Carrom.Tests.Online.Net;

/// <summary>Where each of the server's seats sits on the board of each player.</summary>
public sealed class ViewerSeatsTests
{
    const PLAYER_INDEX P1 = PLAYER_INDEX.PLAYER_1, P2 = PLAYER_INDEX.PLAYER_2, P3 = PLAYER_INDEX.PLAYER_3, P4 = PLAYER_INDEX.PLAYER_4;

    [Theory]
    [InlineData(2, 0, new[] { P1, P3 })]
    [InlineData(2, 1, new[] { P3, P1 })]
    // Round the board the places go 1, 4, 3, 2; whoever sits where, the order round the board is kept.
    [InlineData(4, 0, new[] { P1, P2, P3, P4 })]
    [InlineData(4, 1, new[] { P4, P1, P2, P3 })]
    [InlineData(4, 2, new[] { P3, P4, P1, P2 })]
    [InlineData(4, 3, new[] { P2, P3, P4, P1 })]
    public void Each_seat_has_one_place_and_the_viewers_is_the_near_one(int count, int you, PLAYER_INDEX[] places)
    {
        var seats = new ViewerSeats(count, you);

        Assert.Equal(places, Enumerable.Range(0, count).Select(seats.Local));
        Assert.Equal(Enumerable.Range(0, count), places.Select(seats.Seat));
        Assert.Equal(PLAYER_INDEX.NONE, seats.Local(count));
        Assert.Equal(-1, seats.Seat(PLAYER_INDEX.NONE));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(4, -1)]
    public void A_seat_the_match_does_not_have_cannot_be_the_viewers(int count, int you) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ViewerSeats(count, you));
}
