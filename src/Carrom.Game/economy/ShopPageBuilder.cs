/*
 * Lays out the shop's currency page in code and wires it to ShopPage. Build makes the view, the
 * two lists and their tabs, then hands the page a card factory, which ShopPage.CreateShop later
 * calls once per offer in list order. BuyPopup makes the confirmation separately and only returns
 * it, so its caller has to store it in popupBuy before CreateShop runs: each card is given
 * whatever popup the page holds at that moment.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Economy;

/// <summary>Builds the currency page: its two sub-page tabs, the offer cards of each, and the buy confirmation.</summary>
public static class ShopPageBuilder
{
    /// <summary>
    /// One card and its gap take 220 + 24 = 244 units. ListTop keeps the first card clear of the
    /// tabs, which SubTab centres 70 below the top edge.
    /// </summary>
    const float OfferWidth = 960f, OfferHeight = 220f, OfferGap = 24f, ListTop = 170f;

    public static ShopPage Build(RectTransform pages)
    {
        var view = ShopItemPageBuilder.PageArea(pages, "Currency");
        var page = view.gameObject.AddComponent<ShopPage>();
        page.canvasGroup = view.gameObject.AddComponent<CanvasGroup>();
        page.tapBar = view.gameObject.AddComponent<TabBar>();
        var gems = List(view, "Gems");
        var coins = List(view, "Coins");
        (page.page_Gems, page.content_Gems) = (gems.gameObject, gems);
        (page.page_Coins, page.content_Coins) = (coins.gameObject, coins);
        // The array order follows the tab constants, gems at 0 and coins at 1, because Click_Gems
        // and Click_Coins pass those numbers to the tab bar.
        page.tapBar.tabItems =
        [
            SubTab(view, ShopPage.GemsTab, -250, "FREE REWARDS", page.Click_Gems, gems.gameObject),
            SubTab(view, ShopPage.CoinsTab, 250, "COIN PACKS", page.Click_Coins, coins.gameObject),
        ];
        // The cards are made when the shop starts, by which time the confirmation exists.
        page.gemsItemTemplate = (parent, offer, i) => Offer(parent, offer, i, page.popupBuy);
        // One factory serves both lists; the cards differ by the parent and the ShopItemData that
        // CreateShop passes in.
        page.coinsItemTemplate = page.gemsItemTemplate;
        // This goes through the tab bar, so it must come after tabItems is filled.
        page.Click_Gems();
        return page;
    }

    /// <summary>
    /// The height is fixed at four cards, 4 * 244 = 976. A fifth would begin right at the bottom
    /// edge, so a longer offer list needs a taller area.
    /// </summary>
    static RectTransform List(RectTransform view, string name)
    {
        var list = Place(view, name, Top, new Vector2(0, -ListTop), new Vector2(OfferWidth, 4 * (OfferHeight + OfferGap)));
        // With the pivot on the top edge, the -170 offset places the list's top rather than its
        // middle, and the cards can be measured downwards from there.
        list.pivot = new Vector2(0.5f, 1f);
        return list;
    }

    /// <summary>
    /// ShopBuilder.Tab is given a position too, but the anchors and position set afterwards decide
    /// where the tab ends up. The linked view ties the tab to its list.
    /// </summary>
    static TabBarItem SubTab(RectTransform view, int index, float x, string text, Action click, SceneObject linked)
    {
        var item = ShopBuilder.Tab(view, index, new Vector2(x, 0), 460, text, click);
        var rect = (RectTransform)item.transform;
        rect.anchorMin = rect.anchorMax = Top;
        rect.anchoredPosition = new Vector2(x, -70);
        item.linkedView = linked;
        return item;
    }

    /// <summary>
    /// Makes one card and fills the fields InAppItem works with. Amount and cost start as empty
    /// text; CreateShop calls SetAssetItem on the cards once all of them exist.
    /// </summary>
    static InAppItem Offer(RectTransform parent, ShopItemData offer, int index, Popup_Buy popup)
    {
        // Half a card is added because the offset is to the card's middle: index 0 sits at -110,
        // index 1 at -354, and index 3 at -842 with its bottom edge at -952, inside the list's
        // 976.
        var rect = Place(parent, "Offer" + offer.id, Top, new Vector2(0, -index * (OfferHeight + OfferGap) - OfferHeight / 2f), new Vector2(OfferWidth, OfferHeight));
        Picture(rect, UiArt.Card, takesPointer: true);
        var card = rect.gameObject.AddComponent<InAppItem>();
        card.dataSet = offer;
        card.popupBuy = popup;
        // A radius of 85 is half the 170 side, which rounds the square into a disc behind the
        // reward picture.
        Fill(Place(rect, "Well", new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(170)), Palette.Shadow.WithAlpha(0.12f), 85f, takesPointer: false);
        card.itemRewardVisual = Picture(Place(rect, "Reward", new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(130)), offer.itemSprite);
        card.itemReward = Text(Place(rect, "Amount", new Vector2(0f, 0.5f), new Vector2(390, 20), new Vector2(320, 80)), "", 64, Palette.Ink, FontWeight.Bold, HorizontalAlign.Left);
        Text(Place(rect, "What", new Vector2(0f, 0.5f), new Vector2(390, -45), new Vector2(320, 44)), RewardName(offer.rewardType), 34, Palette.InkSoft, FontWeight.SemiBold, HorizontalAlign.Left);

        // Buy and Video share one spot, size and handler, so a card is meant to show one of them;
        // buyBtn and adBtn hold the two objects for that choice.
        var buy = TextButton(rect, "Buy", new Vector2(1f, 0.5f), new Vector2(-190, 0), new Vector2(300, 120), Palette.Green, "", 48, card.ClickAction);
        // The icon and cost go on the button's first child, so this relies on TextButton creating
        // the face first.
        var face = (RectTransform)buy.transform.GetChild(0);
        card.itemCostVisual = Picture(Place(face, "CostIcon", new Vector2(0f, 0.5f), new Vector2(64, 6), new Vector2(60)), UiArt.Gem);
        card.itemCost = Text(Place(face, "Cost", Centre, new Vector2(36, 6), new Vector2(180, 70)), "", 50, Palette.Cream, FontWeight.Bold);
        card.buyBtn = buy.gameObject;
        var video = TextButton(rect, "Video", new Vector2(1f, 0.5f), new Vector2(-190, 0), new Vector2(300, 120), Palette.Teal, "FREE", 48, card.ClickAction);
        Picture(Place((RectTransform)video.transform.GetChild(0), "Play", new Vector2(0f, 0.5f), new Vector2(52, 6), new Vector2(48)), UiArt.Play, Palette.Cream);
        card.adBtn = video.gameObject;
        return card;
    }

    /// <summary>
    /// Any type other than gems or Power Aim is labelled "Coins", so a new reward type needs its
    /// own case here.
    /// </summary>
    public static string RewardName(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.GEMS => "Gems",
        ITEM_TYPE.POWERAIM => "Power Aim",
        _ => "Coins",
    };

    /// <summary>The confirmation, over everything else on the shop's canvas.</summary>
    public static Popup_Buy BuyPopup(RectTransform canvas)
    {
        // The holder starts inactive and spans the canvas; it carries the dimming and the panel,
        // so switching it shows or hides both together.
        var holder = Stretch(canvas, "Popup_Buy", active: false);
        Dim(holder, 0.6f).color = Color.White;
        var panel = Place(holder, "Panel", Centre, Vector2.Zero, new Vector2(820, 640));
        Picture(panel, UiArt.Card, takesPointer: true);
        var popup = holder.gameObject.AddComponent<Popup_Buy>();
        popup.parent = holder.gameObject;
        popup.canvasGroup = holder.gameObject.AddComponent<CanvasGroup>();
        popup.popup = panel;
        Text(Place(panel, "Title", Top, new Vector2(0, -70), new Vector2(700, 70)), "BUY COINS", 58, Palette.Ink, FontWeight.Bold);
        popup.rewardIcon = Picture(Place(panel, "RewardIcon", Centre, new Vector2(-150, 90), new Vector2(130)), UiArt.Coin);
        popup.rewardTxt = Text(Place(panel, "Reward", Centre, new Vector2(90, 90), new Vector2(320, 90)), "", 72, Palette.Ink, FontWeight.Bold, HorizontalAlign.Left);
        // Icon, price and the word "for" hang under one object, so costHolder can hide the whole
        // price row at once.
        var cost = Place(panel, "Cost", Centre, new Vector2(0, -50), new Vector2(500, 80));
        popup.costHolder = cost.gameObject;
        Text(Place(cost, "For", new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(140, 60)), "for", 44, Palette.InkSoft, FontWeight.SemiBold);
        popup.costIcon = Picture(Place(cost, "Icon", Centre, new Vector2(-20, 0), new Vector2(70)), UiArt.Gem);
        popup.costTxt = Text(Place(cost, "Value", Centre, new Vector2(110, 0), new Vector2(180, 70)), "", 56, Palette.Ink, FontWeight.Bold, HorizontalAlign.Left);
        TextButton(panel, "Buy", Bottom, new Vector2(0, 110), new Vector2(460, 130), Palette.Green, "BUY", 60, popup.Click_Buy);
        IconButton(panel, "Close", TopRight, new Vector2(-70, -70), 96, Palette.Berry, UiArt.Close, popup.Click_Close);
        return popup;
    }
}
