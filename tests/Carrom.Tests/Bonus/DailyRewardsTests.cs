/*
 * Drives the daily-rewards popup through its card action and reads back coins, toasts and which
 * cards can be tapped. Two kinds of time are at work: the manual clock decides the three-hour card
 * and the daily reset, while played seconds from the host run down the in-app block. A case opens
 * the popup first, then moves one or both, and reopens the popup before checking the cards again.
 * Video outcomes come from a fake ad network installed after the popup is open.
 */
using Carrom.Game.Ads;
using Carrom.Game.Economy;
using Carrom.Game.Profile;
using Carrom.Platform.Input;
using Carrom.Platform.Preferences;
using Carrom.Tests.Support;

namespace Carrom.Tests.Bonus;

/// <summary>The daily-rewards popup on a manual clock: the hourly card, the video ladder, the resets and the in-app block.</summary>
public sealed class DailyRewardsTests : BonusTest
{
    Popup_DailyRewards Popup => Home.popupDailyRewards;

    void OpenPopup()
    {
        Open(Info.scene_home);
        Reopen();
    }

    /// <summary>
    /// Clicking the home button again makes the popup work out its cards afresh after the clock has
    /// moved; 0.3 seconds let it open.
    /// </summary>
    void Reopen()
    {
        Home.Click_DailyRewards();
        host.Seconds(0.3f);
    }

    /// <summary>Which cards can be tapped now, as "1 2" and so on.</summary>
    string Collectable() => string.Join(" ", Popup.rewardItemsList.Select((card, i) => (card, i))
        .Where(c => c.card.collectBtn.gameObject.activeSelf && c.card.collectBtn.interactable).Select(c => c.i + 1));

    /// <summary>
    /// Takes the card number as shown, from 1, while the popup's action counts from 0. It calls the
    /// action directly, so it also reaches cards whose button is disabled.
    /// </summary>
    void CollectLadderCard(int number)
    {
        Popup.rewardCardAction(number - 1);
        host.Frame();
    }

    [Fact]
    public void First_opening_offers_card_1_and_card_2_only()
    {
        OpenPopup();

        Assert.True(Popup.parent.activeSelf);
        Assert.Equal("1 2", Collectable());
        Assert.Equal(["500", "1000", "2000", "5000", "10000"], Popup.rewardItemsList.Select(c => c.txtCoinValue.text));
    }

    [Fact]
    public void Card_1_pays_500_then_counts_down_and_frees_itself_at_three_hours()
    {
        OpenPopup();
        var coins = StatsData.Coins;

        Popup.rewardCardAction(0);
        Assert.Equal(coins + 500, StatsData.Coins);
        Assert.Equal("500" + Popup_DailyRewards.CollectedToast, loading.textToast.text);
        Assert.Equal("2", Collectable());
        // Playing past the in-app block first means the refusal of the second tap comes from the
        // three-hour wait and not from the block. The manual clock does not move meanwhile.
        host.Seconds(Global_Timer.localTimerMax + 1f);
        Popup.rewardCardAction(0);
        Assert.Equal(coins + 500, StatsData.Coins);

        // 179 of the 180 minutes have gone, so the countdown shows one minute and the card is
        // still held back.
        clock.Advance(TimeSpan.FromMinutes(179));
        host.Frame();
        Assert.Equal("00:01:00", Popup.rewardItemsList[0].txtCollected.text);
        Reopen();
        Assert.Equal("2", Collectable());

        clock.Advance(TimeSpan.FromMinutes(1));
        Reopen();
        Assert.Equal("1 2", Collectable());
    }

    [Fact]
    public void The_ladder_pays_in_order_and_resets_a_day_after_its_first_card()
    {
        OpenPopup();
        var coins = StatsData.Coins;

        CollectLadderCard(2);
        Assert.Equal("1 3", Collectable());
        // The first ladder card was taken at 10:00, so the reset is due at 10:00 the next day. At
        // 20:00 that leaves 14 hours, and the cards taken now do not push it back.
        At(18, 20, 0);
        CollectLadderCard(3);
        CollectLadderCard(4);
        CollectLadderCard(5);
        Assert.Equal(coins + 1000 + 2000 + 5000 + 10000, StatsData.Coins);
        Assert.Equal("1", Collectable());
        host.Frame();
        Assert.Equal(Popup_DailyRewards.ResetsIn + "14:00:00", Popup.dailyTimerText.text);

        At(19, 9, 59);
        Reopen();
        // Card 1 was not collected in this case, so it stays on offer throughout; card 2 returns
        // when the minute turns to 10:00.
        Assert.Equal("1", Collectable());
        At(19, 10, 0);
        Reopen();
        Assert.Equal("1 2", Collectable());
    }

    [Fact]
    public void A_ladder_card_out_of_turn_does_nothing()
    {
        OpenPopup();
        var coins = StatsData.Coins;

        // Index 2 is card 3, which must wait for card 2. The action is called in spite of the
        // disabled button, so the popup itself has to refuse it.
        Assert.False(Popup.rewardItemsList[2].collectBtn.interactable);
        CollectLadderCard(3);

        Assert.Equal(coins, StatsData.Coins);
        Assert.Equal("0", Global_Rewards.getRewardItemClaimed(2));
    }

    /// <summary>Videos from a fake network that plays each one out as <paramref name="ends"/>.</summary>
    static void VideosEnd(AD_STATUS ends)
    {
        // The controller must already exist, so callers open the scene first. The request goes out
        // before the video is marked as loaded, and the ending is set last, ready for the next
        // showing.
        var network = FakeAdNetwork.Install(ends);
        var ads = AdsController.Instance!;
        ads.rewardedAds.RequestAd(ads.adsConfig);
        network.Video.IsLoaded = true;
        network.Video.VideoEnds = ends;
    }

    [Theory]
    [InlineData(AD_STATUS.CLOSED)]
    [InlineData(AD_STATUS.FALIED)]
    public void A_video_not_watched_to_the_end_pays_nothing(AD_STATUS outcome)
    {
        OpenPopup();
        VideosEnd(outcome);
        var coins = StatsData.Coins;

        CollectLadderCard(2);

        Assert.Equal(coins, StatsData.Coins);
        Assert.Equal(Popup_DailyRewards.WatchComplete, loading.textToast.text);
        // The unpaid card is not used up: it can be tried again.
        Assert.Equal("1 2", Collectable());
    }

    [Fact]
    public void A_finished_video_pays_once_and_its_closing_is_no_failure()
    {
        OpenPopup();
        VideosEnd(AD_STATUS.COMPLETED);
        var coins = StatsData.Coins;

        CollectLadderCard(2);

        Assert.Equal(coins + 1000, StatsData.Coins);
        // The toast must still be the payment one; a close handled as a failure would have shown
        // the watch-to-the-end message instead.
        Assert.Equal("1000" + Popup_DailyRewards.CollectedToast, loading.textToast.text);
    }

    [Fact]
    public void Setting_the_clock_back_three_hours_frees_card_1_but_the_in_app_block_refuses_it_for_250_seconds_of_play()
    {
        OpenPopup();
        Popup.rewardCardAction(0);
        // Read after the first payment, so a refused tap leaves this value unchanged and a later
        // one adds 500.
        var coins = StatsData.Coins;

        // The clock now stands three hours before the stored claim. The popup offers the card
        // again, and the tap is stopped by the block, which counts play time and ignores the
        // clock.
        clock.Advance(TimeSpan.FromHours(-3));
        Reopen();
        Assert.Equal("1 2", Collectable());
        Popup.rewardCardAction(0);
        Assert.Equal(coins, StatsData.Coins);
        Assert.Equal(Popup_DailyRewards.InvalidRequest, loading.textToast.text);

        host.Seconds(Global_Timer.localTimerMax + 1f);
        Popup.rewardCardAction(0);
        Assert.Equal(coins + 500, StatsData.Coins);
    }

    [Fact]
    public void The_in_app_block_is_never_written_to_the_store()
    {
        OpenPopup();
        Popup.rewardCardAction(0);
        host.Seconds(2f);

        Assert.False(Prefs.HasKey(PrefKeys.inapptimer));
    }

    /// <summary>
    /// The first text is no number at all; the second parses as a number but is no valid date. Both
    /// must end the same way.
    /// </summary>
    [Theory]
    [InlineData("not a time")]
    [InlineData("9223372036854775807")]
    public void A_corrupt_claim_time_counts_as_never_claimed(string stored)
    {
        // The value comes first and the index second, so cards 1 and 2 are both marked as claimed.
        // Only the unreadable times can then free them.
        Global_Rewards.setRewardItemClaimed("1", 0);
        Global_Rewards.setRewardItemClaimed("1", 1);
        Prefs.SetString(PrefKeys.HOURLY_BONUS_TIME, stored);
        Prefs.SetString(PrefKeys.DAILY_BONUS_TIME, stored);

        OpenPopup();

        Assert.Equal("1 2", Collectable());
    }

    [Fact]
    public void Escape_closes_the_popup()
    {
        OpenPopup();

        using var script = new InputScript();
        script.Tap(Key.Escape).Wait(2).Play(host);

        Assert.False(Popup.parent.activeSelf);
        // The key press is spent on closing the popup and must not also bring up the exit
        // question.
        Assert.False(Home.popupExit.isShown);
    }
}
