/*
 * Lays out one item page in code and fills the references that ShopItemPage works with. Build
 * makes the hidden page area, then the showcase with its picture, ratings and buy panel, then the
 * empty grid area. No item card is made at this point: Build hands Card to the page as its
 * template, and the page's CreateShop calls it once for each item on the first opening. Positions
 * are in canvas units from the given anchor, with y growing upward, so places below a top anchor
 * are negative.
 */
using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Economy;

/// <summary>Builds an item page: the showcase card (picture, name, ratings, buy panel) over a grid of item cards.</summary>
public static class ShopItemPageBuilder
{
    const float ShowcaseHeight = 720f, CardWidth = 230f, CardHeight = 320f, Gap = 14f;
    const int Columns = 4;

    public static ShopItemPage Build(RectTransform pages, ITEM_TYPE type, string title)
    {
        var view = PageArea(pages, type.ToString());
        var page = view.gameObject.AddComponent<ShopItemPage>();
        page.shopType = type;
        page.canvasGroup = view.gameObject.AddComponent<CanvasGroup>();
        Showcase(view, page, title);
        // Sized for two rows of four, 962 by 654. Its centre is 1080 below the page top, so its
        // upper edge is at 753, which leaves 33 under the showcase. Card does not limit the rows,
        // so a ninth item would land below this area.
        page.content = Place(view, "Content", Top, new Vector2(0, -ShowcaseHeight - 40 - CardHeight), new Vector2(Columns * CardWidth + (Columns - 1) * Gap, 2 * CardHeight + Gap));
        // Passed as a function, since the items are read from itemDataSets only when CreateShop
        // runs.
        page.assetItemTemplate = Card;
        return page;
    }

    /// <summary>A page's area under the tab strip; pages start hidden and the curtain shows them.</summary>
    public static RectTransform PageArea(RectTransform pages, string name)
    {
        const float margin = 40f;
        // The area is inset by PageTop above and by 40 at the other sides. With a PageTop of 300
        // the height shrinks by 340 and the centre moves down 130, which gives 170 + 130 = 300 at
        // the top and 170 - 130 = 40 at the bottom.
        var view = new RectTransform
        {
            anchorMin = Vector2.Zero, anchorMax = Vector2.One,
            sizeDelta = new Vector2(-2 * margin, -ShopBuilder.PageTop - margin), anchoredPosition = new Vector2(0, (margin - ShopBuilder.PageTop) / 2f),
        };
        _ = new SceneObject(name, pages, false, view);
        return view;
    }

    static void Showcase(RectTransform view, ShopItemPage page, string title)
    {
        var card = Place(view, "Showcase", Top, new Vector2(0, -ShowcaseHeight / 2f), new Vector2(1000, ShowcaseHeight));
        Picture(card, UiArt.Card, takesPointer: true);
        Text(Place(card, "Title", Top, new Vector2(0, -56), new Vector2(900, 64)), title, 52, Palette.InkSoft, FontWeight.Bold);

        var display = card.gameObject.AddComponent<CueDisplay>();
        var shine = Place(card, "Shine", new Vector2(0f, 0.5f), new Vector2(250, 10), new Vector2(430));
        // The glow fades to nothing at the rim, so the square image shows no edges.
        shine.gameObject.AddComponent<Image>().picture = (p, r, t) => p.FillRadialGradient(r.center, r.width / 2f, Palette.Gold.WithAlpha(0.55f * t.a), Palette.Gold.WithAlpha(0f));
        display.cueShine = shine.gameObject;
        // Placed after the shine so that it draws over it. The coin only holds the place until
        // Showcase calls SetCue with the item's own sprite.
        display.cueImage = Picture(Place(card, "Picture", new Vector2(0f, 0.5f), new Vector2(250, 10), new Vector2(330)), UiArt.Coin);
        page.cueDisplay = display;

        page.cueInfo = Ratings(card);
        page.unlockInfo = BuyPanel(card);
    }

    static CueInfo Ratings(RectTransform card)
    {
        var info = card.gameObject.AddComponent<CueInfo>();
        info.cueName = Text(Place(card, "Name", new Vector2(1f, 0.5f), new Vector2(-270, 200), new Vector2(480, 70)), "", 54, Palette.Ink, FontWeight.Bold);
        info.cueName.wrap = false;
        // The ratings and the looks note below occupy the same space. ShopItemPage.Showcase calls
        // ShowRatings to say whether the page's items have ratings that matter, which is true for
        // strikers only.
        var ratings = Place(card, "Ratings", new Vector2(1f, 0.5f), new Vector2(-270, 40), new Vector2(480, 220));
        info.ratings = ratings.gameObject;
        var note = Text(Place(card, "LooksNote", new Vector2(1f, 0.5f), new Vector2(-270, 60), new Vector2(440, 120)), "A new look for your board.\nIt does not change play.", 34, Palette.InkSoft, FontWeight.Medium);
        info.looksNote = note.gameObject;
        (info.power_Slider, info.powerTxt) = Rating(ratings, "POWER", 70, Palette.Berry);
        (info.aim_Slider, info.aimTxt) = Rating(ratings, "AIM", 0, Palette.Teal);
        (info.spin_Slider, info.spinTxt) = Rating(ratings, "SPIN", -70, Palette.Orange);
        return info;
    }

    /// <summary>
    /// Builds one row, name, bar and number, at height y from the holder's middle, and returns the
    /// slider and number for CueInfo to fill. The three rows stand 70 apart.
    /// </summary>
    static (Slider, Label) Rating(RectTransform holder, string name, float y, Color colour)
    {
        Text(Place(holder, name, new Vector2(0f, 0.5f), new Vector2(60, y), new Vector2(120, 44)), name, 30, Palette.InkSoft, FontWeight.Bold, HorizontalAlign.Left);
        var track = Place(holder, name + "Bar", new Vector2(0f, 0.5f), new Vector2(250, y), new Vector2(240, 26));
        Fill(track, Palette.Shadow.WithAlpha(0.2f), 13f, takesPointer: false);
        var fill = Stretch(track, "Fill");
        Fill(fill, colour, 13f, takesPointer: false);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        // The slider serves as a gauge, so the player cannot drag it.
        slider.interactable = false;
        var value = Text(Place(holder, name + "Value", new Vector2(1f, 0.5f), new Vector2(-45, y), new Vector2(90, 44)), "0", 32, Palette.Ink, FontWeight.Bold);
        return (slider, value);
    }

    static UnlockInfo BuyPanel(RectTransform card)
    {
        var panel = card.gameObject.AddComponent<UnlockInfo>();
        panel.freeText = Text(Place(card, "Hint", Bottom, new Vector2(0, 200), new Vector2(900, 54)), "", 38, Palette.InkSoft, FontWeight.SemiBold);
        // The button's own text is empty because the price, an icon and a number, is laid over its
        // face further down. Buy and Parts are 400 wide and centred 220 to each side, so 40 is
        // left between them.
        var buy = TextButton(card, "Buy", Bottom, new Vector2(-220, 95), new Vector2(400, 120), Palette.Green, "", 48, panel.Click_Buy);
        panel.buyBtn = buy.gameObject;
        // Relies on TextButton putting the button's face first among its children. The cost is
        // parented to that face and not to the button, so a change in that order would attach it
        // to the wrong piece. The Parts button below depends on the same order.
        var face = (RectTransform)buy.transform.GetChild(0);
        var cost = Place(face, "Cost", Centre, new Vector2(0, 6), new Vector2(360, 80));
        panel.costHolder = cost.gameObject;
        // The coin and the gem share one spot, so they overlap unless just one of the two holders
        // is active.
        panel.coinsHolder = Picture(Place(cost, "Coin", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(64)), UiArt.Coin).gameObject;
        panel.gemsHolder = Picture(Place(cost, "Gem", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(64)), UiArt.Gem).gameObject;
        panel.costValue = Text(Place(cost, "Value", Centre, new Vector2(40, 0), new Vector2(240, 70)), "", 50, Palette.Cream, FontWeight.Bold);
        var parts = TextButton(card, "Parts", Bottom, new Vector2(220, 95), new Vector2(400, 120), Palette.Teal, "+1 PART", 44, panel.Click_Parts);
        var partsFace = (RectTransform)parts.transform.GetChild(0);
        Picture(Place(partsFace, "Video", new Vector2(0f, 0.5f), new Vector2(56, 6), new Vector2(50)), UiArt.Play, Palette.Cream);
        panel.partsBtn = parts.gameObject;
        return panel;
    }

    /// <summary>
    /// Makes one grid card and hands its pieces to AssetItem. What never changes for an item
    /// (picture, name, background colour) is set here; badge text and parts count start empty, and
    /// UpdateShop has each card refresh itself through SetAssetItem.
    /// </summary>
    static AssetItem Card(ShopItemPage page, AssetItemData item, int index)
    {
        // Integer division gives the row and the remainder the column. Index 5 is column 1, row 1:
        // x = 244 + 115 = 359 and y = -334 - 160 = -494, the card's centre from the grid's top
        // left.
        var at = new Vector2((index % Columns) * (CardWidth + Gap) + CardWidth / 2f, -(index / Columns) * (CardHeight + Gap) - CardHeight / 2f);
        var rect = Place(page.content, "Item" + item.id, TopLeft, at, new Vector2(CardWidth, CardHeight));
        var card = rect.gameObject.AddComponent<AssetItem>();
        card.dataSet = item;
        card.page = page;
        rect.gameObject.AddComponent<Button>().onClick.AddListener(card.ClickAction);

        // The frame is 14 larger than the card, 7 on each side, and comes before the background,
        // which covers its middle and leaves a gold edge.
        card.selected = Place(rect, "Selected", Centre, Vector2.Zero, new Vector2(CardWidth + 14, CardHeight + 14)).gameObject;
        Fill((RectTransform)card.selected.transform, Palette.Gold, 30f, takesPointer: false);
        card.bgVisual = Fill(Stretch(rect, "Bg"), BadgeColour(item.badgeType), 26f);
        Fill(Place(rect, "Well", Top, new Vector2(0, -110), new Vector2(CardWidth - 24, 190)), Palette.Shadow.WithAlpha(0.25f), 20f, takesPointer: false);
        card.itemVisual = Picture(Place(rect, "Picture", Top, new Vector2(0, -110), new Vector2(170)), item.itemSprite);
        var badge = Place(rect, "Badge", TopLeft, new Vector2(44, -28), new Vector2(76, 44));
        Fill(badge, Palette.Shadow.WithAlpha(0.55f), 22f, takesPointer: false);
        card.badgeText = Text(Stretch(badge, "Text"), "", 28, Palette.Gold, FontWeight.Bold);
        var name = Text(Place(rect, "Name", Bottom, new Vector2(0, 92), new Vector2(CardWidth - 16, 40)), item.itemName, 28, Palette.Cream, FontWeight.Bold);
        // Kept to one line, as a second one would not fit the 40 units of height.
        name.wrap = false;

        card.locked = Place(rect, "Locked", TopRight, new Vector2(-36, -30), new Vector2(48)).gameObject;
        Picture((RectTransform)card.locked.transform, UiArt.Lock, Palette.Cream);
        // The parts bar, the USE label and the IN USE label are all centred 40 above the card's
        // bottom edge, so they cover one another unless a single one is shown.
        PartsBar(rect, card);
        var use = Place(rect, "Select", Bottom, new Vector2(0, 40), new Vector2(CardWidth - 40, 50));
        Fill(use, Palette.Shadow.WithAlpha(0.35f), 25f, takesPointer: false);
        Text(Stretch(use, "Text"), "USE", 30, Palette.Cream, FontWeight.Bold);
        card.selectBtn = use.gameObject;
        // Drawn over the card, so it is placed after the card's own pieces; the frame behind it shows with it.
        var inUse = Place(rect, "InUse", Bottom, new Vector2(0, 40), new Vector2(CardWidth - 40, 50));
        Fill(inUse, Palette.Gold, 25f, takesPointer: false);
        Text(Stretch(inUse, "Text"), "IN USE", 30, Palette.Ink, FontWeight.Bold);
        card.inUse = inUse.gameObject;
        return card;
    }

    static void PartsBar(RectTransform rect, AssetItem card)
    {
        var track = Place(rect, "Parts", Bottom, new Vector2(0, 40), new Vector2(CardWidth - 36, 40));
        Fill(track, Palette.Shadow.WithAlpha(0.45f), 20f, takesPointer: false);
        var fill = Stretch(track, "Fill");
        Fill(fill, Palette.Gold, 20f, takesPointer: false);
        card.partsSlider = track.gameObject.AddComponent<Slider>();
        card.partsSlider.fillRect = fill;
        card.partsSlider.interactable = false;
        // The text is a sibling of the bar and not its child, so hiding the slider leaves it
        // visible; the two have to be switched together. It comes after the bar so that it draws
        // over the fill.
        card.partsText = Text(Place(rect, "PartsText", Bottom, new Vector2(0, 40), new Vector2(CardWidth - 36, 40)), "", 28, Palette.Cream, FontWeight.Bold);
    }

    /// <summary>
    /// Background colours for the grid cards, separate from the shield colours in RewardCardArt, so
    /// changing one leaves the other as it was. A badge not named here gets the grey-blue.
    /// </summary>
    static Color BadgeColour(BadgeType badge) => badge switch
    {
        BadgeType.A => Palette.Teal,
        BadgeType.S => Color.FromHex("#7B4FC9"),
        BadgeType.SS => Palette.Berry,
        BadgeType.SSS => Palette.GoldDeep,
        _ => Color.FromHex("#5B6F86"),
    };
}
