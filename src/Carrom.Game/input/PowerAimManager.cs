using Carrom.Game.Ads;
using Carrom.Game.Sound;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Input;

/// <summary>
/// The power-aim button: spends one item to show and steer the aim guide for a shot, and with none left
/// offers a rewarded video that grants two.
/// </summary>
public sealed class PowerAimManager : Singleton<PowerAimManager>
{
    /// <summary>Items granted for one watched video.</summary>
    public const int RewardedItems = 2;

    public Button powerAimBtn = null!;
    public Label turnText = null!;
    public bool isActive;
    public int turns;
    public SceneObject activeBg = null!;
    public SceneObject adsHolder = null!;

    bool firstEnabled;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        UpdateTurns();
    }

    public void UpdateTurns()
    {
        turns = StatsData.PowerAim;
        turnText.text = turns.ToString();
        adsHolder.SetActive(turns <= 0);
    }

    /// <summary>The equip sound plays for every tap; only the device's own seat, waiting to shoot, may use an item.</summary>
    public void guideClickAction()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PowerAimEqipped, 1f);
        if (PlayerManager.Instance?.currentPlayer is { playerIndex: PLAYER_INDEX.PLAYER_1, strikerController.isStrikerRested: true })
            guideActionCommon();
    }

    public void guideActionCommon()
    {
        if (isActive) return;
        if (turns <= 0)
        {
            // The new items wait for the next tap: a video is not a shot.
            AdsController.ShowRewarded(status =>
            {
                if (status == AD_STATUS.COMPLETED) OnRewardedSuccess();
                else onRewardedFailure();
            });
            return;
        }
        StatsData.PowerAimActive = true;
        isActive = true;
        activeBg.SetActive(true);
        StatsData.PowerAim -= 1;
        if (PlayerManager.Instance?.currentPlayer is { } seat) GuideSystem.Instance?.showGuideLines(seat.gotiBoss);
        GameHandler.Instance?.SetRandomCoinTapped();
    }

    public void OnRewardedSuccess()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemAcquired, 0.5f);
        StatsData.PowerAim += RewardedItems;
        UpdateTurns();
    }

    public void onRewardedFailure() => AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemError, 0.4f);

    /// <summary>The shot is over: the item is used up and the count shows what is left.</summary>
    public void AimUsed()
    {
        StatsData.PowerAimActive = false;
        UpdateTurns();
        isActive = false;
        activeBg.SetActive(false);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupHide, 1f);
    }

    /// <summary>An online opponent's shot wears the active look; it spends no item.</summary>
    public void BotGuideTest()
    {
        StatsData.PowerAimActive = true;
        isActive = true;
        activeBg.SetActive(true);
    }
}
