using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>
/// One item page of the shop (strikers, puck sets or power circles): the showcase with its ratings and
/// buy panel over a grid of item cards. Cards are made once; later openings only re-mark them.
/// </summary>
public sealed class ShopItemPage : Behaviour
{
    public ITEM_TYPE shopType;
    public CueInfo cueInfo = null!;
    public CueDisplay cueDisplay = null!;
    public UnlockInfo unlockInfo = null!;
    public bool shopCreated;
    public readonly List<AssetItem> shopItemList = [];
    public RectTransform content = null!;
    public CanvasGroup canvasGroup = null!;
    public AssetItem? itemCardTapped;
    public IReadOnlyList<AssetItemData> itemDataSets = [];
    /// <summary>Makes one card under <see cref="content"/> at its place in the grid.</summary>
    public Func<ShopItemPage, AssetItemData, int, AssetItem> assetItemTemplate = null!;

    public void CreateShop(bool openView, bool switchView)
    {
        if (!shopCreated)
        {
            for (int i = 0; i < itemDataSets.Count; i++) shopItemList.Add(assetItemTemplate(this, itemDataSets[i], i));
            shopCreated = true;
        }
        UpdateShop();
        if (openView) ShopManager.Instance?.Open();
        else if (switchView) ShopManager.Instance?.curtain.ChangeParent(gameObject, canvasGroup);
    }

    public void UpdateShop()
    {
        foreach (var card in shopItemList) card.SetAssetItem();
        SetUnlockInfo();
    }

    /// <summary>Shows the selection in the showcase the first time, then refreshes the buy panel for whatever is shown.</summary>
    public void SetUnlockInfo()
    {
        if (itemCardTapped is null)
        {
            var selection = ShopData.SelectedId(shopType);
            if ((shopItemList.FirstOrDefault(card => card.dataSet.id == selection) ?? shopItemList.FirstOrDefault()) is not { } card) return;
            Showcase(card);
        }
        unlockInfo.SetUnlockInfo(itemCardTapped!.dataSet);
    }

    public void Showcase(AssetItem card)
    {
        itemCardTapped = card;
        foreach (var each in shopItemList) each.ScaleForShowcase();
        var item = card.dataSet;
        cueDisplay.SetCue(item.itemSprite);
        cueDisplay.Shine(shopType != ITEM_TYPE.CUE);
        cueInfo.SetCueInfo(item.itemName, item.power, item.aim, item.spin);
        // Only a striker's ratings change play; puck sets and circles are looks alone.
        cueInfo.ShowRatings(shopType == ITEM_TYPE.STRIKER);
        unlockInfo.SetUnlockInfo(item);
    }

    public void Click_Home() => ShopManager.Instance?.Click_Home();
}
