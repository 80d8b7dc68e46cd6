/*
 * Drives a freshly built shop through BuyCue, GetParts and Click_Home, then checks the stored
 * parts, the balances, the toast and the page left showing. A case first writes what it needs to
 * StatsData and ShopData, then calls BuildShop, opens a page and usually taps a card. The order
 * matters because BuyCue and GetParts take no item: the open page and its current card decide what
 * is bought. Cases that look at the page showing call Settle first, so that curtain and page moves
 * have ended.
 */
using Carrom.Game.Ads;
using Carrom.Game.Economy;
using Carrom.Game.Profile;

namespace Carrom.Tests.Economy;

/// <summary>Buying an item outright, a part for a video, and the way to the currency page and back when money is short.</summary>
public sealed class ShopBuyingTests : ShopTest
{
    [Theory]
    [InlineData(CostType.Coin)]
    [InlineData(CostType.Gem)]
    public void An_item_bought_at_seven_of_ten_parts_ends_at_exactly_ten_and_is_paid_once(CostType costType)
    {
        // Striker 3 now costs 40 and needs 10 parts, 7 of them owned, so buying it must add the
        // missing 3 and not a full 10 on top.
        Reprice(assets.strikerDataSets, 3, 40, costType, 10);
        Own(ITEM_TYPE.STRIKER, 3, 7);
        StatsData.Coins = 100;
        StatsData.Gems = 100;
        var shop = BuildShop();
        shop.OpenShopType(ITEM_TYPE.STRIKER);
        Card(shop.strikerShop, 3).ClickAction();
        // Opening the page and tapping the card may save too, so the record is emptied here and
        // Assert.Single below counts the saves of the two presses alone.
        Store.Saves.Clear();

        shop.BuyCue();
        // The second press finds the item already unlocked and must cost nothing: the balance ends
        // at 100 - 40 = 60, where a second charge would leave 20.
        shop.BuyCue();

        Assert.Equal(10, ShopData.GetParts(3, ITEM_TYPE.STRIKER));
        // The price and the parts are saved together, or neither is.
        var save = Assert.Single(Store.Saves);
        Assert.Equal(2, save.Length);
        Assert.Contains("STRIKER_3", save);
        Assert.Equal(ITEM_STATUS.UNLOCKED, Card(shop.strikerShop, 3).dataSet.itemStatus);
        Assert.Equal(60, costType == CostType.Coin ? StatsData.Coins : StatsData.Gems);
        // The currency that was not asked for keeps its 100, which shows the price is taken from
        // the balance named by costType.
        Assert.Equal(100, costType == CostType.Coin ? StatsData.Gems : StatsData.Coins);
        Assert.Equal(AssetItem.PurchaseSuccessful, loading.textBlockingToast.text);
        Assert.False(shop.strikerShop.unlockInfo.buyBtn.activeSelf);
    }

    [Fact]
    public void Tapping_a_locked_item_shows_it_without_selecting_it_and_tapping_an_owned_one_selects_it()
    {
        // 28 parts are enough to own puck 2, while puck 5 has none stored and stays locked.
        Own(ITEM_TYPE.PUCKS, 2, 28);
        var shop = BuildShop();
        shop.OpenShopType(ITEM_TYPE.PUCKS);

        Card(shop.puckShop, 5).ClickAction();
        Assert.Same(Card(shop.puckShop, 5), shop.puckShop.itemCardTapped);
        // A tap on a locked card moves only itemCardTapped; the stored selection stays on puck 0.
        Assert.Equal(0, ShopData.PuckSelected);
        Assert.Equal("play PRO to Unlock", shop.puckShop.unlockInfo.freeText.text);
        Assert.True(shop.puckShop.unlockInfo.buyBtn.activeSelf && shop.puckShop.unlockInfo.gemsHolder.activeSelf);

        Card(shop.puckShop, 2).ClickAction();
        Assert.Equal(2, ShopData.PuckSelected);
        Assert.Equal(ITEM_STATUS.SELECTED, Card(shop.puckShop, 2).dataSet.itemStatus);
        Assert.Same(Card(shop.puckShop, 2), ShopData.selectedPuck);
        // Selecting puck 2 has to put the earlier choice back to UNLOCKED, or two cards would show
        // as selected.
        Assert.Equal(ITEM_STATUS.UNLOCKED, Card(shop.puckShop, 0).dataSet.itemStatus);
        Assert.Equal("", shop.puckShop.unlockInfo.freeText.text);
    }

    [Fact]
    public void Short_of_gems_on_the_puck_page_goes_to_the_gems_offers_and_back_returns_there_then_closes_the_shop()
    {
        // Three gems are less than puck 6 costs, so BuyCue takes its refusal path.
        StatsData.Gems = 3;
        var shop = BuildShop();
        shop.OpenShopType(ITEM_TYPE.PUCKS);
        Settle();
        Card(shop.puckShop, 6).ClickAction();

        shop.BuyCue();
        Settle();

        Assert.Equal(AssetItem.NotEnoughGems, loading.textBlockingToast.text);
        // A refused purchase must leave both sides alone: no gems taken and no parts given.
        Assert.Equal((3, 0), (StatsData.Gems, ShopData.GetParts(6, ITEM_TYPE.PUCKS)));
        Assert.Same(shop.shopPage.gameObject, PageShown(shop));
        Assert.True(shop.shopPage.ShowsGems);
        // backNav holds the page the player was sent away from. The first Click_Home returns there
        // and resets it to NONE, and with NONE the next Click_Home closes the shop.
        Assert.Equal(ITEM_TYPE.PUCKS, shop.backNav);

        shop.Click_Home();
        Settle();
        Assert.True(shop.IsOpen);
        Assert.Same(shop.puckShop.gameObject, PageShown(shop));
        Assert.Equal(ITEM_TYPE.NONE, shop.backNav);

        shop.Click_Home();
        Settle();
        Assert.False(shop.IsOpen);
        Assert.False(shop.curtain.curtainBg.activeSelf);
        Assert.False(shop.tabs.activeSelf);
    }

    [Fact]
    public void Short_of_coins_opens_the_coin_packs()
    {
        StatsData.Coins = 10;
        var shop = BuildShop();
        shop.OpenShopType(ITEM_TYPE.STRIKER);
        Settle();
        Card(shop.strikerShop, 1).ClickAction();

        shop.BuyCue();
        Settle();

        Assert.Equal(AssetItem.NotEnoughCoins, loading.textBlockingToast.text);
        Assert.Same(shop.shopPage.gameObject, PageShown(shop));
        Assert.False(shop.shopPage.ShowsGems);
        // The way back is remembered for coins as well, so leaving the coin packs can return to
        // the strikers.
        Assert.Equal(ITEM_TYPE.STRIKER, shop.backNav);
    }

    [Fact]
    public void A_video_part_counts_from_the_stored_parts_even_when_the_card_is_behind()
    {
        Own(ITEM_TYPE.STRIKER, 2, 3);
        var shop = BuildShop();
        shop.OpenShopType(ITEM_TYPE.STRIKER);
        Card(shop.strikerShop, 2).ClickAction();
        // The video has to stay open after GetParts, so that the stored count can change between
        // the request and the reward.
        videoOutcome = AD_STATUS.NONE;

        shop.GetParts();
        // A chest paid two parts while the video played; the card still says 3.
        Own(ITEM_TYPE.STRIKER, 2, 5);
        ads.Video.Earn();

        // The reward is added to the stored count, 5 + 1 = 6. Adding it to the card's count would
        // store 3 + 1 = 4 and lose parts the chest had paid.
        Assert.Equal(6, ShopData.GetParts(2, ITEM_TYPE.STRIKER));
        Assert.Equal("6 / 30", Card(shop.strikerShop, 2).partsText!.text);
    }

    [Theory]
    [InlineData(AD_STATUS.CLOSED)]
    [InlineData(AD_STATUS.FALIED)]
    public void A_video_that_does_not_complete_gives_no_part(AD_STATUS outcome)
    {
        Own(ITEM_TYPE.STRIKER, 2, 3);
        videoOutcome = outcome;
        var shop = BuildShop();
        shop.OpenShopType(ITEM_TYPE.STRIKER);
        Card(shop.strikerShop, 2).ClickAction();

        shop.GetParts();

        Assert.Equal(3, ShopData.GetParts(2, ITEM_TYPE.STRIKER));
    }

    [Fact]
    public void An_owned_item_gets_no_video_part()
    {
        var shop = BuildShop();
        shop.OpenShopType(ITEM_TYPE.STRIKER);

        shop.GetParts();

        // No showing is counted at all, so the request is turned down before a video starts, not
        // after the player has watched it.
        Assert.Equal(0, ads.Video.shows);
        // Striker 0 is the free item and counts as owned with zero parts stored, so ownership
        // cannot be read from the part count alone.
        Assert.Equal(0, ShopData.GetParts(0, ITEM_TYPE.STRIKER));
    }
}
