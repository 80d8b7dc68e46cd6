/*
 * Runs the shop's currency page from card click to wallet. Paid packs go through OpenPack, which
 * sets the balances, builds the shop and clicks pack 0, so a test starts with the confirmation
 * open or, when gems are short, refused. Free offers pay through a video and a delay, so those
 * tests advance the host's clock before reading the balance. Input tests play scripted keys and
 * clicks to check which layer responds.
 */
using Carrom.Game.Economy;
using Carrom.Game.Profile;

namespace Carrom.Tests.Economy;

/// <summary>The currency page's offers: coin packs confirmed in <see cref="Popup_Buy"/>, and free offers for a video.</summary>
public sealed class OfferTests : ShopTest
{
    /// <summary>
    /// Null until the test builds the shop; the lookups below may be used only after that.
    /// </summary>
    ShopManager shop = null!;

    InAppItem Pack(int id) => shop.shopPage.shopCoinsList.Single(card => card.dataSet.id == id);

    InAppItem Free(ITEM_TYPE reward) => shop.shopPage.shopGemsList.Single(card => card.dataSet.rewardType == reward);

    Popup_Buy Popup => Find<Popup_Buy>(shop.gameObject);

    void OpenPack(int gems)
    {
        // Balances are set before the build and the click, because the click already checks
        // whether the pack can be paid for.
        StatsData.Gems = gems;
        StatsData.Coins = 0;
        shop = BuildShop();
        shop.OpenShopType(ITEM_TYPE.IAP);
        Pack(0).ClickAction();
    }

    [Fact]
    public void Buy_pays_once_however_often_it_is_pressed()
    {
        OpenPack(gems: 30);
        Assert.True(Popup.parent.activeSelf);
        // Drops earlier saves so that the count below covers the purchase alone.
        Store.Saves.Clear();

        Popup.Click_Buy();
        Popup.Click_Buy();

        Assert.Equal((20, 1000), (StatsData.Gems, StatsData.Coins));
        // Two presses leave a single save, and the two changed balances go with it rather than in
        // a save each.
        Assert.Equal(2, Assert.Single(Store.Saves).Length);
        Assert.False(Popup.parent.activeSelf);
    }

    [Fact]
    public void Buy_checks_the_balance_again_and_pays_nothing_when_it_fell_short_meanwhile()
    {
        OpenPack(gems: 12);
        // Pack 0 costs 10 gems. The popup opened with 12, so a check made only at opening would
        // let this purchase through.
        StatsData.Gems = 5;

        Popup.Click_Buy();

        Assert.Equal((5, 0), (StatsData.Gems, StatsData.Coins));
        Assert.Equal("Not Enough Gem..", loading.textToast.text);
    }

    [Fact]
    public void Escape_closes_the_confirmation_first_and_then_the_shop()
    {
        OpenPack(gems: 30);
        using var script = new Carrom.Platform.Input.InputScript();

        script.Tap(Carrom.Platform.Input.Key.Escape).Wait(2).Play(host);
        // The first press is used up by the popup: the shop stays open and nothing is bought.
        Assert.False(Popup.IsShown);
        Assert.True(shop.IsOpen);
        Assert.Equal(30, StatsData.Gems);

        script.Tap(Carrom.Platform.Input.Key.Escape).Wait(2).Play(host);
        Assert.False(shop.IsOpen);
    }

    [Fact]
    public void The_tabs_behind_the_confirmation_cannot_be_pressed()
    {
        OpenPack(gems: 30);
        var tab = (Carrom.Platform.UI.RectTransform)shop.tapBar.tabItems[ShopManager.StrikerTab].transform;
        // Layout must run first, or the tab's rectangle and the click point computed from it would
        // not be up to date.
        foreach (var canvas in Carrom.Platform.UI.Canvas.all) canvas.UpdateLayout();
        using var script = new Carrom.Platform.Input.InputScript();

        script.Click(tab.LocalToScreen(tab.rect.center)).Wait(2).Play(host);

        // The click lands on the striker tab's centre, yet the shop must stay on the currency
        // page.
        Assert.Equal(ITEM_TYPE.IAP, shop.shoppingFor);
        Assert.True(Popup.IsShown);
    }

    [Fact]
    public void A_pack_the_wallet_cannot_pay_for_shows_no_popup()
    {
        // One gem below the price of 10, the nearest balance that must be refused.
        OpenPack(gems: 9);

        Assert.False(Popup.parent.activeSelf);
        Assert.Equal("Not Enough Gem..", loading.textToast.text);
    }

    [Theory]
    [InlineData(ITEM_TYPE.GEMS)]
    [InlineData(ITEM_TYPE.COIN)]
    [InlineData(ITEM_TYPE.POWERAIM)]
    public void A_free_offer_pays_half_a_second_after_its_video_completes(ITEM_TYPE reward)
    {
        shop = BuildShop();
        // Reads the counter that the offer pays into; the last arm serves power aim.
        int Balance() => reward switch { ITEM_TYPE.GEMS => StatsData.Gems, ITEM_TYPE.COIN => StatsData.Coins, _ => StatsData.PowerAim };
        var before = Balance();
        var card = Free(reward);

        card.ClickAction();
        // Nothing may be paid at the click itself, only after the delay.
        Assert.Equal(before, Balance());
        host.Seconds(0.6f);

        Assert.Equal(before + card.dataSet.reward, Balance());
    }

    [Theory]
    [InlineData(ITEM_TYPE.COIN, RewardShower.Flyers)]
    [InlineData(ITEM_TYPE.GEMS, RewardShower.Flyers)]
    [InlineData(ITEM_TYPE.POWERAIM, 0)]
    public void Coins_and_gems_won_fly_to_their_counter_and_are_gone_once_landed(ITEM_TYPE reward, int flyers)
    {
        shop = BuildShop();

        Free(reward).ClickAction();
        // The reward lands half a second after the video; the quickest flight takes 0.4 s.
        host.Seconds(0.55f);
        // At 0.55 s the flyers have been under way for about 0.05 s, so none has landed yet. Power
        // aim expects 0 because it has no flyers.
        Assert.Equal(flyers, FindAll<Carrom.Game.App.Transitions.CoinFlyer>(shop.gameObject).Count);

        // Brings the total to 2.15 s, by when the slowest flyer must be gone.
        host.Seconds(1.6f);
        Assert.Empty(FindAll<Carrom.Game.App.Transitions.CoinFlyer>(shop.gameObject));
    }

    [Fact]
    public void A_free_offer_whose_video_is_closed_pays_nothing()
    {
        videoOutcome = Carrom.Game.Ads.AD_STATUS.CLOSED;
        shop = BuildShop();
        var gems = StatsData.Gems;

        Free(ITEM_TYPE.GEMS).ClickAction();
        // Waits well past the half-second delay, so a late payment would be noticed.
        host.Seconds(1f);

        Assert.Equal(gems, StatsData.Gems);
    }
}
