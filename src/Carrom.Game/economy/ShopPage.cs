using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>The currency page: the gems sub-page of free offers for a video, and the coins sub-page of coin packs paid with gems.</summary>
public sealed class ShopPage : Behaviour
{
    public const int GemsTab = 0, CoinsTab = 1;

    public ITEM_TYPE shopType = ITEM_TYPE.IAP;
    public bool shopCreated;
    public readonly List<InAppItem> shopCoinsList = [], shopGemsList = [];
    public SceneObject page_Coins = null!, page_Gems = null!;
    public RectTransform content_Coins = null!, content_Gems = null!;
    public CanvasGroup canvasGroup = null!;
    public IReadOnlyList<ShopItemData> coinDataSets = [], gemsDataSets = [];
    /// <summary>Makes one offer card under the given parent at its place in the list.</summary>
    public Func<RectTransform, ShopItemData, int, InAppItem> coinsItemTemplate = null!, gemsItemTemplate = null!;
    public TabBar tapBar = null!;
    /// <summary>The coin packs' confirmation, which the back key closes first.</summary>
    public Popup_Buy popupBuy = null!;

    public void CreateShop(bool openView, bool switchView)
    {
        if (!shopCreated)
        {
            for (int i = 0; i < coinDataSets.Count; i++) shopCoinsList.Add(coinsItemTemplate(content_Coins, coinDataSets[i], i));
            for (int i = 0; i < gemsDataSets.Count; i++) shopGemsList.Add(gemsItemTemplate(content_Gems, gemsDataSets[i], i));
            foreach (var card in shopCoinsList.Concat(shopGemsList)) card.SetAssetItem();
            shopCreated = true;
        }
        if (openView) ShopManager.Instance?.OpenIapShop();
        else if (switchView) ShopManager.Instance?.curtain.ChangeParent(gameObject, canvasGroup);
    }

    public void Click_Gems() => tapBar.TabItemClick(GemsTab);

    public void Click_Coins() => tapBar.TabItemClick(CoinsTab);

    public void Click_Home() => ShopManager.Instance?.Click_Home();

    public bool ShowsGems => page_Gems.activeSelf;
}
