using Carrom.Benchmarks;
using Carrom.Game.Bots;
using Carrom.Game.Match;
using Carrom.Tests.Profile;
using Xunit.Abstractions;

namespace Carrom.Tests.Bots;

/// <summary>
/// The search's step sizes against a grid four times finer each way, on the boards breaks of the classic rack
/// leave: wherever the fine grid finds a pot of any width, the game's steps find one too.
/// </summary>
public sealed class BotSearchStrengthTests(ITestOutputHelper output) : ProfileTest
{
    /// <summary>A pot the fine grid meets this often is a band 4 of the game's cells wide: not a sliver.</summary>
    const int FinePotsOfAWidePot = 64;
    const int NoCap = 1_000_000;

    [Theory]
    [InlineData(-2f, 3f)]
    [InlineData(-0.7f, -1.5f)]
    [InlineData(0.6f, 1.5f)]
    [InlineData(2f, -3f)]
    public void After_a_break_the_search_finds_the_pots_a_finer_grid_finds(float breakX, float breakYaw)
    {
        var runner = new BotMatchRunner(host);
        runner.Open(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.FREESTYLE, 1);
        runner.RunToTurn();
        runner.Break(breakX, breakYaw);

        var fine = Pots(BotBuilder.AngleStep / 4f, BotBuilder.SpotStep / 4f);
        var game = Pots(BotBuilder.AngleStep, BotBuilder.SpotStep);
        output.WriteLine($"fine grid {fine} pots, game's steps {game}");
        if (fine >= FinePotsOfAWidePot) Assert.True(game > 0, $"the fine grid found {fine} pots, the game's steps none");
        Assert.True(game <= fine);
    }

    int Pots(float angleStep, float spotStep)
    {
        var bots = BotManager.Instance!;
        bots.rAddOverRide = angleStep;
        bots.xAddOverRide = bots.yAddOverRide = spotStep;
        bots.targetsOverRide = NoCap;
        foreach (var bot in bots.botSystemsList) bot.rMax = 360f - angleStep;
        var spawn = PlayerManager.Instance!.currentPlayer.spawnInner.transform.position;
        bots.SetPosition_Axis(new(spawn.X, bots.transform.position.Y, spawn.Z));
        bots.SetttingAims(false);
        while (!bots.taskList.All(done => done)) host.Frame();
        return bots.pocketList.Count;
    }
}
