using System.Numerics;
using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// One item card of a shop page: its picture and badge, the parts bar while it is locked, and the in-use
/// mark once it is the selection. Tapping it shows it in the page's showcase and, if owned, selects it.
/// </summary>
public sealed class AssetItem : Behaviour
{
    public const string PurchaseSuccessful = "Purchase Successful", NotEnoughGems = "Not Enough Gems, Get Gems!", NotEnoughCoins = "Not Enough Coins, Get Coins!";
    public const float ShowcasedScale = 1.08f;

    public AssetItemData dataSet = null!;
    public ShopItemPage page = null!;
    public Image? bgVisual, itemVisual;
    public Label? badgeText, partsText;
    public Slider? partsSlider;
    public SceneObject? selectBtn, locked, selected;
    /// <summary>The in-use label over the card, shown with <see cref="selected"/>'s frame behind it.</summary>
    public SceneObject? inUse;
    public int partsCollected;

    public bool IsOwned => dataSet.itemStatus is ITEM_STATUS.UNLOCKED or ITEM_STATUS.SELECTED or ITEM_STATUS.FREE;

    public void SetAssetItem()
    {
        if (dataSet is null) return;
        if (itemVisual is not null) itemVisual.sprite = dataSet.itemSprite;
        if (badgeText is not null) badgeText.text = dataSet.badgeType.ToString();
        partsCollected = ShopData.GetParts(dataSet.id, dataSet.itemType);
        // The starting item is owned from the first day, with no parts to collect.
        var owned = dataSet.IsFree || partsCollected >= dataSet.partsRequired;
        dataSet.itemStatus = owned ? ITEM_STATUS.UNLOCKED : ITEM_STATUS.LOCKED;
        locked?.SetActive(!owned);
        partsText?.gameObject.SetActive(!owned);
        partsSlider?.gameObject.SetActive(!owned);
        if (owned) CheckSelected();
        else ShowLockedParts();
        ScaleForShowcase();
    }

    /// <summary>The card in the page's showcase stands out a little from the others.</summary>
    public void ScaleForShowcase() => transform.localScale = new Vector3(page.itemCardTapped == this ? ShowcasedScale : 1f);

    void ShowLockedParts()
    {
        if (partsText is not null) partsText.text = $"{partsCollected} / {dataSet.partsRequired}";
        if (partsSlider is not null)
        {
            partsSlider.maxValue = dataSet.partsRequired;
            partsSlider.value = partsCollected;
        }
        selectBtn?.SetActive(false);
        selected?.SetActive(false);
        inUse?.SetActive(false);
    }

    public void CheckSelected()
    {
        var isSelection = ShopData.SelectedId(dataSet.itemType) == dataSet.id;
        if (isSelection)
        {
            ShopData.RecordSelected(this);
            dataSet.itemStatus = ITEM_STATUS.SELECTED;
        }
        selected?.SetActive(isSelection);
        inUse?.SetActive(isSelection);
        selectBtn?.SetActive(!isSelection);
    }

    public void ClickAction()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        page.Showcase(this);
        if (dataSet.itemStatus is ITEM_STATUS.UNLOCKED or ITEM_STATUS.FREE)
        {
            // The board reads the selection each time a body enters play, so the next rack wears it.
            ShopData.Select(dataSet.itemType, dataSet.id);
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemEquipped, 0.5f);
        }
        page.UpdateShop();
    }

    /// <summary>
    /// Buys the rest of the item's parts outright. Only a locked item can be bought, so a second press
    /// after the purchase finds it owned and pays nothing. The wallet and the parts change together.
    /// </summary>
    public void BuyItem()
    {
        if (dataSet.itemStatus != ITEM_STATUS.LOCKED) return;
        switch (dataSet.costType)
        {
            case CostType.Gem when StatsData.Gems < dataSet.cost: ShortOf(NotEnoughGems, shop => shop.BuyGemsJump(dataSet.itemType)); return;
            case CostType.Coin when StatsData.Coins < dataSet.cost: ShortOf(NotEnoughCoins, shop => shop.BuyCoinsJump(dataSet.itemType)); return;
            case CostType.Gem: Prefs.WriteGroup(() => { StatsData.Gems -= dataSet.cost; OwnAllParts(); }); break;
            case CostType.Coin: Prefs.WriteGroup(() => { StatsData.Coins -= dataSet.cost; OwnAllParts(); }); break;
            default: return;
        }
        PurchaseSuccess();
    }

    /// <summary>Says what is missing and goes to the currency page where it can be had.</summary>
    static void ShortOf(string message, Action<ShopManager> jump)
    {
        LoadingManager.Instance?.SetBlockingToast(message, 0.5f);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemError, 0.6f);
        if (ShopManager.Instance is { } shop) jump(shop);
    }

    void OwnAllParts() => ShopData.SetParts(dataSet.id, dataSet.itemType, dataSet.partsRequired);

    public void PurchaseSuccess()
    {
        page.UpdateShop();
        LoadingManager.Instance?.SetBlockingToast(PurchaseSuccessful, 0.5f);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemAcquired, 0.6f);
    }

    /// <summary>One part for a watched video. The count is read from the store when the video ends, not from this card, which may be stale by then.</summary>
    public void GetParts()
    {
        if (dataSet.itemStatus != ITEM_STATUS.LOCKED) return;
        AdsController.ShowRewarded(status =>
        {
            if (status != AD_STATUS.COMPLETED) return;
            var stored = ShopData.GetParts(dataSet.id, dataSet.itemType);
            ShopData.SetParts(dataSet.id, dataSet.itemType, stored + 1);
            page.UpdateShop();
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemAcquired, 0.5f);
        });
    }
}
