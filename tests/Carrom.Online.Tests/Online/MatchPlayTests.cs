/*
 * Plays whole matches on the shared server with headless players that shoot by themselves, then
 * checks that both sides agree on how they ended. The first test covers two people and follows the
 * money through the ledger; the second fills a four-seat table with bots. Both seat a table, wait
 * for EndAsync to give one end message per player, and compare those messages with what each
 * player recorded on the way.
 */
using Carrom.Online.Tests.Support;
using Carrom.Server.Hosting;

namespace Carrom.Online.Tests.Online;

[Collection(SharedServerCollection.Name)]
public sealed class MatchPlayTests(SharedServer shared)
{
    ServerHost Server => shared.Host;

    [Fact]
    public async Task Two_headless_players_play_a_whole_two_seat_match_and_end_on_the_same_snapshot()
    {
        // The counter belongs to the whole server, which other tests use too and may have raised,
        // so the test compares it with its earlier value and not with zero.
        var desyncsBefore = Server.Desyncs.Desyncs;
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2);

        var ends = await table.EndAsync();

        var end = ends[0];
        Assert.All(ends, e => Assert.Equal(end.FinalHash, e.FinalHash));
        // Each player's own snapshot must hash to the value the server announced, so agreement
        // between the two end messages alone is not enough.
        Assert.All(table.Players, p => Assert.Equal(end.FinalHash, p.SnapshotHash));
        Assert.All(table.Players, p => Assert.Equal(0, p.HashMismatches));
        Assert.All(table.Players, p => Assert.Equal(0, p.Breaks));
        Assert.All(table.Players, p => Assert.Empty(p.Rejections));
        Assert.All(table.Players, p => Assert.Empty(p.Failures));
        Assert.All(table.Players[0].Resolutions, r => Assert.False(r.Shot.TimedOut));
        Assert.Equal(desyncsBefore, Server.Desyncs.Desyncs);

        var rows = Server.Ledger.OfMatch(end.MatchId);
        var winner = table.InSeat(end.Ranking[0]).Identity.AccountId;
        Assert.Equal(2, rows.Count(r => r.kind == "fee" && r.amount == -OnlineServer.RoomFee));
        // Sorting both lists compares them whatever the order of the rows, and shows that each
        // account paid one fee, not one account two.
        Assert.Equal(table.Players.Select(p => p.Identity.AccountId).Order(), rows.Where(r => r.kind == "fee").Select(r => r.account).Order());
        Assert.Equal((winner, "prize", OnlineServer.RoomPrize), rows.Where(r => r.kind == "prize").Select(r => (r.account, r.kind, r.amount)).Single());
        // EndAsync's results are in the order of table.Players, so the winner's index there picks
        // its own end message. CoinsAfter differs from player to player, which is why ends[0] will
        // not do.
        var winnerEnd = ends[Array.FindIndex(table.Players, p => p.Seat == end.Ranking[0])];
        Assert.Equal(OnlineServer.NewPlayerCoins - OnlineServer.RoomFee + OnlineServer.RoomPrize, winnerEnd.CoinsAfter);
    }

    [Fact]
    public async Task Two_people_in_a_four_seat_queue_are_joined_by_two_bots_and_finish()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.FourSeatRoom, 2, seed: 20);

        var start = table.Start;
        Assert.Equal(4, start.Seats.Length);
        Assert.Equal(2, start.Seats.Count(s => s.IsBot));
        Assert.All(start.Seats.Where(s => s.IsBot), s => Assert.Null(s.AccountId));
        Assert.Equal(table.Players.Select(p => p.Identity.AccountId).Order(), start.Seats.Where(s => !s.IsBot).Select(s => s.AccountId).Order());
        var ends = await table.EndAsync();

        Assert.Single(ends.Select(e => e.FinalHash).Distinct());
        // Sorted, the ranking must be exactly seats 0 to 3: each seat is placed once, bots
        // included, whoever won.
        Assert.Equal([0, 1, 2, 3], ends[0].Ranking.Order());
        var botSeats = start.Seats.Where(s => s.IsBot).Select(s => s.Seat).ToHashSet();
        var resolved = table.Players[0].Resolutions.Select(r => r.Shot).ToArray();
        // Guards against bots that hold a seat but never shoot; the next check rules out turns
        // that were merely timed out.
        Assert.Contains(resolved, s => botSeats.Contains(s.Seat));
        Assert.DoesNotContain(resolved, s => s.TimedOut);
        Assert.All(table.Players, p => Assert.Equal(0, p.HashMismatches));
        // The bots pay no fee: only the two people's are in the ledger.
        Assert.Equal(2, Server.Ledger.OfMatch(ends[0].MatchId).Count(r => r.kind == "fee"));
    }
}
