/*
 * Plays a whole two-seat match through the public hub, from quick match to the final hash. Each
 * pass of the loop sends one random shot for the open turn, waits until it is resolved or
 * rejected, and then moves to the next turn or leaves when the match has ended. It needs both
 * MatchStart pushes first, because they tell which player sits in which seat.
 */
using Carrom.Game.Replay;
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
        var starts = new[] { await a.WaitFor<MatchStart>(), await b.WaitFor<MatchStart>() };
        Assert.Equal(starts[0].MatchId, starts[1].MatchId);
        // A two-seat room uses seats 0 and 2, which face each other, and not 0 and 1.
        Assert.Equal([0, 2], starts.Select(s => s.YourSeat).Order());

        // A fixed seed gives the same sequence of random numbers in each run.
        var random = new Random(4);
        var players = new[] { a, b };
        var turn = starts[0].Turn;
        while (true)
        {
            // starts and players share an index, so the position of the turn's seat in starts
            // picks the client that must shoot.
            var shooter = players[starts.Select(s => s.YourSeat).ToList().IndexOf(turn.Seat)];
            var (y, w) = ShotCommand.AimOf(random.NextSingle() * 40 - 20);
            // The ranges stay inside the server's checks: x from -3 to 3 on a baseline that
            // reaches 4.32 each way, and pull from 3 to 5 where 5 is the most allowed.
            var input = new ShotInput(random.NextSingle() * 6 - 3, -BoardGeometry.BaselineDistance, y, w, 3 + random.NextSingle() * 2, 0, false);
            // Counted before sending, so that a new rejection can be told from those of earlier
            // tries.
            var rejected = shooter.All<ShotRejected>().Count;
            await shooter.Send(nameof(IGameHub.Shoot), new ShootRequest(turn.MatchId, turn.TurnNumber, input));
            await Until(() => a.All<ShotResolved>().Any(s => s.TurnNumber == turn.TurnNumber) || shooter.All<ShotRejected>().Count > rejected,
                () => string.Join(", ", a.All<object>().Select(p => p.ToString()![..Math.Min(160, p.ToString()!.Length)])));
            if (shooter.All<ShotRejected>().Count > rejected)
            {
                Assert.Equal(RejectReasons.Overlap, shooter.All<ShotRejected>()[^1].Reason);
                // A rejected shot leaves the turn open, so the same turn number is tried again
                // with fresh random values.
                continue;
            }
            // Gives MatchEnded time to arrive after the last shot; no further turn opens then, and
            // the wait below would time out.
            await Task.Delay(50);
            if (a.All<MatchEnded>().Count > 0) break;
            turn = await a.WaitFor<TurnOpened>(t => t.TurnNumber == turn.TurnNumber + 1);
        }
        var end = await a.WaitFor<MatchEnded>(seconds: 5);
        Assert.True(turn.TurnNumber > 3, $"the match ended after {turn.TurnNumber} turns");
        Assert.All(a.All<ShotResolved>(), s => Assert.False(s.TimedOut));
        Assert.Equal(end.FinalHash, (await b.WaitFor<MatchEnded>()).FinalHash);
        Assert.Equal(3, server.Ledger.OfMatch(end.MatchId).Count);
    }

    /// <summary>
    /// Polls up to 2000 times with 10 ms pauses, so for at least 20 seconds, then checks once more
    /// and fails with the text from explain.
    /// </summary>
    static async Task Until(Func<bool> condition, Func<string> explain)
    {
        for (var k = 0; k < 2000 && !condition(); k++) await Task.Delay(10);
        Assert.True(condition(), explain());
    }
}
