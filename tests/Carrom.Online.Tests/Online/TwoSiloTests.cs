/*
 * Runs two server hosts as silos of one cluster and plays a match between two headless players,
 * one connected to each. The checks compare what the two players received and count the match's
 * rows in the primary's ledger. The primary must start first, because the second silo is pointed
 * at its port.
 */
using System.Net;
using Carrom.Online.Tests.Support;
using Carrom.Server.Hosting;

namespace Carrom.Online.Tests.Online;

public sealed class TwoSiloTests
{
    [Fact]
    public async Task Two_players_on_different_silos_play_a_match_to_the_end()
    {
        // Two silos of one cluster sharing one data folder (its store and token key), each with its own hub.
        var dataDir = OnlineServer.NewDataDir();
        var primaryPort = ServerProcess.FreePort();
        await using var primary = await ServerHost.StartAsync(OnlineServer.Quick(dataDir) with
        {
            SiloPort = primaryPort, SiloName = "primary",
        });
        await using var second = await ServerHost.StartAsync(OnlineServer.Quick(dataDir) with
        {
            SiloName = "second", PrimarySilo = new IPEndPoint(IPAddress.Loopback, primaryPort),
        });

        // One address per player, seeded 150 and 151. Disposal runs in reverse order, so the
        // table's links close before either server stops.
        await using var table = await Table.SeatAsync([primary.Url, second.Url], OnlineServer.TwoSeatRoom, seed: 150);
        var ends = await table.EndAsync();

        Assert.Single(ends.Select(e => e.FinalHash).Distinct());
        Assert.All(table.Players, p => Assert.Equal(ends[0].FinalHash, p.SnapshotHash));
        Assert.All(table.Players, p => Assert.Equal(0, p.HashMismatches));
        Assert.All(table.Players, p => Assert.DoesNotContain(p.Resolutions, r => r.Shot.TimedOut));
        var rows = primary.Ledger.OfMatch(ends[0].MatchId);
        Assert.Equal(2, rows.Count(r => r.kind == "fee"));
        Assert.True(rows.Count(r => r.kind == "prize") == 1, "one prize: a person won");
    }
}
