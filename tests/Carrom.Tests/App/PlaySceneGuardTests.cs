/*
 * Covers the two places that stop a match without a usable board. The play scene, when opened
 * directly on a level past the stage's end, goes back home with a toast. Home, when no layouts
 * could be loaded, refuses to leave and names the folder it tried.
 */
using Carrom.Game.Core;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.App;

/// <summary>What keeps a match that cannot be racked from starting: the play scene's own guard and home's refusals.</summary>
public sealed class PlaySceneGuardTests : ShellTest
{
    [Fact]
    public void A_play_scene_opened_past_the_stages_last_level_never_racks_and_returns_home()
    {
        var levels = new SceneObject("DOManager").AddComponent<DOManager>();
        // The level count comes from the DOManager, so that has to exist before the level is
        // pushed past the end.
        StatsData.LevelPlaying = levels.totalLevels_Selected;
        LocalStorage.getInstance().game_Type = GAME_TYPE.CHALLENGE;
        Open(Info.scene_game);
        host.Seconds(2f);

        Assert.Equal(Info.scene_home, app.GetSceneName());
        Assert.Equal("COMPLETE!", loading.textToast.text);
    }

    /// <summary>
    /// The routes read different folders: a local match needs Levels/Classic, while continuing
    /// needs Levels/1.Normal.
    /// </summary>
    [Theory]
    [InlineData("local", "No board layouts could be loaded from Levels/Classic, so this match can't start.")]
    [InlineData("continue", "No board layouts could be loaded from Levels/1.Normal, so this match can't start.")]
    public void A_match_whose_layouts_all_failed_to_load_stays_home_and_says_why(string route, string message)
    {
        using var empty = new Carrom.Tests.Content.TempContentRoot();
        DOManager.Content = empty.Loader;
        try
        {
            new SceneObject("DOManager").AddComponent<DOManager>();
            LevelMapBuilder.Build();
            // Static state, cleared before home opens so that nothing left by an earlier test
            // carries over.
            Carrom.Game.App.HomeScreens.Pending = null;
            LocalStorage.getInstance().carrom_Type = CARROM_TYPE.CLASSIC;
            Open(Info.scene_home);
            var home = Carrom.Game.App.CtrHome.Instance!;
            if (route == "local")
            {
                home.Click_Multiplayer();
                home.popupLocal.Click_2Player();
                home.popupLocal.Click_FreeStyle();
                home.popupLocal.Click_Play();
            }
            else home.Click_Continue();
            host.Frames(2);

            Assert.Equal(Info.scene_home, app.GetSceneName());
            Assert.Equal(message, loading.textToast.text);
        }
        finally
        {
            // Runs even when an assert fails, so later tests don't inherit the empty content root.
            DOManager.Content = new Carrom.Platform.Content.ContentLoader();
        }
    }
}
