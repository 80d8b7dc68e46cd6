using Carrom.Game.Replay;
using Carrom.Online.Tests.Players;
using Carrom.Online.Tests.Support;
using Carrom.Protocol;
using Carrom.Server.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Online.Tests.Online;

/// <summary>What a client can say beyond a shot counts for nothing: the server's own snapshot, ledger and balance stand.</summary>
[Collection(SharedServerCollection.Name)]
public sealed class ForgeryTests(SharedServer shared)
{
    ServerHost Server => shared.Host;

    [Fact]
    public async Task A_forged_result_or_hash_changes_nothing()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 90);
        var turn = table.Start.Turn;
        var shooter = table.InSeat(turn.Seat);
        var other = table.Players.Single(p => p != shooter);
        // Every puck gone to the tray: the best result there could be.
        var opening = MatchSnapshot.FromJson(turn.SnapshotJson);
        var forged = opening with { Pucks = opening.Pucks.Select(p => p with { Place = PuckPlace.Out }).ToArray() };
        await using var raw = await RawHub.OpenAsync(Server.Url, shooter.Link.Session!.Token);

        // A shot that carries its own result, score and winnings along with it.
        var shot = shooter.PickShot(turn);
        await raw.InvokeAsync(nameof(IGameHub.Shoot), new
        {
            turn.MatchId, turn.TurnNumber, Shot = shot,
            AfterJson = forged.ToJson(), AfterHash = forged.Hash(), Ranking = new[] { shooter.Seat }, Prize = 1_000_000, CoinsAfter = 1_000_000,
        });
        // Calls the hub has no method for, such as a client reporting how the match ended.
        foreach (var (method, argument) in new (string, object)[]
        {
            ("ReportResult", new { turn.MatchId, Winner = shooter.Seat }),
            (nameof(IGameClient.MatchEnded), new MatchEnded(turn.MatchId, [shooter.Seat, other.Seat], [], 1_000_000, 1_000_000, forged.Hash())),
            (nameof(IGameClient.Balance), 1_000_000),
        })
            await Assert.ThrowsAsync<HubException>(() => raw.InvokeAsync(method, argument));

        await Eventually.True(() => other.Resolutions.Any(r => r.Shot.TurnNumber == turn.TurnNumber), TimeSpan.FromSeconds(10), "the shot resolving");
        var resolved = other.Resolutions.Single(r => r.Shot.TurnNumber == turn.TurnNumber).Shot;
        Assert.Equal(shot, resolved.Shot);
        Assert.NotEqual(forged.Hash(), resolved.AfterHash);
        Assert.Equal(MatchSnapshot.FromJson(resolved.AfterJson).Hash(), resolved.AfterHash);

        // A hash that says the client rests on the forged board: counted as a desync, and nothing more.
        var desyncs = Server.Desyncs.Desyncs;
        await raw.InvokeAsync(nameof(IGameHub.ReportHash), new StateHash(turn.MatchId, turn.TurnNumber, forged.Hash()));
        await Eventually.True(() => Server.Desyncs.Desyncs == desyncs + 1, TimeSpan.FromSeconds(5), "the desync being counted");
        var now = await shooter.Link.Hub.Resume();
        Assert.Equal((turn.TurnNumber + 1, resolved.AfterJson), (now!.Turn.TurnNumber, now.Turn.SnapshotJson));
        Assert.Equal(2, Server.Ledger.OfMatch(turn.MatchId).Count);
        Assert.Equal(OnlineServer.NewPlayerCoins - OnlineServer.RoomFee, Server.Ledger.Balance(shooter.Identity.AccountId!));
    }

    [Fact]
    public async Task A_shot_sent_twice_resolves_once()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 100);
        var turn = table.Start.Turn;
        var shooter = table.InSeat(turn.Seat);
        var request = new ShootRequest(turn.MatchId, turn.TurnNumber, shooter.PickShot(turn));

        // Three at once, as a client retrying on a slow answer might, then once more after the result.
        await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => shooter.Link.Hub.Shoot(request)));
        await Eventually.True(() => table.Players.All(p => p.Turn?.TurnNumber == turn.TurnNumber + 1), TimeSpan.FromSeconds(10), "the next turn");
        await shooter.Link.Hub.Shoot(request);

        var now = await shooter.Link.Hub.Resume();
        Assert.Equal(turn.TurnNumber + 1, now!.Turn.TurnNumber);
        Assert.All(table.Players, p => Assert.Single(p.Resolutions, r => r.Shot.TurnNumber == turn.TurnNumber));
        Assert.All(table.Players, p => Assert.DoesNotContain(p.Resolutions, r => r.Shot.TurnNumber > turn.TurnNumber));
    }
}
