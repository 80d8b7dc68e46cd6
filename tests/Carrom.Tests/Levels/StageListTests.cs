/*
 * Tests one stage row, from what it draws to what a tap does. Stage makes the configuration and
 * Row builds the UI parts by hand, fills them and hooks up the redraw. Taps go through
 * ItemClickAction, which unlocks a locked stage whose requirement is met, or selects an open one.
 * Progress comes from StatsData and the unlocked state from GameData, so the progress has to be
 * set before the row is built or tapped.
 */
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Platform.Content;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Levels;

/// <summary>The stage rows: what an open and a locked row show, and what a tap on one does.</summary>
public sealed class StageListTests : ProfileTest
{
    /// <summary>
    /// One threshold goes into all three requirement fields; the flags alone decide which of them
    /// counts. With no flag set, the stage asks for nothing.
    /// </summary>
    static StageConfig Stage(LEVEL_TYPE stage, bool levels = false, bool stars = false, bool crowns = false, int threshold = 30) => new()
    {
        stage_id = (int)stage + 1, stage_name = stage.ToString(), stage_desc = "desc", stage_color = "#2A9D8F",
        stageUnlocking = stage, require_LevelCount = levels, require_Stars = stars, require_Crown = crowns,
        levelCount_req = threshold, stars_req = threshold, crown_req = threshold,
    };

    readonly List<int> refreshes = [];

    /// <summary>
    /// Creates the parts as children of the row and assigns them before the first UpdateMenuItem,
    /// which writes to them.
    /// </summary>
    SideMenuItem Row(StageConfig config, int totalLevels = 50)
    {
        var root = new SceneObject("Row", transform: new RectTransform());
        var item = root.AddComponent<SideMenuItem>();
        SceneObject Part(string name) => new(name, root.transform, transform: new RectTransform());
        Label Text(string name) => Part(name).AddComponent<Label>();
        item.icon = Part("Icon").AddComponent<Image>();
        (item.idText, item.title, item.desc, item.progressText, item.requirementText) =
            (Text("Id"), Text("Title"), Text("Desc"), Text("ProgressText"), Text("Requirement"));
        item.progressBar = Part("Progress").AddComponent<Slider>();
        (item.starIcon, item.crownIcon, item.lockIcon, item.activeMark) = (Part("Star"), Part("Crown"), Part("Lock"), Part("Active"));
        // Redraws this one row and counts the call. The first draw below does not go through here,
        // so refreshes starts at zero and any entry comes from a tap.
        item.refreshList = () => { refreshes.Add(1); item.UpdateMenuItem(config, totalLevels); };
        item.UpdateMenuItem(config, totalLevels);
        return item;
    }

    /// <summary>
    /// The comparison is strict: having exactly 30 stars for a threshold of 30 keeps the stage
    /// shut, and 31 opens it. A tap that fails changes nothing and asks for no redraw.
    /// </summary>
    [Theory]
    [InlineData("levels", 10, 10, false)]
    [InlineData("levels", 10, 11, true)]
    [InlineData("stars", 30, 30, false)]
    [InlineData("stars", 30, 31, true)]
    [InlineData("crowns", 30, 30, false)]
    [InlineData("crowns", 30, 31, true)]
    public void A_requirement_is_met_only_past_its_threshold(string kind, int threshold, int have, bool unlocks)
    {
        StatsData.LevelOn = kind == "levels" ? have : 0;
        StatsData.LevelStars_Total = kind == "stars" ? have : 0;
        StatsData.LevelCrown_Total = kind == "crowns" ? have : 0;
        var row = Row(Stage(LEVEL_TYPE.PRO, levels: kind == "levels", stars: kind == "stars", crowns: kind == "crowns", threshold: threshold));

        row.ItemClickAction();

        Assert.Equal(unlocks, GameData.GetStageStatus(LEVEL_TYPE.PRO));
        Assert.Equal(unlocks ? 1 : 0, refreshes.Count);
        // Whether or not the tap unlocked the stage, the selection stays on NORMAL.
        Assert.Equal((int)LEVEL_TYPE.NORMAL, StatsData.LevelStageOn);
    }

    [Fact]
    public void The_level_count_is_that_of_the_stage_selected_now()
    {
        // LevelOn belongs to the selected stage, so this stores 20 for HARD. SetLevelOn names its
        // stage and can then write 0 for NORMAL without changing the selection.
        StatsData.LevelStageOn = (int)LEVEL_TYPE.HARD;
        StatsData.LevelOn = 20;
        StatsData.SetLevelOn((int)LEVEL_TYPE.NORMAL, 0);
        StatsData.LevelStageOn = (int)LEVEL_TYPE.NORMAL;
        var row = Row(Stage(LEVEL_TYPE.PRO, levels: true, threshold: 10));

        row.ItemClickAction();

        // With NORMAL selected the row compares 0 with 10 and stays locked. Once HARD is selected,
        // the same row sees 20 and opens, without being rebuilt.
        Assert.False(GameData.GetStageStatus(LEVEL_TYPE.PRO));
        StatsData.LevelStageOn = (int)LEVEL_TYPE.HARD;
        row.ItemClickAction();
        Assert.True(GameData.GetStageStatus(LEVEL_TYPE.PRO));
    }

    [Fact]
    public void Unlocking_does_not_select_the_stage_and_a_second_tap_does()
    {
        StatsData.LevelStars_Total = 40;
        var row = Row(Stage(LEVEL_TYPE.MASTER, stars: true, threshold: 30));
        Assert.True(row.lockIcon!.activeSelf);

        // The first tap spends itself on unlocking: the lock goes, but the active mark stays off
        // until the second tap selects the stage.
        row.ItemClickAction();
        Assert.Equal((int)LEVEL_TYPE.NORMAL, StatsData.LevelStageOn);
        Assert.False(row.lockIcon.activeSelf);
        Assert.False(row.activeMark.activeSelf);

        row.ItemClickAction();
        Assert.Equal((int)LEVEL_TYPE.MASTER, StatsData.LevelStageOn);
        Assert.True(row.activeMark.activeSelf);
    }

    [Fact]
    public void An_open_row_shows_its_stage_progress_and_no_lock()
    {
        // Level 12 of 60 has to appear both as text and as the value and maximum of the progress
        // bar.
        StatsData.SetLevelOn((int)LEVEL_TYPE.NORMAL, 12);
        var row = Row(Stage(LEVEL_TYPE.NORMAL), totalLevels: 60);

        Assert.Equal("12/60", row.progressText.text);
        Assert.Equal((60f, 12f), (row.progressBar.maxValue, row.progressBar.value));
        Assert.True(row.progressBar.gameObject.activeSelf);
        Assert.False(row.lockIcon!.activeSelf);
        Assert.False(row.requirementText.gameObject.activeSelf);
        Assert.True(row.activeMark.activeSelf);
        Assert.Equal(Color.FromHex("#2A9D8F"), row.stageConfig!.StageColor);
    }

    /// <summary>
    /// Covers which requirement is named when several are set: levels come before stars, and stars
    /// before crowns. Stars and crowns share the text "30 unlock", so the icon tells them apart.
    /// The last case has no requirement, and its row is still drawn locked, with an empty text.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "level 30 unlock", false, false)]
    [InlineData(true, true, false, "level 30 unlock", false, false)]
    [InlineData(false, true, true, "30 unlock", true, false)]
    [InlineData(false, false, true, "30 unlock", false, true)]
    [InlineData(false, false, false, "", false, false)]
    public void A_locked_row_says_what_unlocks_it(bool levels, bool stars, bool crowns, string text, bool starIcon, bool crownIcon)
    {
        var row = Row(Stage(LEVEL_TYPE.HARD, levels, stars, crowns));

        Assert.Equal(text, row.requirementText.text);
        Assert.Equal((starIcon, crownIcon, true, false), (row.starIcon.activeSelf, row.crownIcon.activeSelf, row.lockIcon!.activeSelf, row.progressBar.gameObject.activeSelf));
    }

    [Fact]
    public void The_shipped_stages_load_in_ladder_order_and_normal_needs_nothing()
    {
        // Reads the game's own stage configurations, so a mistake in that data fails here and not
        // just in play.
        var stages = DOManager.LoadStageConfigs(new ContentLoader());

        Assert.Equal([LEVEL_TYPE.NORMAL, LEVEL_TYPE.HARD, LEVEL_TYPE.PRO, LEVEL_TYPE.MASTER, LEVEL_TYPE.INSANE], stages.Select(s => s.stageUnlocking));
        Assert.False(stages[0].require_LevelCount || stages[0].require_Stars || stages[0].require_Crown);
        // A later stage with all three flags off would show a lock without saying what opens it.
        Assert.All(stages.Skip(1), s => Assert.True(s.require_LevelCount || s.require_Stars || s.require_Crown, $"{s.stage_name} is never locked"));
    }
}
