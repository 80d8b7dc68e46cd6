/*
 * Cuts one player's connection while it holds the turn and watches the outcome from both seats. In
 * the first test the break is shorter than the reconnect window, so the player gets its open turn
 * back and shoots. In the second it outlasts the match, so a bot takes the seat and the player
 * forfeits. The other player's SeatChanges and Resolutions serve as the record of what the server
 * announced, and the ledger shows what the forfeit cost.
 */
using Carrom.Online.Tests.Support;
using Carrom.Protocol;
using Carrom.Server.Hosting;

namespace Carrom.Online.Tests.Online;

/// <summary>A player whose network goes during its own turn, on a server whose reconnect window is three seconds.</summary>
[Collection(SharedServerCollection.Name)]
public sealed class ReconnectTests(SharedServer shared)
{
    ServerHost Server => shared.Host;

    [Fact]
    public async Task A_player_dropped_in_its_turn_comes_back_within_the_window_on_a_new_connection_and_shoots()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 40);
        var turn = table.Start.Turn;
        var dropped = table.InSeat(turn.Seat);
        var other = table.Players.Single(p => p != dropped);
        // Subscribed before the drop, so the resumed start cannot be missed. Asynchronous
        // continuations keep the rest of the test from running inside the link's event handler.
        var resumed = new TaskCompletionSource<MatchStart>(TaskCreationOptions.RunContinuationsAsynchronously);
        dropped.Link.MatchStarted += start => resumed.TrySetResult(start);

        await dropped.Link.DropAsync(TimeSpan.FromSeconds(0.5));
        // The 0 is only a filler, since SeatStateOnly leaves the seconds out of the comparison.
        await Eventually.True(() => other.SeatChanges.Contains(new SeatStatus(turn.MatchId, dropped.Seat, SeatConnection.Reconnecting, 0), SeatStateOnly.Instance),
            TimeSpan.FromSeconds(5), "the other player seeing the seat reconnecting");

        // Back on a new connection, with the whole match handed back: the same turn, still its own.
        var back = await resumed.Task.Within(10);
        // One connection from being seated and one after the drop; a count of 1 would mean that
        // the first had survived and nothing was tested.
        Assert.Equal(2, dropped.Link.ConnectionsOpened);
        Assert.Equal(dropped.Seat, back.YourSeat);
        // An equal turn number, seat and snapshot together show that the turn was neither lost nor
        // played by anyone during the break.
        Assert.Equal((turn.TurnNumber, turn.Seat, turn.SnapshotJson), (back.Turn.TurnNumber, back.Turn.Seat, back.Turn.SnapshotJson));
        await Eventually.True(() => other.SeatChanges.Any(s => s.Seat == dropped.Seat && s.State == SeatConnection.Connected),
            TimeSpan.FromSeconds(5), "the other player seeing the seat connected again");

        await dropped.ShootAsync(back.Turn, dropped.PickShot(back.Turn));

        await Eventually.True(() => other.Resolutions.Any(r => r.Shot.TurnNumber == turn.TurnNumber), TimeSpan.FromSeconds(10), "the shot resolving");
        var shot = other.Resolutions.Single(r => r.Shot.TurnNumber == turn.TurnNumber).Shot;
        Assert.Equal(dropped.Seat, shot.Seat);
        Assert.False(shot.TimedOut);
        Assert.Empty(dropped.Rejections);
    }

    [Fact]
    public async Task A_player_who_does_not_come_back_is_replaced_by_a_bot_and_forfeits()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, seed: 50);
        var matchId = table.Start.MatchId;
        var dropped = table.InSeat(table.Start.Turn.Seat);
        var other = table.Players.Single(p => p != dropped);
        // The other player goes on shooting by itself so that the match can reach its end; only
        // the seat about to leave is stopped.
        dropped.AutoShoot = false;

        // Five minutes is longer than the reconnect window and the waits below put together, so
        // the player cannot return while the test is watching.
        await dropped.Link.DropAsync(TimeSpan.FromMinutes(5));

        await Eventually.True(() => other.SeatChanges.Any(s => s.Seat == dropped.Seat && s.State == SeatConnection.Bot),
            TimeSpan.FromSeconds(15), "the other player seeing a bot take the seat");
        var end = await other.Ended.Within(60);
        Assert.Contains(dropped.Seat, end.Forfeited);
        // The ranking runs from the winner down, so a forfeited seat must come last, even though a
        // bot finished its game.
        Assert.Equal(dropped.Seat, end.Ranking[^1]);
        // The bot played the seat's turns; none was simply lost.
        Assert.Contains(other.Resolutions, r => r.Shot.Seat == dropped.Seat && !r.Shot.TimedOut);
        Assert.False(dropped.Ended.IsCompleted);
        var rows = Server.Ledger.OfMatch(matchId);
        Assert.Contains(rows, r => r.kind == "fee" && r.account == dropped.Identity.AccountId);
        // The fee stays paid and nothing else is booked: neither a refund nor a prize the bot
        // might have earned for the seat.
        Assert.DoesNotContain(rows, r => r.account == dropped.Identity.AccountId && r.kind != "fee");
    }

    /// <summary>Seat statuses compared by match, seat and state, not by the seconds they carry.</summary>
    sealed class SeatStateOnly : IEqualityComparer<SeatStatus>
    {
        public static readonly SeatStateOnly Instance = new();
        /// <summary>
        /// Two nulls count as equal, and a null never equals a status that has a match id, because
        /// a missing side yields nulls in the tuple.
        /// </summary>
        public bool Equals(SeatStatus? x, SeatStatus? y) => (x?.MatchId, x?.Seat, x?.State) == (y?.MatchId, y?.Seat, y?.State);
        /// <summary>
        /// Built from the same three fields as Equals, so that equal statuses get equal hashes; a
        /// field added to one must be added to the other.
        /// </summary>
        public int GetHashCode(SeatStatus s) => HashCode.Combine(s.MatchId, s.Seat, s.State);
    }
}
