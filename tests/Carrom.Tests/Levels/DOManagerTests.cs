/*
 * Checks which levels DOManager selects and which classic rack it hands to a match. The
 * constructor writes three classic racks and one hard level to a temporary folder and points the
 * static DOManager.Content at it. Each case sets StatsData before calling Create, then looks at
 * the selection or draws racks.
 */
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Content;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.Content;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Levels;

public sealed class DOManagerTests : ProfileTest
{
    /// <summary>
    /// The id doubles as the puck's first coordinate, so racks differ in more than their number.
    /// With two dollar signs, single braces stay plain JSON and only double ones insert a value.
    /// </summary>
    static string Rack(int id) => $$"""{ "level_id": {{id}}, "level_type": "CLASSIC", "table_id": 0, "lives": 0, "targets": 1, "BLACK": [[{{id}}, 0.4, 0]] }""";

    readonly TempContentRoot content = new();

    public DOManagerTests()
    {
        content.Write("Levels/Classic/a.json", Rack(1)).Write("Levels/Classic/b.json", Rack(2)).Write("Levels/Classic/c.json", Rack(3))
            .Write("Levels/2.Hard/one.json", Rack(1).Replace("CLASSIC", "HARD"));
        DOManager.Content = content.Loader;
    }

    public override void Dispose()
    {
        // Content is static and would otherwise keep pointing at the folder deleted on the next
        // line.
        DOManager.Content = new ContentLoader();
        content.Dispose();
        base.Dispose();
    }

    static DOManager Create() => new SceneObject("DOManager").AddComponent<DOManager>();

    /// <summary>
    /// The three classic racks do not count as normal levels, so that total is 0. Selecting CLASSIC
    /// changes nothing, and the hard list stays selected.
    /// </summary>
    [Fact]
    public void The_stage_chosen_in_the_stage_list_is_selected_at_start_and_racks_are_not_stages()
    {
        StatsData.LevelStageOn = (int)LEVEL_TYPE.HARD;
        var manager = Create();
        Assert.Equal(1, manager.totalLevels_Selected);
        Assert.Same(manager.hardLevels, manager.levels_Selected);
        Assert.Equal(0, manager.totalNormalLevels);

        manager.SetSelected(LEVEL_TYPE.CLASSIC);
        Assert.Same(manager.hardLevels, manager.levels_Selected);
    }

    /// <summary>
    /// 0 and 3 are the ends of the early range; twenty draws in a row must all give rack 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Early_online_players_always_get_the_first_rack(int gamesPlayed)
    {
        StatsData.GamesPlayed = gamesPlayed;
        var manager = Create();
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1, manager.GetClassicLevel().level_id));
    }

    /// <summary>
    /// The fourth game played ends the early range. Of the three racks only 1 and 2 are drawn, and
    /// 200 seeded draws leave room for both to appear.
    /// </summary>
    [Fact]
    public void Later_matches_draw_among_all_racks_but_the_last()
    {
        StatsData.GamesPlayed = 4;
        Rng.Seed(3);
        var manager = Create();
        var drawn = Enumerable.Range(0, 200).Select(_ => manager.GetClassicLevel().level_id).ToHashSet();
        Assert.Equal([1, 2], drawn.Order());
    }
}
