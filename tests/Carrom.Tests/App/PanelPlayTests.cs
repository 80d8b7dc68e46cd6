/*
 * Checks what the home scene's play panel does with each choice: which match settings it writes,
 * which scene or list it opens, and when it stays home with a toast. Most tests open home, click
 * through the panel, step a few frames and read the scene name or the shared match settings. Two
 * more open scenes directly, to check the play scene's own way back and the home music.
 */
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.App;

public sealed class PanelPlayTests : ShellTest
{
    /// <summary>
    /// Looked up afresh on each use, so it follows scene changes, but home must already be open.
    /// </summary>
    PanelPlay Panel => Engine.FindObjectOfType<PanelPlay>()!;

    public enum Choice { Local2, Local4, Cpu, Online }

    void Click(Choice choice)
    {
        // The switch only picks the method; the call comes after it. Online is the default arm, so
        // a new Choice needs an arm of its own.
        Action click = choice switch
        {
            Choice.Local2 => Panel.Click_Local2,
            Choice.Local4 => Panel.Click_Local4,
            Choice.Cpu => Panel.Click_CPU,
            _ => Panel.Click_Online,
        };
        click();
    }

    [Theory]
    [InlineData(Choice.Local2, GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData(Choice.Local4, GAME_TYPE.LOCAL, PLAYERS_PLAYING.FOUR_PLAYER)]
    [InlineData(Choice.Cpu, GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData(Choice.Online, GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER)]
    public void A_choice_is_written_into_the_match_settings(Choice choice, GAME_TYPE type, PLAYERS_PLAYING players)
    {
        Open(Info.scene_home);
        // The board type is picked before the seats, and the click that follows must leave
        // DISCPOOL in place.
        Panel.Click_DiscPool();
        Click(choice);
        var match = LocalStorage.getInstance();
        Assert.Equal(type, match.game_Type);
        Assert.Equal(players, match.players_Playing);
        Assert.Equal(CARROM_TYPE.DISCPOOL, match.carrom_Type);
    }

    [Fact]
    public void The_challenge_button_opens_the_stage_list()
    {
        new SceneObject("DOManager").AddComponent<Carrom.Game.Levels.DOManager>();
        Open(Info.scene_home);
        Panel.Click_Challenge();
        Assert.True(Carrom.Game.Levels.StageManager.Instance!.IsShown);
        // The button just shows the list over home; no match scene is loaded yet.
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    [Fact]
    public void A_choice_opens_the_match_scene_with_fresh_seats()
    {
        // A stale name is planted in the third seat; reading "CPU" there after the click proves
        // that the seats were filled anew.
        Carrom.Game.Online.UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_3)!.pName = "left over";
        Open(Info.scene_home);
        Click(Choice.Cpu);
        host.Frames(2);
        Assert.Equal(Info.scene_game, app.GetSceneName());
        Assert.Equal("CPU", Carrom.Game.Online.UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_3)!.pName);
    }

    [Fact]
    public void A_match_whose_board_layouts_all_failed_to_load_stays_home_and_says_why()
    {
        using var empty = new Carrom.Tests.Content.TempContentRoot();
        // Content is static, so it must point to the empty root before the DOManager is added, and
        // the finally block must replace it for later tests.
        DOManager.Content = empty.Loader;
        try
        {
            new SceneObject("DOManager").AddComponent<DOManager>();
            Open(Info.scene_home);
            Click(Choice.Local2);
            host.Frames(2);

            Assert.Equal(Info.scene_home, app.GetSceneName());
            Assert.Equal("No board layouts could be loaded from Levels/Classic, so this match can't start.", loading.textToast.text);
        }
        finally
        {
            DOManager.Content = new Carrom.Platform.Content.ContentLoader();
        }
    }

    [Fact]
    public void Challenge_past_the_stages_last_level_says_the_stage_is_complete_and_stays_home()
    {
        var levels = new SceneObject("DOManager").AddComponent<DOManager>();
        // The total used as a level index lies one past the end: with 10 levels the last index is
        // 9 and this sets 10.
        StatsData.LevelOn = StatsData.LevelPlaying = levels.totalLevels_Selected;
        Open(Info.scene_home);
        Panel.Click_Challenge();
        // Opening the list is not enough to trigger the refusal; it comes when the stage's go
        // action tries to start the level.
        Carrom.Game.Levels.StageManager.Instance!.GoClickAction();
        host.Frames(2);

        Assert.Equal(Info.scene_home, app.GetSceneName());
        Assert.Equal(DOManager.StageComplete, loading.textToast.text);
    }

    [Fact]
    public void A_play_scene_opened_past_the_stages_last_level_never_racks_and_returns_home()
    {
        var levels = new SceneObject("DOManager").AddComponent<DOManager>();
        StatsData.LevelPlaying = levels.totalLevels_Selected;
        LocalStorage.getInstance().game_Type = GAME_TYPE.CHALLENGE;
        // Opening the play scene directly skips home's check, so the scene itself has to turn
        // back, within the two seconds given.
        Open(Info.scene_game);
        host.Seconds(2f);

        Assert.Equal(Info.scene_home, app.GetSceneName());
        Assert.Equal("COMPLETE!", loading.textToast.text);
    }

    [Fact]
    public void Home_starts_the_music_unless_it_is_switched_off()
    {
        Open(Info.scene_home);
        Assert.True(audio.bgMusicSource.IsPlaying);

        // Music from the first opening is stopped first; otherwise it could still be playing and
        // hide what the second opening does.
        audio.StopBGM(BGM_KEY.BgMusic);
        SoundSettings.BGMoff = true;
        Open(Info.scene_home);
        Assert.False(audio.bgMusicSource.IsPlaying);
    }
}
