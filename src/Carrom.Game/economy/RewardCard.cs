using System.Globalization;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// One reward card of the chest view and the reward popup: an amount with its icon, or the parts of a
/// shop item with its progress. Filling a card pays its reward at once.
/// </summary>
public sealed class RewardCard : Behaviour
{
    /// <summary>After a parts card shows the count from before, it shows the new one.</summary>
    public const float PartsRecountDelay = 1.2f;

    public RewardItem? dataSet;
    public AssetItemData? asset_dataSet;
    public Image bgVisual = null!, badgeVisual = null!, displayAsset = null!, displayItem = null!;
    public Label badgeText = null!, partsText = null!, valueText = null!, extTxt = null!;
    public Slider partsSlider = null!;
    public SceneObject valueObj = null!, locked = null!, extInfo = null!;
    public int partsCollected;

    /// <summary>Shows the reward and pays it; returns the reward as paid (never less than 1).</summary>
    public RewardItem Fill(RewardItem reward, bool withSound = false)
    {
        var paid = reward.Payable();
        dataSet = paid;
        bgVisual.sprite = new Sprite(paid.rewardBg ?? RewardCardArt.BackgroundFor(paid.itemType));
        displayAsset.gameObject.SetActive(false);
        displayItem.gameObject.SetActive(true);
        if (paid.GivesParts && AssetsManager.Instance?.GetAssetItemData(paid.itemType, paid.itemId) is { } item) ShowParts(paid, item);
        else if (paid.GivesParts) PayUnlistedParts(paid);
        else if (RewardPayout.Credit(paid, withSound)) ShowAmount(paid);
        else SetValue("");
        return paid;
    }

    void ShowAmount(RewardItem paid)
    {
        displayItem.sprite = RewardArt.IconFor(paid.itemType);
        SetValue(RewardText.Of(paid.itemType, paid.itemValue));
    }

    /// <summary>Parts of an item the shop does not list are still kept, and the card says how many.</summary>
    void PayUnlistedParts(RewardItem paid)
    {
        ShopData.SetParts(paid.itemId, paid.itemType, WalletSum.Add(ShopData.GetParts(paid.itemId, paid.itemType), paid.itemValue));
        ShowAmount(paid);
    }

    void ShowParts(RewardItem paid, AssetItemData item)
    {
        // The item's own picture fills the card; a small one shows only when the card names one.
        displayItem.gameObject.SetActive(paid.itemVisual is not null);
        if (paid.itemVisual is { } visual) displayItem.sprite = new Sprite(visual);
        SetParts(paid.itemValue, item);
    }

    public void SetValue(string text)
    {
        partsText.gameObject.SetActive(false);
        partsSlider.gameObject.SetActive(false);
        badgeVisual.gameObject.SetActive(false);
        badgeText.gameObject.SetActive(false);
        locked.SetActive(false);
        valueObj.SetActive(true);
        valueText.text = text;
    }

    /// <summary>Shows the count from before this card, stores the new count, and shows that a moment later.</summary>
    public void SetParts(int parts, AssetItemData item)
    {
        asset_dataSet = item;
        partsText.gameObject.SetActive(true);
        partsSlider.gameObject.SetActive(true);
        valueObj.SetActive(false);
        SetAssetItem();
        ShopData.SetParts(item.id, item.itemType, WalletSum.Add(partsCollected, parts));
        extTxt.text = "PARTS\n" + parts;
        Invoke(SetAssetItem, PartsRecountDelay);
    }

    public void SetAssetItem()
    {
        if (asset_dataSet is not { } item) return;
        displayAsset.gameObject.SetActive(true);
        displayAsset.sprite = item.itemSprite;
        bgVisual.sprite = new Sprite(RewardCardArt.ItemBg);
        badgeVisual.gameObject.SetActive(true);
        badgeText.gameObject.SetActive(true);
        badgeVisual.sprite = RewardCardArt.Badge(item.badgeType);
        badgeText.text = item.badgeType.ToString();
        partsCollected = ShopData.GetParts(item.id, item.itemType);
        var unlocked = partsCollected >= item.partsRequired;
        item.itemStatus = unlocked ? ITEM_STATUS.UNLOCKED : ITEM_STATUS.LOCKED;
        locked.SetActive(!unlocked);
        partsText.gameObject.SetActive(!unlocked);
        partsSlider.gameObject.SetActive(!unlocked);
        valueObj.SetActive(unlocked);
        if (unlocked)
        {
            valueText.text = nameof(ITEM_STATUS.UNLOCKED);
            return;
        }
        partsText.text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", partsCollected, item.partsRequired);
        partsSlider.maxValue = item.partsRequired;
        partsSlider.SetValueWithoutNotify(partsCollected);
    }

    /// <summary>Tapping a card does nothing; it only takes the tap so the chest under it does not.</summary>
    public void ClickAction() { }
}
