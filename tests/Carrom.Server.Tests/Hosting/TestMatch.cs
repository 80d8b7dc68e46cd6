using Carrom.Game.Replay;
using Carrom.Protocol;

namespace Carrom.Server.Tests.Hosting;

/// <summary>Plays a match's turns for test players: a random shot from the baseline, tried again when it would lie on a puck.</summary>
public sealed class TestMatch(IReadOnlyList<TestPlayer> players, Random random)
{
    readonly Dictionary<int, TestPlayer> bySeat = [];

    public static async Task<TestMatch> Started(IReadOnlyList<TestPlayer> players, int seed = 4)
    {
        var match = new TestMatch(players, new Random(seed));
        foreach (var player in players) match.bySeat[(await player.WaitFor<MatchStart>()).YourSeat] = player;
        return match;
    }

    public MatchStart Start => players[0].All<MatchStart>()[^1];

    public TestPlayer InSeat(int seat) => bySeat[seat];

    /// <summary>Shoots the turn for its seat and waits until the watcher sees it resolved.</summary>
    public async Task<ShotResolved> Play(TurnOpened turn, TestPlayer watcher)
    {
        var shooter = InSeat(turn.Seat);
        while (true)
        {
            // A person takes a moment over each shot (and the server holds each connection to a human pace).
            await Task.Delay(100);
            var rejected = shooter.All<ShotRejected>().Count;
            var (y, w) = ShotCommand.AimOf(random.NextSingle() * 40 - 20);
            var shot = new ShotInput(random.NextSingle() * 6 - 3, -BoardGeometry.BaselineDistance, y, w, 3 + random.NextSingle() * 2, 0, false);
            await shooter.Send(nameof(IGameHub.Shoot), new ShootRequest(turn.MatchId, turn.TurnNumber, shot));
            await Until(() => watcher.All<ShotResolved>().Any(s => s.TurnNumber == turn.TurnNumber) || shooter.All<ShotRejected>().Count > rejected);
            if (shooter.All<ShotRejected>().Count == rejected) return watcher.All<ShotResolved>().First(s => s.TurnNumber == turn.TurnNumber);
            Assert.Equal(RejectReasons.Overlap, shooter.All<ShotRejected>()[^1].Reason);
        }
    }

    /// <summary>The turn after this one, as the watcher heard it; null when the match ended instead.</summary>
    public static async Task<TurnOpened?> Next(TurnOpened turn, TestPlayer watcher)
    {
        await Until(() => watcher.All<MatchEnded>().Count > 0 || watcher.All<TurnOpened>().Any(t => t.TurnNumber == turn.TurnNumber + 1));
        return watcher.All<TurnOpened>().FirstOrDefault(t => t.TurnNumber == turn.TurnNumber + 1);
    }

    public static async Task Until(Func<bool> condition, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition() && DateTime.UtcNow < until) await Task.Delay(10);
        Assert.True(condition(), "the condition did not come true in time");
    }
}
