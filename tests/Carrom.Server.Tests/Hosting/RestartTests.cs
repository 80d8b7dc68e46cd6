using System.Net;
using System.Net.Http.Json;
using Carrom.Protocol;
using Carrom.Server.Hosting;
using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Server.Tests.Hosting;

public sealed class RestartTests
{
    [Fact]
    public async Task A_server_stopped_mid_match_gives_each_fee_back_once_when_it_starts_again()
    {
        var dataDir = TestServers.NewDataDir();
        var server = await ServerHost.StartAsync(TestServers.Quick(dataDir));
        var a = await TestPlayer.Join(server.Url, "Ann");
        var b = await TestPlayer.Join(server.Url, "Bob");
        await a.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 1);
        await b.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 1);
        var match = await TestMatch.Started([a, b]);
        await TestMatch.Until(() => a.All<TestPlayer.BalancePush>().Any(p => p.Coins == 4900));
        await a.Drop();
        await b.Drop();
        await server.DisposeAsync();

        await using (var restarted = await ServerHost.StartAsync(TestServers.Quick(dataDir)))
        {
            Assert.Equal(2, restarted.RefundedAtStart);
            await a.Connect(restarted.Url, "Ann", a.Session.AccountId);
            Assert.Equal(5000, a.Session.Coins);
            Assert.Null(await a.Call<MatchStart?>(nameof(IGameHub.Resume)));
            Assert.Equal(["fee", "fee", "refund", "refund"], restarted.Ledger.OfMatch(match.Start.MatchId).Select(r => r.kind));
            await a.DisposeAsync();
        }
        await using var again = await ServerHost.StartAsync(TestServers.Quick(dataDir));
        Assert.Equal(0, again.RefundedAtStart);
    }
}
