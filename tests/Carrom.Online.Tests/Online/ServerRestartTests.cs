/*
 * Kills a real server process in the middle of a match and checks that restarting it refunds each
 * entry fee exactly once. The data directory and the ports are chosen once and used for every
 * start, so the new process finds the old one's records and the players' links find it at the same
 * address. The test reads the ledger from that directory itself, outside the server process.
 */
using Carrom.Online.Tests.Support;
using Carrom.Protocol;
using Carrom.Server.Store;

namespace Carrom.Online.Tests.Online;

public sealed class ServerRestartTests
{
    [Fact]
    public async Task A_server_killed_mid_match_gives_each_fee_back_once_when_it_restarts()
    {
        var dataDir = OnlineServer.NewDataDir();
        var ports = (web: ServerProcess.FreePort(), silo: ServerProcess.FreePort(), gateway: ServerProcess.FreePort());
        var url = new Uri($"http://127.0.0.1:{ports.web}");
        Task<ServerProcess> Start() => ServerProcess.StartAsync(dataDir, ports.web, ports.silo, ports.gateway);
        var ledger = new Ledger(new ServerStore(dataDir));

        var server = await Start();
        string matchId;
        Table table;
        // The process is killed whether or not seating succeeds, so a failure here leaves no
        // server running. On success the kill is the crash under test, with both fees already
        // booked.
        try
        {
            table = await Table.SeatAsync(url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 140);
            matchId = table.Start.MatchId;
            Assert.Equal(2, ledger.OfMatch(matchId).Count(r => r.kind == "fee"));
        }
        finally { server.Kill(); }

        await using (table)
        {
            // The handlers are attached while the server is down, before any restart could raise
            // the event. TrySetResult tolerates a repeat on the second start, when these tasks are
            // already complete.
            var noMatch = table.Players.Select(p => { var gone = new TaskCompletionSource(); p.Link.ResumedWithoutMatch += () => gone.TrySetResult(); return gone.Task; }).ToArray();
            await Eventually.True(() => table.Players.All(p => p.Link.State == Net.LinkState.Reconnecting), TimeSpan.FromSeconds(15), "the players losing the server");
            // Twice over: the second start finds nothing left to give back.
            for (var start = 0; start < 2; start++)
            {
                using var again = await Start();
                await Eventually.True(() => table.Players.All(p => p.Link.State == Net.LinkState.Online), TimeSpan.FromSeconds(20), "the players coming back");
                await Task.WhenAll(noMatch).WaitAsync(TimeSpan.FromSeconds(5));
                foreach (var player in table.Players)
                {
                    // The match itself is not brought back, only the money: fee and refund cancel
                    // out, leaving each player with the coins it started with.
                    Assert.Null(await player.Link.Hub.Resume());
                    Assert.Equal(OnlineServer.NewPlayerCoins, ledger.Balance(player.Identity.AccountId!));
                }
                again.Kill();
            }
        }
        var rows = ledger.OfMatch(matchId);
        Assert.Equal(2, rows.Count(r => r.kind == "refund" && r.amount == OnlineServer.RoomFee));
        // Two fees and two refunds. A second round of refunds on the second start would make six
        // rows.
        Assert.Equal(4, rows.Count);
    }
}
