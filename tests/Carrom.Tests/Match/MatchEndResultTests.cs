/*
 * Ends local, computer and online matches with a given ranking and checks the result popup, the
 * reward and the ways out. Finish records the ranking and calls GameOver; counters and places are
 * filled at once, while the popup and the reward follow about a second later, so tests that need
 * them let the host run first. Rematch, home and the pause popup then leave for the game or home
 * scene.
 */
using Carrom.Game.Online;
using Carrom.Game.Art.Ui;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Match;

public sealed class MatchEndResultTests : MatchEndFixture
{
    /// <summary>
    /// The ranking lists seat numbers from 1, best first: 3, 1 means that the third seat won and
    /// the first came second. Scores are not sorted here, so a test that sets them has to give a
    /// matching order.
    /// </summary>
    void Finish(GAME_TYPE type, PLAYERS_PLAYING seatCount, params int[] ranking)
    {
        var settings = LocalStorage.getInstance();
        settings.game_Type = type;
        settings.players_Playing = seatCount;
        handler.resultsList = ranking.Select(seat => seats.playersList[seat - 1]).ToList();
        Result(GO_REASON.GameComplete, GO_STATUS.NONE);
        game.GameOver(false);
    }

    [Fact]
    public void A_four_seat_local_match_won_by_player_3_counts_a_local_loss_and_places_all_four()
    {
        seats.playersList[2].playerInfo.pName = "Riya";
        seats.playersList[2].myScore = 180;
        Finish(GAME_TYPE.LOCAL, PLAYERS_PLAYING.FOUR_PLAYER, 3, 1, 2, 4);

        // Wins and losses are counted for the first seat, so a win by player 3 is a local loss.
        Assert.Equal((0, 1), (StatsData.LocalWon, StatsData.LocalLost));
        var result = ui.gameOver;
        Assert.Equal(
            [PLAYER_INDEX.PLAYER_3, PLAYER_INDEX.PLAYER_1, PLAYER_INDEX.PLAYER_2, PLAYER_INDEX.PLAYER_4],
            new[] { result.first, result.second, result.thrid, result.fourth }.Select(p => p.playerIndex));
        Assert.Equal(("Riya", "180"), (result.first.userName.text, result.first.scoreCountTxt.text));
    }

    // Equal points keep seat order; the places that order decided say so.
    [Fact]
    public void Places_tied_on_points_say_the_seat_order_placed_them()
    {
        LocalStorage.getInstance().carrom_Mode = CARROM_MODE.FREESTYLE;
        (seats.playersList[2].myScore, seats.playersList[0].myScore, seats.playersList[1].myScore) = (180, 60, 60);
        Finish(GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER, 3, 1, 2, 4);

        // An online match's places show on the online result.
        PlacesPopup result = ui.gameOverOnline;
        // Second and third place share 60 points and carry the note; 180 above and the untouched
        // score below differ from it.
        Assert.Equal([false, true, true, false], new[] { result.first, result.second, result.thrid, result.fourth }.Select(p => p.tieNote!.activeSelf));
    }

    /// <summary>
    /// Keys come in order of place, and each is compared with the ones beside it. In 50, 40, 40, 10
    /// the two middle places match each other, and the outer ones match nothing. Equal zeros are a
    /// tie as well.
    /// </summary>
    [Theory]
    [InlineData(new[] { 50, 40, 30 }, new[] { false, false, false })]
    [InlineData(new[] { 50, 50, 30, 30 }, new[] { true, true, true, true })]
    [InlineData(new[] { 50, 40, 40, 10 }, new[] { false, true, true, false })]
    [InlineData(new[] { 0, 0 }, new[] { true, true })]
    public void A_place_is_tied_when_a_neighbour_has_its_key(int[] keys, bool[] tied) =>
        Assert.Equal(tied, Enumerable.Range(0, keys.Length).Select(k => GameManager.IsTied(keys, k)));

    [Fact]
    public void A_seat_without_a_picture_of_its_own_shows_its_seat_avatar_in_any_place()
    {
        Finish(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER, 3, 1);
        var result = ui.gameOver;
        // The avatar number is the seat's position from zero and not its place: the winner from
        // seat 3 shows avatar 2.
        Assert.Equal((UiArt.Avatar(2).name, UiArt.Avatar(0).name), (result.first.profileImage.sprite!.name, result.second.profileImage.sprite!.name));
    }

    [Fact]
    public void The_result_popup_opens_a_second_later_with_the_filled_places_growing_in_turn_and_the_reward_paid_once()
    {
        Finish(GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER, 1, 3);
        Assert.Equal(1, StatsData.LocalWon);

        // The checks at 0.9 s and 1.05 s bracket the one-second delay before the popup opens.
        host.Seconds(0.9f);
        Assert.False(ui.gameOver.parent.activeSelf);
        host.Seconds(0.15f);
        Assert.True(ui.gameOver.parent.activeSelf);
        Assert.True(ui.gameOver.first.gameObject.activeSelf);
        Assert.True(ui.gameOver.second.gameObject.activeSelf);
        Assert.False(ui.gameOver.thrid.gameObject.activeSelf);
        // A fresh profile starts with 5000 coins, so 5030 means that the reward was paid exactly
        // once.
        Assert.Equal(5000 + RewardCoins, StatsData.Coins);
        Assert.Equal("+30", Assert.Single(ui.gameOver.rewardsList).valueText.text);

        // The first panel takes 0.05 s and the second a further 0.15 s.
        host.Seconds(0.3f);
        // The 0.3 s wait covers the 0.2 s that both panels need. The scale is compared to three
        // decimals, since it is the end of an animation.
        Assert.Equal(1f, ui.gameOver.second.transform.localScale.X, 3);
    }

    [Fact]
    public void Two_completed_double_reward_videos_credit_the_reward_three_times_in_all()
    {
        Finish(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER, 3, 1);
        // Waits for the popup, so the first 30 coins are already paid when the videos start.
        host.Seconds(1.1f);

        ui.gameOver.Click_DoubleReward();
        ui.gameOver.Click_DoubleReward();

        // Each video adds the base reward again and does not double the sum so far: 30 + 30 + 30 =
        // 90, not 120.
        Assert.Equal(5000 + 3 * RewardCoins, StatsData.Coins);
        var card = Assert.Single(ui.gameOver.rewardsList);
        Assert.Equal("+" + 3 * RewardCoins, card.valueText.text);
        Assert.True(card.transform.childCount > 2, "no icons flew off the card");
        host.Seconds(1.5f);
        // The card has two children of its own; the rest are flying icons, which have to be gone
        // once the flight ends.
        Assert.Equal(2, card.transform.childCount);
    }

    [Fact]
    public void The_result_shows_the_players_level_and_none_for_a_seat_without_a_profile()
    {
        StatsData.UserLevel = 7;
        LocalStorage.getInstance().game_Type = GAME_TYPE.CPU;
        UsersManager.ResetPlayers();
        // The fixture made the seat's player before the level was set, so the level is copied over
        // from the freshly reset players.
        DevicePlayer.pUserLevel = UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_1)!.pUserLevel;
        Finish(GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER, 1, 3);
        host.Seconds(1.1f);

        var (me, cpu) = (ui.gameOver.first, ui.gameOver.second);
        Assert.Equal("7", me.userLevelTxt.text);
        Assert.True(me.userLevelTxt.transform.parent!.gameObject.activeSelf);
        // The whole badge is hidden and not just its text, or an empty frame would remain.
        Assert.False(cpu.userLevelTxt.transform.parent!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rematch_and_home_clear_the_popup_and_load_their_scene(bool rematch)
    {
        Finish(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER, 1, 3);
        host.Seconds(1.1f);
        // Held in a local, because leaving destroys the card and the test still has to ask about
        // it.
        var card = ui.gameOver.rewardsList[0].gameObject;

        if (rematch) ui.gameOver.Click_ReMatch(); else ui.gameOver.Click_Home();

        // Checked before any frame runs: the click itself clears the popup, and the scene changes
        // only in the frames after it.
        Assert.True(card.IsDestroyed);
        Assert.Empty(ui.gameOver.animatorSequence);
        Assert.Empty(ui.gameOver.rewards);
        host.Frames(3);
        Assert.Equal(rematch ? info.scene_game : info.scene_home, SceneManager.activeSceneName);
    }

    /// <summary>
    /// Playing again from the pause popup is a quit too, so both rows expect the same loss, quit
    /// and nine shots; only the scene differs.
    /// </summary>
    [Theory]
    [InlineData(false, "Home")]
    [InlineData(true, "Game")]
    public void Leaving_from_the_pause_popup_counts_the_quit_and_the_shots_and_loads_home_or_the_match_again(bool again, string scene)
    {
        LocalStorage.getInstance().game_Type = GAME_TYPE.CPU;
        DevicePlayer.shotsTaken = 9;
        ui.pause.Open();

        if (again) ui.pause.Click_Again(); else ui.pause.Click_Home();
        host.Frames(3);

        Assert.Equal((1, 1), (StatsData.LocalLost, StatsData.LocalQuit));
        Assert.Equal(9, StatsData.TotalStrikerShots);
        Assert.Equal(scene, SceneManager.activeSceneName);
    }
}
