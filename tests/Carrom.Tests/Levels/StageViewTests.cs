/*
 * Drives the stage list of the home screen through its ways in and out: a pending request or a
 * click opens it, and Escape, Go or Continue leads on from there. Each test stores its progress in
 * StatsData before it opens the home scene, then clicks or taps and lets the host run some frames
 * before it asserts. Level numbers count from zero, so a stored 7 means that levels 0 to 6 are
 * passed.
 */
using Carrom.Game.App;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Tests.App;

namespace Carrom.Tests.Levels;

/// <summary>The stage list on the home screen, with the shipped stages and levels.</summary>
public sealed class StageViewTests : ShellTest
{
    /// <summary>
    /// Plays key presses through the host. It belongs to one test and is released before the shell
    /// under it.
    /// </summary>
    readonly InputScript script;

    public StageViewTests()
    {
        // Made after the engine's reset, which forgets every frame listener.
        script = new InputScript();
        // An empty scene is enough here: a load of the game scene needs a target, not a match.
        SceneManager.Register(Info.scene_game, () => { });
        new SceneObject("DOManager").AddComponent<DOManager>();
    }

    public override void Dispose()
    {
        script.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Looked up on each use, so it follows the instance of the scene that is open; without one,
    /// the use fails.
    /// </summary>
    static StageManager Stages => StageManager.Instance!;

    [Fact]
    public void A_pending_open_shows_the_list_with_stars_and_crowns_beside_the_wallet_and_Escape_backs_out()
    {
        StatsData.LevelStars_Total = 47;
        // The request is used up by the opening, or the next visit to the home screen would show
        // the list again.
        HomeScreens.Pending = "stages";
        Open(Info.scene_home);

        Assert.True(Stages.IsShown);
        Assert.Null(HomeScreens.Pending);
        Assert.True(Bar._StarCrown.gameObject.activeSelf && Bar._CoinGem.gameObject.activeSelf);
        Assert.Equal("47", Bar._StarCrown.textStar.text);
        Assert.Equal("0/60", Stages.normalItem.progressText.text);
        Assert.Equal("level 10 unlock", Stages.hardItem.requirementText.text);

        // One press may be handled once: the exit popup is checked after the same wait, so a press
        // that reached both would be caught.
        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.False(Stages.IsShown);
        Assert.False(Bar._StarCrown.gameObject.activeSelf);
        Assert.False(CtrHome.Instance!.popupExit.isShown, "one Escape closed the list and also offered to exit");
    }

    [Fact]
    public void Go_opens_the_level_map_of_the_selected_stage_at_its_next_level()
    {
        StatsData.SetLevelOn((int)LEVEL_TYPE.NORMAL, 7);
        var map = LevelMapBuilder.Build();
        Open(Info.scene_home);
        CtrHome.Instance!.Click_Stage();

        Stages.GoClickAction();
        host.Frames(3);

        Assert.False(Stages.IsShown);
        Assert.True(map.IsShown);
        Assert.Equal((int)LEVEL_TYPE.NORMAL, StatsData.StagePlaying);
        Assert.Equal(7, map.levelCardHolder.currentLevel_Btn!.levelIndex);
    }

    [Fact]
    public void A_stage_with_every_level_passed_says_complete_and_plays_nothing()
    {
        // The normal stage has 60 levels, so 60 points just past the last one, index 59. The 3
        // stored next is a marker: it must still be there after Continue.
        StatsData.SetLevelOn((int)LEVEL_TYPE.NORMAL, 60);
        StatsData.LevelPlaying = 3;
        LevelMapBuilder.Build();
        Open(Info.scene_home);

        CtrHome.Instance!.Click_Continue();
        host.Frames(3);

        Assert.Equal(Info.scene_home, SceneManager.activeSceneName);
        Assert.Equal(DOManager.StageComplete, loading.textToast.text);
        Assert.Equal(3, StatsData.LevelPlaying);
    }
}
