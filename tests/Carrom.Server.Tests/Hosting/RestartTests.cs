/*
 * Stops a server in the middle of a match and starts another on the same data folder, then reads
 * the ledger and a player's balance there. Sharing the folder is what carries accounts and ledger
 * across. The refunds must be written during the stop, leaving none for the restart.
 */
using Carrom.Protocol;
using Carrom.Server.Hosting;

namespace Carrom.Server.Tests.Hosting;

/// <summary>A killed server refunds when it starts again (the store's tests, and the client's loopback test, kill one); one stopped in good order refunds as it stops.</summary>
public sealed class RestartTests
{
    [Fact]
    public async Task A_server_stopped_in_good_order_mid_match_gives_each_fee_back_once_as_it_stops()
    {
        var dataDir = TestServers.NewDataDir();
        var server = await ServerHost.StartAsync(TestServers.Quick(dataDir));
        var a = await TestPlayer.Join(server.Url, "Ann");
        var b = await TestPlayer.Join(server.Url, "Bob");
        await a.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 1);
        await b.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 1);
        var match = await TestMatch.Started([a, b]);
        // Waits until the fee is really taken, 5000 - 100 = 4900; stopping earlier could leave
        // nothing to refund.
        await TestMatch.Until(() => a.All<TestPlayer.BalancePush>().Any(p => p.Coins == 4900));
        // The server goes down before the players leave, so the match is still running when it
        // stops.
        await server.DisposeAsync();
        await a.DisposeAsync();
        await b.DisposeAsync();

        await using var restarted = await ServerHost.StartAsync(TestServers.Quick(dataDir));
        // Zero shows that the restart found no unpaid refund, which rules out a second payment.
        Assert.Equal(0, restarted.RefundedAtStart);
        Assert.Equal(["fee", "fee", "refund", "refund"], restarted.Ledger.OfMatch(match.Start.MatchId).Select(r => r.kind));
        await a.Connect(restarted.Url, "Ann", a.Session.AccountId);
        Assert.Equal(5000, a.Session.Coins);
        Assert.Null(await a.Call<MatchStart?>(nameof(IGameHub.Resume)));
        await a.DisposeAsync();
    }
}
