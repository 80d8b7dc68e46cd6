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
        var desyncsBefore = Server.Desyncs.Desyncs;
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2);

        var ends = await table.EndAsync();

        var end = ends[0];
        Assert.All(ends, e => Assert.Equal(end.FinalHash, e.FinalHash));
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
        Assert.Equal(table.Players.Select(p => p.Identity.AccountId).Order(), rows.Where(r => r.kind == "fee").Select(r => r.account).Order());
        Assert.Equal((winner, "prize", OnlineServer.RoomPrize), rows.Where(r => r.kind == "prize").Select(r => (r.account, r.kind, r.amount)).Single());
        var winnerEnd = ends[Array.FindIndex(table.Players, p => p.Seat == end.Ranking[0])];
        Assert.Equal(OnlineServer.NewPlayerCoins - OnlineServer.RoomFee + OnlineServer.RoomPrize, winnerEnd.CoinsAfter);
    }
}
