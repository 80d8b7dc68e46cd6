using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// The spin wheel: eight slots drawn from the free or the paid set, at most two of them empty. The first
/// spin of each calendar day is free; later ones cost 25 gems, then 50 more each time.
/// </summary>
public sealed class Popup_SpinWheel : PopupBase
{
    public const string NotEnoughGems = "Not Enough Gems!", BetterLuck = "Better luck next time";
    public const string SpinLost = "You Pressed Back, Spin Reward Lost!!";
    /// <summary>The day of the last spin, at midnight, in a form no culture changes.</summary>
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";
    public const int MaxEmptySlots = 2, LowestPrice = 25;
    static readonly TimeSpan FreeAfter = TimeSpan.FromHours(24);

    public SpinWheel wheel = null!;
    public ItemGet[] itemsList = [];
    public string dateLastSpinKey = PrefKeys.date_last_spin, numSpinsKey = PrefKeys.num_spins;
    public bool isSpinning, isFreeSpin, hasItems;
    public int selectedItem, spinCost;
    public Label costText = null!;
    public SceneObject freeHolder = null!, paidHolder = null!, closeBtn = null!;

    public void Show()
    {
        // Confirming a win in the reward popup brings this wheel back, with the next spin's price.
        Popup_RewardGet.ReopenSpinWheel = Show;
        wheel.winGlow.SetActive(false);
        SetCost();
        AssignItems();
        Open();
    }

    public void SetCost()
    {
        if (LastSpinDay() is { } day && Clock.Now - day < FreeAfter) SetSpinCost();
        else SetFreeSpin();
        freeHolder.SetActive(isFreeSpin);
        paidHolder.SetActive(!isFreeSpin);
        closeBtn.SetActive(true);
    }

    /// <summary>The stored day; null when none is stored or the text cannot be read, and the spin is then free.</summary>
    DateTime? LastSpinDay() =>
        DateTime.TryParseExact(Prefs.GetString(dateLastSpinKey), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day : null;

    public void SetFreeSpin()
    {
        isFreeSpin = true;
        Prefs.SetInt(numSpinsKey, 0);
    }

    public void SetSpinCost()
    {
        isFreeSpin = false;
        // A day's spin count of 0 (a stored date without its count) would make the price negative.
        spinCost = Math.Max(LowestPrice, Prefs.GetInt(numSpinsKey) * 50 - 25);
        costText.text = spinCost.ToString(CultureInfo.InvariantCulture);
    }

    public void AssignItems()
    {
        if (hasItems) return;
        hasItems = true;
        var spinType = isFreeSpin ? SPIN_TYPE.FREE : SPIN_TYPE.PAID;
        var empty = 0;
        foreach (var slot in itemsList)
        {
            var card = DrawSlot(spinType, empty < MaxEmptySlots);
            if (card.itemType == ITEM_TYPE.NONE) empty++;
            slot.Set(card);
        }
    }

    /// <summary>A card for one slot; once the wheel has its empty slots, a further empty draw is drawn again.</summary>
    static RewardItem DrawSlot(SPIN_TYPE spinType, bool emptyAllowed)
    {
        var assets = AssetsManager.Instance ?? throw new InvalidOperationException("the reward sets are not loaded");
        while (true)
        {
            var card = assets.FetchSpinCard(spinType) ?? throw new InvalidOperationException($"the {spinType} spin set has no card");
            if (emptyAllowed || card.itemType != ITEM_TYPE.NONE) return card;
        }
    }

    public void OnSpinButtonPressed()
    {
        if (isSpinning) return;
        if (!isFreeSpin && StatsData.Gems < spinCost)
        {
            LoadingManager.Instance?.SetToast(NotEnoughGems, 1.5f);
            return;
        }
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
        // The price, the day's count and the day are one event: a crash keeps all three or none.
        Prefs.WriteGroup(() =>
        {
            if (!isFreeSpin) StatsData.Gems -= spinCost;
            Prefs.SetInt(numSpinsKey, Prefs.GetInt(numSpinsKey) + 1);
            Prefs.SetString(dateLastSpinKey, Clock.Now.Date.ToString(DateFormat, CultureInfo.InvariantCulture));
        });
        isSpinning = true;
        selectedItem = Rng.Range(0, SpinWheel.Slots);
        wheel.Spin(selectedItem);
        freeHolder.SetActive(false);
        paidHolder.SetActive(false);
        closeBtn.SetActive(false);
    }

    /// <summary>The wheel has come to rest on <see cref="selectedItem"/>: the win is shown and paid, and the wheel closes.</summary>
    public void OnSpinWheelAnimationFinished()
    {
        if (!isSpinning) return;
        var card = itemsList[selectedItem].rewardItem;
        isSpinning = false;
        hasItems = false;
        var win = card is { itemType: not ITEM_TYPE.NONE } ? card : null;
        if (win is null) LoadingManager.Instance?.SetToast(BetterLuck, 1.5f);
        Close();
        ShowReward(win);
    }

    /// <summary>The reward popup pays the win as it shows it; with no win it shows its empty state.</summary>
    static void ShowReward(RewardItem? win)
    {
        var rewards = ChestsManager.Instance!.popupRewardGet;
        if (win is not null) rewards.SetReward(win);
        rewards.Show(ITEM_FROM.SPIN_WHEEL);
    }

    protected override void OnDestroy()
    {
        if (Popup_RewardGet.ReopenSpinWheel == Show) Popup_RewardGet.ReopenSpinWheel = null;
    }

    /// <summary>The close button and the back key: a spin still turning is given up, and its reward with it.</summary>
    public void Click_Home()
    {
        if (isSpinning)
        {
            wheel.Stop();
            isSpinning = false;
            hasItems = false;
            LoadingManager.Instance?.SetToast(SpinLost, 1.5f);
        }
        Close();
    }
}
