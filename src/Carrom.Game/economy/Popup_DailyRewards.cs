using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Core;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Preferences;
using Carrom.Platform.Services;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// The daily-rewards popup: card 1 is free every 3 hours; cards 2 to 5 are a ladder collected in order by
/// watching a video, all reset 24 hours after the ladder's first card was collected.
/// </summary>
public sealed class Popup_DailyRewards : PopupBase
{
    public const string InvalidRequest = "Invalid Request Denied!";
    public const string WatchComplete = "Please Watch Complete Video to Collect Reward";
    public const string CollectedToast = "+ Collected", ResetsIn = "Resets in ";

    /// <summary>What each card pays, card 1 first. Paid from here, never read back from a label.</summary>
    public static readonly int[] Amounts = [500, 1000, 2000, 5000, 10000];

    public DailyItemCard[] rewardItemsList = [];
    public Label dailyTimerText = null!;
    public DailyTimer dailyTimer = null!;
    public int lastRewardClickedIndex = -1;
    public bool isDailyRewardViewShown;

    // The countdowns change once a second; their texts are remade only then.
    long shownSecond = -1;

    public void showRewardsView()
    {
        dailyTimer.getBonusClaimedTimes();
        dailyTimerText.text = "";
        Invoke(showRewardViewPart2, 0.2f);
    }

    public void showRewardViewPart2()
    {
        setupRewardsView();
        Open();
    }

    public void hideRewardsView()
    {
        CancelInvoke(showRewardViewPart2);
        isDailyRewardViewShown = false;
        Close();
    }

    /// <summary>Frees the cards whose window has passed, then shows every card and which one can be collected.</summary>
    public void setupRewardsView()
    {
        isDailyRewardViewShown = true;
        shownSecond = -1;
        Prefs.WriteGroup(() =>
        {
            if (dailyTimer.HourlyAvailable) SetClaimed(0, false);
            if (dailyTimer.DailyAvailable)
                for (var i = 1; i < Amounts.Length; i++) SetClaimed(i, false);
        });
        for (var i = 0; i < rewardItemsList.Length; i++) setRewardCardView(i);
        rewardItemsList[0].SetCollectable(true);
        var next = NextLadderCard();
        if (next > 0) rewardItemsList[next].SetCollectable(true);
    }

    public void setRewardCardView(int index) => rewardItemsList[index].Show(index + 1, Amounts[index], IsClaimed(index));

    /// <summary>The first ladder card not yet collected, or −1 when all four are.</summary>
    int NextLadderCard()
    {
        for (var i = 1; i < Amounts.Length; i++)
            if (!IsClaimed(i)) return i;
        return -1;
    }

    protected override void Update()
    {
        if (!isDailyRewardViewShown) return;
        var second = Clock.Now.Ticks / TimeSpan.TicksPerSecond;
        if (second == shownSecond) return;
        shownSecond = second;
        if (IsClaimed(0)) rewardItemsList[0].txtCollected.text = dailyTimer.DisplayTime(TIME_TYPE.HOURLY);
        if (Enumerable.Range(1, Amounts.Length - 1).Any(IsClaimed)) dailyTimerText.text = ResetsIn + dailyTimer.DisplayTime(TIME_TYPE.DAILY);
    }

    public void rewardCardAction(int index)
    {
        // Only a shown, lit collect button pays: not a collected card, nor a ladder card out of turn.
        if (rewardItemsList[index].collectBtn is not { interactable: true, gameObject.activeSelf: true }) return;
        if (index == 0)
        {
            CollectHourly();
            return;
        }
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
        lastRewardClickedIndex = index;
        AdsController.ShowRewarded(status =>
        {
            if (status == AD_STATUS.COMPLETED) onRewardedSuccess();
            else onRewardedFailure();
        });
    }

    void CollectHourly()
    {
        if (Global_Timer.localTimer > 0f)
        {
            LoadingManager.Instance?.SetToast(InvalidRequest, 1.5f);
            return;
        }
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
        Global_Timer.ResetAppTimer();
        Prefs.WriteGroup(() =>
        {
            Pay(0);
            SetClaimed(0, true);
            dailyTimer.SaveHourlyClaimedTime();
        });
        Collected(0);
    }

    public void onRewardedSuccess()
    {
        var index = lastRewardClickedIndex;
        if (index == -1) return;
        Prefs.WriteGroup(() =>
        {
            Pay(index);
            SetClaimed(index, true);
            // The ladder's day starts with its first card; later cards do not move it.
            if (dailyTimer.checkDailyBonusAvailable() is TIMESTAMP_STATUS.ZERO or TIMESTAMP_STATUS.TRUE) dailyTimer.SaveDailyClaimedTime();
        });
        Collected(index);
        lastRewardClickedIndex = -1;
    }

    /// <summary>
    /// A video closed early or never shown. A finished video also reports its closing after its reward;
    /// by then no claim is pending, and that report is not a failure.
    /// </summary>
    public void onRewardedFailure()
    {
        if (lastRewardClickedIndex == -1) return;
        lastRewardClickedIndex = -1;
        LoadingManager.Instance?.SetToast(WatchComplete, 1.5f);
    }

    void Collected(int index)
    {
        setupRewardsView();
        LoadingManager.Instance?.SetToast(Amounts[index].ToString(System.Globalization.CultureInfo.InvariantCulture) + CollectedToast, 1.5f);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.CoinsEarned, 1f);
    }

    /// <summary>Coins go to the wallet at once and fly to the top bar from the card's amount.</summary>
    void Pay(int index)
    {
        var amount = Amounts[index];
        if (AppController.Instance is { } app)
            app.commonUI._GetItem.GetCoin(amount, GetItemObject.CanvasCentre((RectTransform)rewardItemsList[index].txtCoinValue.transform));
        else StatsData.Coins = WalletSum.Add(StatsData.Coins, amount);
    }

    static bool IsClaimed(int index) => Global_Rewards.getRewardItemClaimed(index) == Carrom_Constants.TRUE_INT;

    static void SetClaimed(int index, bool claimed) =>
        Global_Rewards.setRewardItemClaimed(claimed ? Carrom_Constants.TRUE_INT : Carrom_Constants.FALSE_INT, index);
}
