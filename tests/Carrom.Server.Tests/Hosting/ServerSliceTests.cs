using Carrom.Protocol;
using Carrom.Server.Hosting;

namespace Carrom.Server.Tests.Hosting;

public sealed class ServerSliceTests
{
    [Fact]
    public async Task Two_guests_quick_match_a_two_seat_room_and_play_it_to_the_end()
    {
        await using var server = await ServerHost.StartAsync(TestServers.Quick(TestServers.NewDataDir()));
        await using var a = await TestPlayer.Join(server.Url, "Ann");
        await using var b = await TestPlayer.Join(server.Url, "Bob");

        await a.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 1);
        await b.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 1);
        var match = await TestMatch.Started([a, b]);
        Assert.Equal(match.Start.MatchId, (await b.WaitFor<MatchStart>()).MatchId);
        Assert.Equal([0, 2], match.Start.Seats.Select(s => s.Seat));

        for (TurnOpened? turn = match.Start.Turn; turn is not null; turn = await TestMatch.Next(turn, a)) await match.Play(turn, a);

        var end = await a.WaitFor<MatchEnded>();
        Assert.True(a.All<ShotResolved>().Count > 3, $"the match ended after {a.All<ShotResolved>().Count} shots");
        Assert.All(a.All<ShotResolved>(), s => Assert.False(s.TimedOut));
        Assert.Equal(end.FinalHash, (await b.WaitFor<MatchEnded>()).FinalHash);
        Assert.Equal(3, server.Ledger.OfMatch(end.MatchId).Count);
        var winner = match.InSeat(end.Ranking[0]);
        Assert.Equal(5000 - 100 + 180, (await winner.WaitFor<TestPlayer.BalancePush>(p => p.Coins != 4900)).Coins);
    }
}
