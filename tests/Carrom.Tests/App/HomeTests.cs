/*
 * Drives the home screen as a player would, by calling its button handlers, and then checks the
 * popups, the match settings or the scene that results. The set-up popup writes its choices into
 * one shared settings object, which the match scene is later opened with, so many tests compare
 * that object. Tests open home first, and those that change scene or wait for a delayed prompt
 * step the host before they look. The rest covers the rate and exit prompts, music, the player
 * card and opening a screen by name.
 */
using Carrom.Game.App;
using Carrom.Game.Core;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Tests.App;

/// <summary>The home hub: its routes, the match set-up popup, the exit and rate prompts.</summary>
public sealed class HomeTests : HomeTest
{
    static LocalStorage Match => LocalStorage.getInstance();

    /// <summary>
    /// Looked up through Home at each use, because opening home again can bring a new instance.
    /// </summary>
    Popup_Local Local => Home.popupLocal;

    [Fact]
    public void The_set_up_popup_opens_with_nothing_chosen_and_play_hidden_until_a_rule_is_tapped()
    {
        // Leaves a choice from an earlier match behind, so the test can show that opening the
        // popup clears it: -1 means that nothing is selected.
        Match.game_Type = GAME_TYPE.CPU;
        Open(Info.scene_home);
        Local.ConfigureSelected();

        Home.Click_Multiplayer();
        Assert.Equal((-1, -1), (Local.gameType.Selected, Local.carromModes.Selected));
        Assert.False(Local.playHolder.activeSelf);
        Assert.Equal(0, Local.pagingView.currentPage);

        Local.Click_CPU();
        // The opponent alone is not enough; the play button waits for a rule.
        Assert.False(Local.playHolder.activeSelf);
        Local.Click_FreeStyle();
        Assert.True(Local.playHolder.activeSelf);
    }

    /// <summary>
    /// Tapping 2 or 4 also chooses pass and play, and tapping CPU also goes back to two players.
    /// That is why "cpu 2" and "online 2" end as LOCAL and "4 cpu" with two players, while local
    /// and online keep the four.
    /// </summary>
    [Theory]
    [InlineData("cpu 2", GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData("4 cpu", GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData("4 local", GAME_TYPE.LOCAL, PLAYERS_PLAYING.FOUR_PLAYER)]
    [InlineData("4 online", GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER)]
    [InlineData("online 2", GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER)]
    public void The_last_choice_tapped_wins(string taps, GAME_TYPE type, PLAYERS_PLAYING players)
    {
        Open(Info.scene_home);
        Home.Click_Multiplayer();
        foreach (var tap in taps.Split(' '))
        {
            Action click = tap switch
            {
                "cpu" => Local.Click_CPU,
                "2" => Local.Click_2Player,
                "4" => Local.Click_4Player,
                "local" => Local.Click_LOCAL,
                _ => Local.Click_ONLINE,
            };
            click();
        }
        Assert.Equal((type, players), (Match.game_Type, Match.players_Playing));
    }

    void Type(int seat, string name)
    {
        // Goes through select, text and end of edit in the order a typist would, so that the
        // field's own handlers run and the name reaches the seat.
        var field = Local.names[seat];
        field.OnSelect();
        field.text = name;
        field.EndEdit();
    }

    // Typing a name on the set-up popup names that seat in the match; an emptied field gives its default back.
    [Fact]
    public void Pass_and_play_seats_are_renamed_on_the_set_up_popup()
    {
        Open(Info.scene_home);
        Home.Click_Multiplayer();
        Local.Click_4Player();
        Assert.Equal(["Player 1", "Player 2", "Player 3", "Player 4"], Local.names.Select(field => field.text));

        Type(1, "Ravi");
        Type(2, "Zoya");
        // A single space counts as an emptied field.
        Type(2, " ");
        Assert.Equal("Player 3", Local.names[2].text);
        Local.Click_FreeStyle();
        Local.Click_Play();
        host.Frames(2);

        // Seats go round the table, not by player number: the second field names PLAYER_3, and the
        // third, whose default is "Player 3", names PLAYER_2.
        Assert.Equal(("Ravi", "Player 3"), (UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_3)!.pName, UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_2)!.pName));
        // Names are remembered beyond the popup, so they are cleared here to keep them out of
        // other tests.
        LocalSeatNames.Forget();
    }

    [Fact]
    public void Only_pass_and_play_offers_names_and_two_seats_offer_two()
    {
        Open(Info.scene_home);
        Home.Click_Multiplayer();
        Local.Click_2Player();
        Assert.Equal([true, true, false, false], Local.names.Select(field => field.gameObject.activeSelf));
        Local.Click_CPU();
        // Against the CPU the whole block of names is hidden, not the single fields.
        Assert.False(Local.namesHolder!.activeSelf);
    }

    [Fact]
    public void A_board_button_and_play_open_the_match_with_fresh_seats()
    {
        // A name from an earlier match; play has to replace it, here with "CPU" for the opponent's
        // seat.
        UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_3)!.pName = "left over";
        Open(Info.scene_home);

        Home.Click_DiscPool();
        Local.Click_CPU();
        Local.Click_BlackWhite();
        Local.Click_Play();
        host.Frames(2);

        Assert.Equal(Info.scene_game, app.GetSceneName());
        Assert.Equal((CARROM_TYPE.DISCPOOL, CARROM_MODE.BLACKWHITE, GAME_TYPE.CPU), (Match.carrom_Type, Match.carrom_Mode, Match.game_Type));
        Assert.Equal("CPU", UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_3)!.pName);
    }

    public static TheoryData<string> Later => ["profile"];

    [Theory]
    [MemberData(nameof(Later))]
    public void Screens_still_to_come_say_so_and_stay_home(string button)
    {
        Open(Info.scene_home);
        // A name with no button of its own throws, so an entry added to the list without a case
        // here fails instead of passing unchecked.
        Action click = button switch
        {
            "profile" => Home.Click_MyPage,
            _ => throw new ArgumentOutOfRangeException(nameof(button)),
        };
        click();
        host.Frames(2);

        Assert.Equal(CtrHome.ComingSoon, loading.textToast.text);
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    [Theory]
    [InlineData("rooms")]
    [InlineData("friends online")]
    public void The_rooms_button_and_online_with_friends_open_the_room_list(string button)
    {
        Open(Info.scene_home);
        // The second row calls the popup's button directly, without opening the popup first; both
        // ways must end at the same room list without leaving home.
        Action click = button == "rooms" ? Home.Click_Rooms : Local.Click_Multiplayer;
        click();
        host.Frames(2);

        Assert.True(PopupManager.Instance!.popup_Rooms!.parent.activeSelf);
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    [Fact]
    public void Online_goes_through_the_board_choice_to_the_online_set_up_and_a_board_alone_to_the_local_one()
    {
        Open(Info.scene_home);
        var popups = PopupManager.Instance!;
        Home.Click_Online();
        Assert.True(popups.popup_Choice!.parent.activeSelf);
        popups.popup_Choice.ClickDiscPool();
        Assert.True(popups.popup_Online!.parent.activeSelf);
        Assert.Equal((GAME_TYPE.ONLINE, CARROM_TYPE.DISCPOOL), (Match.game_Type, Match.carrom_Type));

        // The board choice picks the next popup from the stored game type. Changed by hand to
        // LOCAL, the same popup leads to the local set-up.
        Match.game_Type = GAME_TYPE.LOCAL;
        popups.popup_Choice.Click_Classic();
        Assert.True(Local.parent.activeSelf);
    }

    const string StorePage = "https://carrom.example.org/store";

    /// <summary>Opens home <paramref name="starts"/> times with a store page configured; on which starts the prompt opened by itself.</summary>
    List<int> RatePromptStarts(int starts, Action<Popup_Rate>? answer = null)
    {
        // A store page is needed, since the prompt does not open by itself without one.
        Info.settings = Info.settings with { appAndroidUrl = StorePage };
        var shown = new List<int>();
        for (var start = 1; start <= starts; start++)
        {
            Open(Info.scene_home);
            // The prompt comes up a little after home opens; looking at once would miss it.
            host.Seconds(1.2f);
            if (!Home.popupRate.parent.activeSelf) continue;
            // Each prompt is answered, with "later" unless the test says otherwise, so the next
            // start begins from a settled state.
            shown.Add(start);
            (answer ?? (rate => rate.LaterAction()))(Home.popupRate);
        }
        return shown;
    }

    [Fact]
    public void The_rate_prompt_opens_on_the_fifth_start_then_nine_and_seventeen_starts_later()
    {
        // The gaps are 5, 9 and 17 starts, which gives 5, 5 + 9 = 14 and 14 + 17 = 31. Each is one
        // more than 4, 8 and 16, and the stored target has doubled again to 32.
        Assert.Equal([5, 14, 31], RatePromptStarts(31));
        Assert.Equal(32, GameData.RateUsTarget);
    }

    [Fact]
    public void Once_rated_the_prompt_never_opens_by_itself_and_the_store_page_opened_once()
    {
        // Twenty starts go past the fourteenth, where an answer of "later" would have brought the
        // prompt back.
        Assert.Equal([5], RatePromptStarts(20, rate => rate.RateAction()));
        Assert.True(GameData.Rated);
        Assert.Equal(StorePage, Assert.Single(opened).ToString().TrimEnd('/'));
    }

    [Fact]
    public void Without_a_store_page_the_prompt_never_opens_by_itself()
    {
        Info.settings = Info.settings with { appAndroidUrl = "" };
        // Eight starts go past the fifth, the first on which the prompt would open with a store
        // page set.
        for (var start = 0; start < 8; start++) Open(Info.scene_home);
        host.Seconds(1.2f);

        Assert.False(Home.popupRate.parent.activeSelf);
    }

    [Fact]
    public void The_settings_review_button_opens_the_rate_prompt_on_home()
    {
        Open(Info.scene_home);
        Bar.SettingsClick();

        Bar.panelSettings.Click_Review();

        Assert.True(Home.popupRate.parent.activeSelf);
        Assert.False(Bar.panelSettings.isOpen);
        // The button leads to the prompt only; the store page waits for the player's answer there.
        Assert.Empty(opened);
    }

    [Fact]
    public void Escape_opens_the_exit_prompt_closes_it_and_quitting_is_asked_once()
    {
        var quits = 0;
        void CountQuit() => quits++;
        Device.QuitRequested += CountQuit;
        try
        {
            Open(Info.scene_home);
            using var script = new InputScript();
            script.Tap(Key.Escape).Wait(2).Play(host);
            Assert.True(Home.popupExit.isShown);
            script.Tap(Key.Escape).Wait(2).Play(host);
            Assert.False(Home.popupExit.isShown);

            Home.Click_Exit();
            Home.popupExit.Click_Okay();
            // A second tap on okay must not ask to quit again.
            Home.popupExit.Click_Okay();
            Assert.Equal(1, quits);
        }
        finally
        {
            // The event is static and would keep this test's counter attached, so it is removed
            // even when an assertion fails.
            Device.QuitRequested -= CountQuit;
        }
    }

    [Fact]
    public void Back_from_the_stage_list_brings_the_home_menu_again()
    {
        Open(Info.scene_home);
        Home.Click_Stage();
        // The stage list takes the place of the menu only; the bottom bar stays.
        Assert.Equal((false, true), (Home.homeUI.activeSelf, Home.bottomBar.activeSelf));

        Carrom.Game.Levels.StageManager.Instance!.Click_Home();

        Assert.True(Home.homeUI.activeSelf);
    }

    [Fact]
    public void Home_starts_the_music_unless_it_is_switched_off()
    {
        Open(Info.scene_home);
        Assert.True(audio.bgMusicSource.IsPlaying);

        // The music is stopped by hand first, because it would otherwise still be playing from the
        // first visit and hide what the second one does.
        audio.StopBGM(BGM_KEY.BgMusic);
        SoundSettings.BGMoff = true;
        Open(Info.scene_home);
        Assert.False(audio.bgMusicSource.IsPlaying);
    }

    [Fact]
    public void The_player_card_shows_the_name_and_level_a_frame_after_home_opens()
    {
        StatsData.UserName = "Asha";
        Open(Info.scene_home);
        // The card is filled in after home has opened, so its texts are read two frames later.
        // Level 1 with 0 of 1 xp is a new player's state.
        host.Frames(2);

        Assert.True(Home._MyInfo.gameObject.activeSelf);
        Assert.Equal(("Asha", "1", "0/1 xp"), (Home._MyInfo.textName.text, Home._MyInfo.textLv.text, Home._MyInfo.textSlider.text));
    }

    [Theory]
    [InlineData("levels")]
    [InlineData("local")]
    [InlineData("exit")]
    [InlineData("rate")]
    [InlineData("side-menu")]
    public void Each_screen_opens_by_name(string name)
    {
        // Has to be set before home opens, which is when the pending name is picked up.
        HomeScreens.Pending = name;
        Open(Info.scene_home);
        host.Seconds(0.5f);

        // The side menu takes the last case, and there an open panel is not enough: its list must
        // also hold five entries.
        var shown = name switch
        {
            "levels" => map.IsShown,
            "local" => Local.parent.activeSelf,
            "exit" => Home.popupExit.isShown,
            "rate" => Home.popupRate.parent.activeSelf,
            _ => Bar.panelSideMenu.isOpen && Bar.panelSideMenu.sideMenuManager.sideMenuList.Count == 5,
        };
        Assert.True(shown);
    }
}
