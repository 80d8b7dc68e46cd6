/*
 * Sends shots that break one rule each and checks the refusal, the untouched match and the play
 * that follows. The table-driven test takes its cases from BadShots, has Forge turn each name into
 * a request, and sends it over a raw connection. Overlap and lateness need a certain board or
 * clock, so they have tests of their own, one of which plays on until a puck lies on a baseline.
 * AssertUnchanged asks the server for its state and must run before the good shot, which moves the
 * turn on. The last test covers an accepted power aim and the stock it is taken from.
 */
using Carrom.Game.Replay;
using Carrom.Online.Tests.Players;
using Carrom.Online.Tests.Support;
using Carrom.Protocol;
using Carrom.Server.Hosting;
using Carrom.Server.Store;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Online.Tests.Online;

/// <summary>Shots the server must refuse, each leaving the match as it was, and a good shot taken after it.</summary>
[Collection(SharedServerCollection.Name)]
public sealed class ShotRefusalTests(SharedServer shared)
{
    ServerHost Server => shared.Host;

    /// <summary>The shots, and the reason the server gives; none where the call itself is turned away, unread.</summary>
    public static TheoryData<string, string?> BadShots => new()
    {
        { "spot not a number", null },
        { "aim infinite", null },
        { "pull not a number", null },
        { "pull too big for any float", null },
        { "spot past the baseline's end", RejectReasons.OffBaseline },
        { "spot off the baseline's line", RejectReasons.OffBaseline },
        { "pull of exactly 1", RejectReasons.Pull },
        { "pull under 1", RejectReasons.Pull },
        { "pull over 5", RejectReasons.Pull },
        { "sent by the player whose turn it is not", RejectReasons.NotYourTurn },
        { "the next turn's number", RejectReasons.WrongTurn },
        { "the last turn's number", RejectReasons.WrongTurn },
        { "another match's id", RejectReasons.NoMatch },
        { "a power aim with none left", RejectReasons.NoPowerAim },
    };

    /// <summary>
    /// Each row's name is also the key of an arm in Forge, so a new row needs an arm with the same
    /// text, or Forge throws.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadShots))]
    public async Task A_bad_shot_is_refused_with_nothing_changed_and_a_good_one_is_then_played(string bad, string? reason)
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 60);
        var turn = table.Start.Turn;
        var shooter = table.InSeat(turn.Seat);
        var other = table.Players.Single(p => p != shooter);
        // Chosen before anything is forged: the bad request is this shot with one thing altered,
        // and the same shot is played afterwards to show that the alteration alone was refused.
        var good = shooter.PickShot(turn);
        // The stock has to be empty before the shot goes out, or the server would accept the power
        // aim.
        if (bad == "a power aim with none left") Drain(shooter);
        var (sender, request) = Forge(bad, turn, good, shooter, other);

        // The link's own JSON cannot say NaN; a hand-made connection can.
        await using var raw = await RawHub.OpenAsync(Server.Url, sender.Link.Session!.Token);
        // The refusal is awaited on the connection that sends the shot, and the handler is in
        // place before the call, so a quick answer cannot be missed.
        var refused = new TaskCompletionSource<ShotRejected>(TaskCreationOptions.RunContinuationsAsynchronously);
        raw.On<ShotRejected>(nameof(IGameClient.ShotRejected), r => refused.TrySetResult(r));
        // The exception is kept, not thrown, because rows without a reason expect the call to fail
        // with a HubException, while the others go by the refusal message.
        var sent = await Record.ExceptionAsync(() => raw.InvokeAsync(nameof(IGameHub.Shoot), request));

        if (reason is null) Assert.IsType<HubException>(sent);
        else Assert.Equal(reason, (await refused.Task.Within(5)).Reason);
        await AssertUnchanged(table, turn);
        // Uses the original turn number, so it can only succeed if the refusal did not use up the
        // turn.
        await shooter.ShootAsync(turn, good);
        await Eventually.True(() => other.Resolutions.Any(r => r.Shot.TurnNumber == turn.TurnNumber), TimeSpan.FromSeconds(10), "the good shot resolving");
        Assert.False(other.Resolutions.Single(r => r.Shot.TurnNumber == turn.TurnNumber).Shot.TimedOut);
    }

    [Fact]
    public async Task A_striker_spot_on_a_puck_is_refused_with_nothing_changed()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 70);
        // Play on until a puck lies where the shooter's striker could be put on it.
        var (turn, spot) = await PlayUntilAPuckLiesOnTheBaseline(table);
        var shooter = table.InSeat(turn.Seat);
        var good = shooter.PickShot(turn);

        // Only SpotX moves, and it moves to a place within the baseline's length. The rest is the
        // good shot, which leaves the puck underneath as the one reason to refuse.
        await shooter.Link.Hub.Shoot(new ShootRequest(turn.MatchId, turn.TurnNumber, good with { SpotX = spot }));

        await Eventually.True(() => shooter.Rejections.Any(r => r.Reason == RejectReasons.Overlap), TimeSpan.FromSeconds(5), "the refusal " + string.Join(",", shooter.Rejections) + $" {turn.TurnNumber} {spot} {turn.SnapshotJson}");
        await AssertUnchanged(table, turn);
        await shooter.ShootAsync(turn, good);
        await Eventually.True(() => shooter.Resolutions.Any(r => r.Shot.TurnNumber == turn.TurnNumber), TimeSpan.FromSeconds(10), "the good shot resolving");
    }

    [Fact]
    public async Task A_shot_after_its_turns_deadline_is_refused_and_the_turn_is_lost()
    {
        // A server of its own, so that the turn can be cut to 1.5 seconds without hurrying the
        // other tests on the shared one.
        await using var server = await OnlineServer.StartAsync(OnlineServer.Quick() with { TwoSeatTurn = TimeSpan.FromSeconds(1.5) });
        await using var table = await Table.SeatAsync(server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 75);
        var turn = table.Start.Turn;
        var late = table.InSeat(turn.Seat);
        // Waits for the server to open the next turn instead of sleeping for the limit, so the
        // shot below is certain to be late.
        await Eventually.True(() => late.Turn?.TurnNumber == turn.TurnNumber + 1, TimeSpan.FromSeconds(10), "the deadline passing the turn");

        await late.ShootAsync(turn, late.PickShot(turn));

        await Eventually.True(() => !late.Rejections.IsEmpty, TimeSpan.FromSeconds(5), "the refusal");
        // The shot is both late and numbered for a turn that has gone, so either reason is a
        // correct answer. Single also makes sure it is refused only once.
        Assert.Contains(late.Rejections.Single().Reason, new[] { RejectReasons.Late, RejectReasons.WrongTurn });
        // The lost turn is itself announced as a resolution marked TimedOut. It must be the only
        // one, or the late shot was played after all.
        var lost = Assert.Single(late.Resolutions).Shot;
        Assert.True(lost.TimedOut);
        // The next turn opens from where the lost one left the board, and its player's shot is taken.
        var next = late.Turn!;
        Assert.Equal(lost.AfterJson, next.SnapshotJson);
        var shooter = table.InSeat(next.Seat);
        // The short limit applies to this turn too, so the shot goes out at once; a delay here
        // would end in a second timed-out turn.
        await shooter.ShootAsync(next, shooter.PickShot(next));
        await Eventually.True(() => late.Resolutions.Any(r => r.Shot.TurnNumber == next.TurnNumber), TimeSpan.FromSeconds(5), "the next shot resolving");
        Assert.False(late.Resolutions.Single(r => r.Shot.TurnNumber == next.TurnNumber).Shot.TimedOut);
    }

    [Fact]
    public async Task A_power_aim_is_taken_from_the_servers_inventory()
    {
        await using var table = await Table.SeatAsync(Server.Url, OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 80);
        var turn = table.Start.Turn;
        var shooter = table.InSeat(turn.Seat);
        var accounts = Accounts;
        // Read first so that the test does not depend on how many a new player is given: from 3,
        // both later checks expect 2.
        var before = accounts.PowerAims(shooter.Identity.AccountId!);
        var balance = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Attached before the shot, since the balance message may arrive before the call returns.
        // Only the first message is kept.
        shooter.Link.BalanceChanged += (_, powerAims) => balance.TrySetResult(powerAims);

        await shooter.ShootAsync(turn, shooter.PickShot(turn) with { PowerAim = true });

        Assert.Equal(before - 1, await balance.Task.Within(10));
        // The number sent to the client and the number in the server's store are checked
        // separately, as either could be wrong alone.
        Assert.Equal(before - 1, accounts.PowerAims(shooter.Identity.AccountId!));
        Assert.Empty(shooter.Rejections);
    }

    /// <summary>
    /// Taken from the running server's services, so the tests read and change the stock that server
    /// works with. The cast and the null-forgiving mark rely on Accounts being registered there.
    /// </summary>
    Accounts Accounts => (Accounts)Server.Services.GetService(typeof(Accounts))!;

    void Drain(HeadlessPlayer player)
    {
        // Each call takes one and says whether it could, so the empty loop stops at the first
        // refusal: with 3 in stock, three calls succeed and the fourth ends it.
        while (Accounts.TakePowerAim(player.Identity.AccountId!)) { }
    }

    /// <summary>
    /// Returns the sender along with the request, because in one case the fault lies in who sends
    /// it. The request is a plain object since one case needs a number that ShootRequest's float
    /// could not hold.
    /// </summary>
    static (HeadlessPlayer sender, object request) Forge(string bad, TurnOpened turn, ShotInput good, HeadlessPlayer shooter, HeadlessPlayer other)
    {
        var request = new ShootRequest(turn.MatchId, turn.TurnNumber, good);
        // Every arm departs from the good shot in one respect, so the reason given can be tied to
        // it. The bounds are tested unevenly on purpose: a pull of exactly the minimum is already
        // refused, while the maximum has to be exceeded, here by 0.01.
        return bad switch
        {
            "spot not a number" => (shooter, request with { Shot = good with { SpotX = float.NaN } }),
            "aim infinite" => (shooter, request with { Shot = good with { AimY = float.PositiveInfinity } }),
            "pull not a number" => (shooter, request with { Shot = good with { Pull = float.NaN } }),
            // A JSON number, but past the largest float.
            "pull too big for any float" => (shooter, new
            {
                request.MatchId, request.TurnNumber,
                Shot = new { good.SpotX, good.SpotZ, good.AimY, good.AimW, Pull = 1e39, good.Spin, good.PowerAim },
            }),
            "spot past the baseline's end" => (shooter, request with { Shot = good with { SpotX = Limits.BaselineHalfLength + 0.1f } }),
            "spot off the baseline's line" => (shooter, request with { Shot = good with { SpotZ = good.SpotZ + 0.5f } }),
            "pull of exactly 1" => (shooter, request with { Shot = good with { Pull = Limits.MinPullExclusive } }),
            "pull under 1" => (shooter, request with { Shot = good with { Pull = 0.5f } }),
            "pull over 5" => (shooter, request with { Shot = good with { Pull = Limits.MaxPull + 0.01f } }),
            "sent by the player whose turn it is not" => (other, request),
            "the next turn's number" => (shooter, request with { TurnNumber = turn.TurnNumber + 1 }),
            "the last turn's number" => (shooter, request with { TurnNumber = turn.TurnNumber - 1 }),
            "another match's id" => (shooter, request with { MatchId = "no-such-match" }),
            "a power aim with none left" => (shooter, request with { Shot = good with { PowerAim = true } }),
            _ => throw new ArgumentOutOfRangeException(nameof(bad), bad, null),
        };
    }

    /// <summary>The turn is still open from the same snapshot, for every player, and no shot was played in it.</summary>
    static async Task AssertUnchanged(Table table, TurnOpened turn)
    {
        foreach (var player in table.Players)
        {
            // Asks the server for the match as it now stands, as the player's own copy would look
            // unchanged even if the server had moved on.
            var now = await player.Link.Hub.Resume();
            Assert.NotNull(now);
            Assert.Equal((turn.TurnNumber, turn.Seat, turn.SnapshotJson), (now.Turn.TurnNumber, now.Turn.Seat, now.Turn.SnapshotJson));
            // A timed-out turn is a resolution too, so this also fails if the turn was lost in the
            // meantime.
            Assert.DoesNotContain(player.Resolutions, r => r.Shot.TurnNumber == turn.TurnNumber);
        }
    }

    static async Task<(TurnOpened turn, float spotX)> PlayUntilAPuckLiesOnTheBaseline(Table table)
    {
        const int MostTurns = 80;
        var turn = table.Start.Turn;
        for (var i = 0; i < MostTurns; i++)
        {
            // Looked at before playing, so the turn handed back is still open for the caller. The
            // pattern tests for null only, so a puck at exactly 0 counts as found.
            if (SpotOnAPuck(MatchSnapshot.FromJson(turn.SnapshotJson)) is { } spot) return (turn, spot);
            var shooter = table.InSeat(turn.Seat);
            var next = turn.TurnNumber + 1;
            await shooter.ShootAsync(turn, shooter.PickShot(turn));
            // The match ending also stops the wait, so that the assertion below can report it
            // plainly instead of the wait running out.
            await Eventually.True(() => shooter.Turn?.TurnNumber == next || shooter.Ended.IsCompleted, TimeSpan.FromSeconds(10), "the next turn");
            Assert.False(shooter.Ended.IsCompleted, "the match ended before a puck came to lie on a baseline");
            // The shooter's copy of the new turn is used whoever is to play it; the next round
            // looks up the player by the turn's seat.
            turn = shooter.Turn!;
        }
        throw new InvalidOperationException($"no puck came to lie on the shooter's baseline in {MostTurns} turns");
    }

    // A spot on the shooter's baseline where the striker would lie on a puck, if there is one.
    static float? SpotOnAPuck(MatchSnapshot snapshot)
    {
        // The seat to play decides the view, since each player shoots from a baseline of its own.
        var seat = new SeatView(snapshot.Current);
        foreach (var puck in snapshot.Pucks.Where(p => p.Place == PuckPlace.OnBoard))
        {
            // Turns the puck into the seat's own view, where the shooter's baseline lies at z =
            // -BaselineDistance whichever side it sits on. The x returned is in that view too,
            // ready to be used as SpotX.
            var (x, z) = seat.Turn(puck.X, puck.Z);
            // The sum is the puck's distance from the baseline: 0.3 to either side counts as lying
            // on it, 0.6 does not. The limit on x keeps the spot within the baseline, as the
            // server would otherwise refuse it for being off the line and not for the overlap.
            if (MathF.Abs(x) <= Limits.BaselineHalfLength && MathF.Abs(z + BoardGeometry.BaselineDistance) < 0.5f) return x;
        }
        return null;
    }
}
