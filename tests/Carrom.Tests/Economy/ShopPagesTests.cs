/*
 * Follows which shop page is showing as it is opened from methods, tabs, the home screen, the
 * command line and Escape. BuildShop makes the pages hidden, an opening call shows one through the
 * curtain, and PageShown reads the object the curtain holds. Moves take time, so a case calls
 * Settle, or plays a few frames of input, before checking the result. Saved items and levels are
 * written before BuildShop, because the shop records the selected cards while it is built.
 */
using Carrom.Game.App;
using Carrom.Game.Economy;
using Carrom.Game.Profile;
using Carrom.Platform.Input;

namespace Carrom.Tests.Economy;

/// <summary>Opening, switching and leaving the shop's pages, from code, the tabs, Escape and the command line.</summary>
public sealed class ShopPagesTests : ShopTest
{
    [Fact]
    public void At_start_every_page_is_built_hidden_and_the_selected_items_are_recorded()
    {
        // 36 parts make striker 4 an owned item, so storing it as the selection is valid when the
        // shop reads it.
        Own(ITEM_TYPE.STRIKER, 4, 36);
        ShopData.StrikerSelected = 4;
        var shop = BuildShop();

        Assert.All([shop.strikerShop, shop.puckShop, shop.powerCircleShop], page => Assert.True(page.shopCreated && !page.gameObject.activeSelf));
        Assert.Equal(8, shop.strikerShop.shopItemList.Count);
        Assert.Equal((4, 3), (shop.shopPage.shopCoinsList.Count, shop.shopPage.shopGemsList.Count));
        Assert.Same(Card(shop.strikerShop, 4), ShopData.selectedStriker);
        Assert.Same(Card(shop.puckShop, 0), ShopData.selectedPuck);
        Assert.Same(Card(shop.powerCircleShop, 0), ShopData.selectedPowerCircle);
        Assert.False(shop.IsOpen);
    }

    [Fact]
    public void The_striker_page_over_the_open_puck_page_switches_pages_without_reopening_the_curtain()
    {
        var shop = BuildShop();
        shop.PuckShop();
        Settle();
        // Kept so that Assert.Same can show later that no new opening sequence was made; comparing
        // only the visible page would not notice a curtain that opened twice.
        var opening = shop.curtain.openSeq;

        shop.StrikerShop();
        Settle();

        Assert.Same(opening, shop.curtain.openSeq);
        Assert.Same(shop.strikerShop.gameObject, PageShown(shop));
        Assert.False(shop.puckShop.gameObject.activeSelf);
        // The page must have finished fading in, since an active page could still be transparent.
        Assert.Equal(1f, shop.strikerShop.canvasGroup.alpha);
        // Single throws when no tab or more than one is lit, so this also checks that the puck tab
        // went dark.
        Assert.Equal(ShopManager.StrikerTab, shop.tapBar.tabItems.Single(tab => tab.selected!.activeSelf).index);
    }

    [Fact]
    public void Tabs_pressed_quickly_in_turn_leave_only_the_last_page_showing()
    {
        var shop = BuildShop();
        shop.StrikerShop();
        Settle();

        shop.PuckShop();
        // A tenth of a second is meant to fall inside the puck page's change, so the currency page
        // is asked for while the earlier move is still running. That move must not bring its own
        // page back or hide the last one when it ends.
        host.Seconds(0.1f);
        shop.IAP_Shop();
        Settle();

        Assert.Same(shop.shopPage.gameObject, PageShown(shop));
        Assert.False(shop.strikerShop.gameObject.activeSelf || shop.puckShop.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("shop", ITEM_TYPE.IAP)]
    [InlineData("shop-strikers", ITEM_TYPE.STRIKER)]
    [InlineData("shop-pucks", ITEM_TYPE.PUCKS)]
    [InlineData("shop-circles", ITEM_TYPE.POWERCIRCLE)]
    [InlineData("shop-currency", ITEM_TYPE.IAP)]
    public void Each_shop_page_opens_from_the_command_line_and_Escape_closes_the_shop(string name, ITEM_TYPE page)
    {
        var shop = BuildShop();
        // Pending is set before the home scene opens, as the scene picks it up on its way in. Both
        // shop and shop-currency lead to the IAP page.
        HomeScreens.Pending = name;
        Open(Info.scene_home);
        Settle();

        Assert.Equal(page, shop.shoppingFor);
        Assert.True(shop.IsOpen);
        Assert.NotNull(PageShown(shop));

        using var script = new InputScript();
        script.Tap(Key.Escape).Wait(2).Play(host);
        Settle();
        Assert.False(shop.IsOpen);
    }

    [Fact]
    public void Home_s_shop_button_opens_the_currency_page_and_the_back_key_closes_the_shop_before_home_asks_to_leave()
    {
        var shop = BuildShop();
        Open(Info.scene_home);
        var home = CtrHome.Instance!;
        using var script = new InputScript();

        home.Click_Shop();
        Settle();
        Assert.Equal(ITEM_TYPE.IAP, shop.shoppingFor);
        Assert.Same(shop.shopPage.gameObject, PageShown(shop));

        // One press must reach only the shop. If home saw it too, its leave popup would open
        // together with the shop closing.
        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.False(shop.IsOpen);
        Assert.False(home.popupExit.isShown);
    }

    [Fact]
    public void The_currency_page_opens_on_the_free_gems_and_its_tab_shows_the_coin_packs()
    {
        var shop = BuildShop();
        // Visits the currency page by the coin route and closes it, so the next opening shows that
        // the page starts on gems whatever an earlier visit left.
        shop.BuyCoinsJump(ITEM_TYPE.NONE);
        shop.Close();
        Settle();

        shop.OpenShopType(ITEM_TYPE.IAP);
        Settle();
        Assert.True(shop.shopPage.ShowsGems);
        Assert.False(shop.shopPage.page_Coins.activeSelf);

        shop.shopPage.Click_Coins();
        Assert.True(shop.shopPage.page_Coins.activeSelf && !shop.shopPage.ShowsGems);
    }

    [Fact]
    public void The_power_circle_tab_is_covered_until_level_five_of_the_normal_stage()
    {
        // Level 4 is one short of the limit, so the cover is still there when the shop is built.
        StatsData.SetLevelOn(0, 4);
        var shop = BuildShop();
        shop.StrikerShop();
        var cover = Find<UnlockAt_Cover>(shop.gameObject);
        Assert.Equal("Lv.5", cover.levelTxt!.text);

        cover.Click_Action();
        Assert.Equal("Unlock after level #5", loading.textToast.text);
        StatsData.SetLevelOn(0, 5);
        // Nothing tells the cover about the new level; it has to notice the change by itself and
        // be gone within two frames.
        host.Frames(2);

        Assert.Empty(FindAll<UnlockAt_Cover>(shop.gameObject));
    }
}
