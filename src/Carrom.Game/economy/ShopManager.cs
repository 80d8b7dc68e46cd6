using Carrom.Game.App;
using Carrom.Game.App.Transitions;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Economy;

/// <summary>
/// The shop, for the whole run: its pages of strikers, puck sets and power circles and the currency page,
/// shown one at a time behind the curtain, with the tab bar above them. A jump to the currency page for
/// want of coins or gems remembers the page it came from, and the back button returns there.
/// </summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    /// <summary>The tab of each page: currency, strikers, puck sets, power circles.</summary>
    public const int CurrencyTab = 0, StrikerTab = 1, PuckTab = 2, PowerCircleTab = 3;

    protected override bool Persistent => true;

    public CurtainBg curtain = null!;
    public TabBar tapBar = null!;
    public SceneObject tabs = null!;
    public ShopItemPage strikerShop = null!, puckShop = null!, powerCircleShop = null!;
    public ShopPage shopPage = null!;
    public ITEM_TYPE shoppingFor = ITEM_TYPE.NONE;
    public ShopItemPage? selectedShop;
    public ITEM_TYPE backNav = ITEM_TYPE.NONE;

    bool started;

    public bool IsOpen => curtain.isOpen;

    protected override void OnEnable()
    {
        if (started || AssetsManager.Instance is not { } assets) return;
        started = true;
        strikerShop.itemDataSets = assets.strikerDataSets;
        puckShop.itemDataSets = assets.puckDataSets;
        powerCircleShop.itemDataSets = assets.powerCircleDataSets;
        shopPage.coinDataSets = assets.coinsDataSets;
        shopPage.gemsDataSets = assets.gemsDataSets;
        foreach (var page in ItemPages) page.CreateShop(false, false);
        shopPage.CreateShop(false, false);
    }

    // Escape backs out of the shop as its back button does.
    protected override void Update()
    {
        if (!IsOpen || !PlatformInput.TakeBack()) return;
        if (shopPage.popupBuy.IsShown) shopPage.popupBuy.Click_Close();
        else Click_Home();
    }

    ShopItemPage[] ItemPages => [strikerShop, puckShop, powerCircleShop];

    ShopItemPage? PageFor(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.STRIKER => strikerShop,
        ITEM_TYPE.PUCKS => puckShop,
        ITEM_TYPE.POWERCIRCLE => powerCircleShop,
        _ => null,
    };

    static int TabFor(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.STRIKER => StrikerTab,
        ITEM_TYPE.PUCKS => PuckTab,
        ITEM_TYPE.POWERCIRCLE => PowerCircleTab,
        _ => CurrencyTab,
    };

    public void OpenShopType(ITEM_TYPE type)
    {
        if (type == ITEM_TYPE.IAP)
        {
            shoppingFor = type;
            ShowTab(CurrencyTab);
            OpenIapShop();
            return;
        }
        if (PageFor(type) is not { } page) return;
        shoppingFor = type;
        selectedShop = page;
        ShowTab(TabFor(type));
        Open();
    }

    public void Open()
    {
        if (selectedShop is not { } page) return;
        if (!page.shopCreated)
        {
            page.CreateShop(true, false);
            return;
        }
        page.UpdateShop();
        if (IsOpen) return;
        curtain.parantBg = page.gameObject;
        curtain.parentCanvasGroup = page.canvasGroup;
        curtain.Open();
    }

    public void OpenIapShop()
    {
        if (!shopPage.shopCreated)
        {
            shopPage.CreateShop(true, false);
            return;
        }
        if (IsOpen) return;
        curtain.parantBg = shopPage.gameObject;
        curtain.parentCanvasGroup = shopPage.canvasGroup;
        curtain.Open();
        shopPage.Click_Gems();
    }

    public void SwitchPage(ITEM_TYPE type)
    {
        if (type == shoppingFor) return;
        if (type == ITEM_TYPE.IAP)
        {
            shoppingFor = type;
            if (!shopPage.shopCreated) shopPage.CreateShop(false, true);
            else curtain.ChangeParent(shopPage.gameObject, shopPage.canvasGroup);
            return;
        }
        // A kind without a page (cues) keeps the page shown.
        if (PageFor(type) is not { } page) return;
        shoppingFor = type;
        selectedShop = page;
        if (!page.shopCreated) page.CreateShop(false, true);
        else
        {
            page.UpdateShop();
            curtain.ChangeParent(page.gameObject, page.canvasGroup);
        }
    }

    /// <summary>Shows a kind's page: switches to it while the shop is open, else opens the shop on it.</summary>
    public void ShopFor(ITEM_TYPE type)
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        if (IsOpen) SwitchPage(type);
        else OpenShopType(type);
        ShowTab(TabFor(type));
    }

    public void StrikerShop() => ShopFor(ITEM_TYPE.STRIKER);
    public void PuckShop() => ShopFor(ITEM_TYPE.PUCKS);
    public void PowerCircleShop() => ShopFor(ITEM_TYPE.POWERCIRCLE);
    public void IAP_Shop() => ShopFor(ITEM_TYPE.IAP);

    public void BuyGemsJump(ITEM_TYPE navFrom)
    {
        backNav = navFrom;
        shopPage.Click_Gems();
        IAP_Shop();
    }

    public void BuyCoinsJump(ITEM_TYPE navFrom)
    {
        backNav = navFrom;
        shopPage.Click_Coins();
        IAP_Shop();
    }

    /// <summary>Back: to the item page a jump to the currency page came from, else out of the shop.</summary>
    public void Click_Home()
    {
        var returnTo = backNav;
        backNav = ITEM_TYPE.NONE;
        if (PageFor(returnTo) is null) Close();
        else ShopFor(returnTo);
    }

    public void Close()
    {
        if (!IsOpen) return;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        curtain.Close();
        tabs.SetActive(false);
        shoppingFor = ITEM_TYPE.NONE;
    }

    public void BuyCue() => selectedShop?.itemCardTapped?.BuyItem();

    public void GetParts() => selectedShop?.itemCardTapped?.GetParts();

    void ShowTab(int index)
    {
        tabs.SetActive(true);
        tapBar.TabItemClick(index);
    }
}
