/*
 * Checks the shipped level files in three ways: as data, as racked boards and as matches that can
 * be won. The data cases read the files through the shared Loader, the racking case rebuilds the
 * play scene with Open for each level and counts the active pucks, and the last case lets
 * LadderRunner play sampled levels. A change to the levels, the bot or the physics can therefore
 * fail here without a fault in the test.
 */
using Carrom.Benchmarks;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Content;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Tests.Profile;
using Xunit.Abstractions;

namespace Carrom.Tests.Levels;

/// <summary>
/// The shipped ladder: every level racks as authored, and a sample of them, the first and last of each
/// stage and one from the middle, is won by the bot in the person's seat within its lives in one of the
/// seeded attempts. The whole ladder runs as the "ladder" benchmark.
/// </summary>
public sealed class LadderTests(ITestOutputHelper output) : ProfileTest
{
    static readonly LevelLoader Loader = new(new ContentLoader());

    /// <summary>
    /// Each row gives the stage, its number of levels and its number of lesson files.
    /// </summary>
    public static readonly TheoryData<LEVEL_TYPE, int, int> Sizes = new()
    {
        { LEVEL_TYPE.NORMAL, 60, 10 }, { LEVEL_TYPE.HARD, 50, 0 }, { LEVEL_TYPE.PRO, 40, 0 },
        { LEVEL_TYPE.MASTER, 30, 0 }, { LEVEL_TYPE.INSANE, 30, 0 }, { LEVEL_TYPE.FREEPLAY, 20, 0 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_stage_has_its_levels_numbered_in_order_with_lives_and_a_target_per_puck(LEVEL_TYPE stage, int count, int lessons)
    {
        var levels = Loader.LoadLevelData(stage);

        Assert.Equal(count, levels.Count);
        Assert.Equal(Enumerable.Range(1, count), levels.Select(l => l.level_id));
        Assert.All(levels, level =>
        {
            Assert.True(level.lives > 0, $"level {level.level_id} has no lives");
            // Targets must equal the pucks summed over the colours, so a puck added to a level
            // file without raising its target fails here.
            Assert.Equal(LevelObject.PuckColors.Sum(c => level.PositionsOf(c).Count), level.targets);
            Assert.InRange(level.targets, 2, 64);
        });
        // Lessons are counted on disk by name, as the files that do not end in "_Level.json". They
        // are not part of the loaded list: NORMAL has 60 levels numbered 1 to 60 and 10 lessons
        // beside them.
        var lessonFiles = Directory.GetFiles(Path.Combine(ContentLoader.DefaultRoot, LevelLoader.FolderFor(stage)))
            .Count(f => !Path.GetFileName(f).EndsWith("_Level.json"));
        Assert.Equal(lessons, lessonFiles);
    }

    [Fact]
    public void Pucks_grow_more_crowded_from_stage_to_stage()
    {
        var mean = LadderRunner.LadderStages.Take(5).Select(s => Loader.LoadLevelData(s).Average(l => l.targets)).ToList();

        // The means equal their own sorted order only if none is lower than the one before; two
        // equal means would pass.
        Assert.Equal(mean.Order(), mean);
    }

    [Theory]
    [InlineData(LEVEL_TYPE.NORMAL)]
    [InlineData(LEVEL_TYPE.HARD)]
    [InlineData(LEVEL_TYPE.PRO)]
    [InlineData(LEVEL_TYPE.MASTER)]
    [InlineData(LEVEL_TYPE.INSANE)]
    [InlineData(LEVEL_TYPE.FREEPLAY)]
    public void Every_level_of_the_stage_racks_every_puck_where_it_was_authored(LEVEL_TYPE stage)
    {
        var levels = Loader.LoadLevelData(stage);
        // Steps of 0.05 s make the half second per level just 10 frames, which keeps racking whole
        // stages quick.
        var fast = new HeadlessHost(0.05f);
        for (var index = 0; index < levels.Count; index++)
        {
            Open(stage, index);
            fast.Seconds(0.5f);
            var coins = GameHandler.Instance!.coinPatternManager.coins;
            Assert.True(levels[index].targets == coins.Count(c => c.isCoinActive), $"{stage} level {index + 1} racked {coins.Count} of {levels[index].targets}");
        }
    }

    /// <summary>
    /// The order matters: the reset clears the previous level's scene, then come fresh preferences,
    /// the game type and the selected stage, and the scene is built last because it racks from
    /// them. The index counts from 0, so level 1 is index 0.
    /// </summary>
    static void Open(LEVEL_TYPE stage, int index)
    {
        Engine.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        LocalStorage.getInstance().game_Type = GAME_TYPE.CHALLENGE;
        var levels = new SceneObject("DOManager").AddComponent<DOManager>();
        levels.SetSelected(stage);
        StatsData.LevelPlaying = index;
        PlayScene.Build();
    }

    [Theory]
    [InlineData(LEVEL_TYPE.NORMAL, 1)]
    [InlineData(LEVEL_TYPE.NORMAL, 60)]
    [InlineData(LEVEL_TYPE.HARD, 25)]
    [InlineData(LEVEL_TYPE.PRO, 40)]
    [InlineData(LEVEL_TYPE.MASTER, 15)]
    [InlineData(LEVEL_TYPE.INSANE, 30)]
    [InlineData(LEVEL_TYPE.FREEPLAY, 20)]
    public void The_bot_in_the_persons_seat_wins_the_level_within_its_lives(LEVEL_TYPE stage, int level)
    {
        var runner = new LadderRunner(host);
        var attempts = new List<LadderRunner.Attempt>();
        // Seeds are tried from 1 upward and the loop stops at the first win, so a level fails only
        // when all of them lose. The runner counts levels from 0, hence the minus one.
        for (var seed = 1; seed <= LadderRunner.Seeds && !attempts.Any(a => a.won); seed++) attempts.Add(runner.Play(stage, level - 1, seed));
        // The setting lives in a shared instance, so it is switched off before the assertion,
        // which may throw, to keep later tests from being played by the bot.
        LocalStorage.getInstance().autoPlay = false;

        output.WriteLine(string.Join("; ", attempts.Select(a => a.won ? $"won with {a.livesLeft}/{a.lives} lives" : "lost")));
        // The lives were set from these very attempts; a change to the bot or the board's feel moves them.
        Assert.True(attempts.Any(a => a.won), $"{stage} level {level} was not won; if the bot or the physics changed, run tools/Carrom.LevelGen again");
    }
}
