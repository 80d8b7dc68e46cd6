/*
 * Ends challenge levels by hand and checks what is stored and shown: stars, crown, progress,
 * counters, the revive offer and the failed view. Each test sets the progress and the device
 * player's figures, records a result and calls GameOver, which settles a win at once but holds a
 * loss on lives until the revive is declined. No shot is played; the fixture supplies the UI, the
 * seats and blank scenes.
 */
using Carrom.Game.App.Feedback;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Match;

public sealed class MatchEndChallengeTests : MatchEndFixture
{
    /// <summary>
    /// Set before each test, because the way a match ends depends on its game type.
    /// </summary>
    public MatchEndChallengeTests() => LocalStorage.getInstance().game_Type = GAME_TYPE.CHALLENGE;

    /// <summary>
    /// Puts lives, streak and result in place before GameOver, which reads them. Stars come from
    /// the share of lives kept, the crown from every shot having potted.
    /// </summary>
    void WinWith(int lives, int livesLeft, bool everyShotPotted = true)
    {
        seats.lives = lives;
        seats.livesLeft = livesLeft;
        DevicePlayer.pAllCombo = everyShotPotted;
        Result(GO_REASON.GameComplete, GO_STATUS.WON);
        game.GameOver(false);
    }

    [Fact]
    public void A_won_replay_of_level_3_with_level_7_open_keeps_the_better_result_and_is_no_new_win()
    {
        StatsData.LevelOn = 7;
        StatsData.LevelPlaying = 3;
        StatsData.Set_StarAtLevel(3, 2);

        // Keeping 4 of 5 lives is worth three stars, which replace the stored two. The total
        // therefore ends at 3 and not at 2 + 3 = 5.
        WinWith(lives: 5, livesLeft: 4);

        Assert.Equal((3, 3, 1), (DevicePlayer.challengeIndex, DevicePlayer.starsEarned, DevicePlayer.crownEarned));
        Assert.Equal((3, 1), (StatsData.GetStarsForLevel(3), StatsData.GetCrownForLevel(3)));
        // The level to play moves on to 4, but the newest open level stays 7, since level 3 was
        // passed before.
        Assert.Equal((4, 7), (StatsData.LevelPlaying, StatsData.LevelOn));
        Assert.Equal(0, StatsData.LevelWon);
        Assert.Equal(3, StatsData.LevelStars_Total);
    }

    [Fact]
    public void Winning_the_newest_level_opens_the_next_counts_a_win_and_goes_to_the_result_scene_a_second_later()
    {
        StatsData.LevelOn = 3;
        StatsData.LevelPlaying = 3;
        DevicePlayer.shotsTaken = 6;
        DevicePlayer.potsTaken = 5;

        // One life of three is not above the half, which rounds down to 1, but is above the
        // quarter, which rounds down to 0: two stars.
        WinWith(lives: 3, livesLeft: 1, everyShotPotted: false);

        Assert.Equal((2, 0), (StatsData.GetStarsForLevel(3), StatsData.GetCrownForLevel(3)));
        Assert.Equal((4, 4), (StatsData.LevelOn, StatsData.LevelPlaying));
        Assert.Equal((1, 1), (StatsData.LevelWon, StatsData.LevelStreakCurrent));
        Assert.Equal((6, 5), (StatsData.TotalStrikerShots, StatsData.TotalPucksPot));

        // The two waits bracket the one-second delay: nothing has loaded at 0.9 s, and the scene
        // is there at 1.1 s.
        host.Seconds(0.9f);
        Assert.NotEqual(info.scene_gameover, SceneManager.activeSceneName);
        host.Seconds(0.2f);
        Assert.Equal(info.scene_gameover, SceneManager.activeSceneName);
        // Won 20 and no foul 4; no crown bonus, since a shot potted nothing.
        Assert.Equal(24, Global.xpPoints);
    }

    [Fact]
    public void A_level_lost_on_lives_offers_the_revive_and_nothing_else_happens_yet()
    {
        DevicePlayer.shotsTaken = 4;
        seats.lives = 3;
        seats.livesLeft = 0;
        Result(GO_REASON.NoLivesLeft, GO_STATUS.LOST);

        game.GameOver(false);
        // Longer than the delay after a win, so a scene load started by mistake would show up
        // below.
        host.Seconds(1.5f);

        Assert.True(ui.popupContinue.gameObject.activeSelf);
        Assert.Equal("Get 2 Shots", ui.popupContinue.textTurn.text);
        // Four shots were taken, but neither they nor the loss are counted while the player can
        // still revive.
        Assert.Equal((0, 0), (StatsData.LevelLost, StatsData.TotalStrikerShots));
        Assert.Null(SceneManager.activeSceneName);
    }

    [Fact]
    public void Declining_the_revive_shows_the_failed_level_and_counts_the_loss()
    {
        StatsData.LevelPlaying = 4;
        StatsData.LevelStreakCurrent = 2;
        Result(GO_REASON.NoLivesLeft, GO_STATUS.LOST);
        game.GameOver(false);

        ui.popupContinue.Click_NoThanks();
        host.Seconds(0.3f);

        Assert.False(ui.popupContinue.gameObject.activeSelf);
        Assert.True(ui.cheers.failedView.activeSelf);
        // Levels are stored from zero and shown from one, so 4 reads as "LEVEL 5".
        Assert.Equal("LEVEL 5", ui.cheers.failedLevelText.text);
        Assert.Equal((1, 0), (StatsData.LevelLost, StatsData.LevelStreakCurrent));
    }

    [Fact]
    public void A_video_that_did_not_finish_leaves_only_the_way_out_and_takes_a_new_press()
    {
        // The fake network reports the video as closed, not completed. The ad is requested before
        // the press so that there is one to show.
        FakeAdNetwork.Install(Carrom.Game.Ads.AD_STATUS.CLOSED);
        Carrom.Game.Ads.AdsController.Instance!.rewardedAds.RequestAd(new Carrom.Game.Ads.Ads_Config());
        ui.popupContinue.Open();

        ui.popupContinue.Click_Continue();

        Assert.False(ui.popupContinue.buttonContinue.activeSelf);
        // Cleared again after the failed video; left set, it would mark a press as still being
        // handled.
        Assert.False(ui.popupContinue.isClick);
        Assert.True(ui.popupContinue.btnNoThanks.activeSelf);
    }
}
