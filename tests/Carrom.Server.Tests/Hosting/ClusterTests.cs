/*
 * Starts two servers as one cluster and plays one match across them, with each player signed in
 * through a different server. TestMatch shoots three turns, then Bob's connection is cut and he
 * resumes through the first server. Both players resign at the end, so the match finishes and the
 * two views of its result can be compared.
 */
using Carrom.Protocol;
using Carrom.Server.Hosting;

namespace Carrom.Server.Tests.Hosting;

public sealed class ClusterTests
{
    [Fact]
    public async Task Players_on_two_silos_of_one_cluster_play_one_match_and_a_player_comes_back_on_the_other_silo()
    {
        var dataDir = TestServers.NewDataDir();
        await using var first = await ServerHost.StartAsync(TestServers.Quick(dataDir));
        // The second server joins through the first one's silo endpoint, so the first must already
        // be running.
        await using var second = await ServerHost.StartAsync(TestServers.Quick(dataDir) with { PrimarySilo = first.SiloEndpoint, SiloName = "second" });
        await using var a = await TestPlayer.Join(first.Url, "Ann");
        var b = await TestPlayer.Join(second.Url, "Bob");

        await a.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 1);
        await b.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 1);
        var match = await TestMatch.Started([a, b]);
        var turn = match.Start.Turn;
        for (var k = 0; k < 3 && turn is not null; k++)
        {
            // Bob watches the shot resolve and Ann hears the next turn, so pushes are checked on
            // both servers whoever shoots.
            await match.Play(turn, b);
            turn = await TestMatch.Next(turn, a);
        }
        Assert.NotNull(turn);

        // Bob's network goes; he signs in again through the other silo and takes his seat back.
        await b.Drop();
        // Pushes are kept for good, so the Connected status awaited further down proves his return
        // only once this loss has been seen.
        await TestMatch.Until(() => a.All<SeatStatus>().Any(s => s.State == SeatConnection.Reconnecting));
        await b.Connect(first.Url, "Bob", b.Session.AccountId);
        var back = await b.Call<MatchStart?>(nameof(IGameHub.Resume));
        Assert.Equal(match.Start.MatchId, back!.MatchId);
        Assert.Equal(turn.TurnNumber, back.Turn.TurnNumber);
        await TestMatch.Until(() => a.All<SeatStatus>().Any(s => s.State == SeatConnection.Connected));

        await a.Send(nameof(IGameHub.Resign), match.Start.MatchId);
        await b.Send(nameof(IGameHub.Resign), match.Start.MatchId);
        var end = await a.WaitFor<MatchEnded>();
        var seen = await b.WaitFor<MatchEnded>();
        // The literal 0L stands for the expected prize: with both seats forfeited, Bob gets
        // nothing.
        Assert.Equal((end.MatchId, end.FinalHash, 0L), (seen.MatchId, seen.FinalHash, seen.Prize));
        Assert.Equal([0, 2], end.Forfeited.Order());
        await b.DisposeAsync();
    }
}
