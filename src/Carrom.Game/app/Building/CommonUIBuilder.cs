using System.Numerics;
using Carrom.Game.Ads;
using Carrom.Game.Art.Ui;
using Carrom.Game.Levels;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>Builds the shared top-bar canvas: counters, settings button, settings panel and the pointer's event system.</summary>
public static class CommonUIBuilder
{
    public const int SortingOrder = 50;
    public const float TopBarHeight = 170f;

    /// <summary>Built inactive and switched on at the end, so every part wakes with its references set.</summary>
    public static CommonUI Build(Transform parent)
    {
        var canvas = Canvas("CommonUI", SortingOrder, parent);
        var root = canvas.gameObject;
        root.SetActive(false);
        var ui = root.AddComponent<CommonUI>();
        ui.canvas = canvas;
        ui.panelSettings = SettingsPanelBuilder.Build(canvas.rectTransform);
        ui.panelSideMenu = SideMenuBuilder.Build(canvas.rectTransform);
        AdSpace(canvas.rectTransform);
        ui.topUI = TopBar(canvas.rectTransform, ui);
        ui._GetItem = FlyingIcons(canvas.rectTransform, ui);
        ui.eventSystem = new SceneObject("EventSystem", canvas.transform);
        ui.eventSystem.AddComponent<EventSystem>();
        root.SetActive(true);
        // Screens that want the bar show it; the splash and title show none.
        ui.Hide();
        return ui;
    }

    static SceneObject TopBar(RectTransform canvas, CommonUI ui)
    {
        var bar = Place(canvas, "TopUI", Top, new Vector2(0, -TopBarHeight / 2f), new Vector2(Carrom.Platform.UI.Canvas.ReferenceWidth, TopBarHeight));
        Picture(bar, UiArt.TopBar, takesPointer: true);

        var counters = Place(bar, "CoinGem", new Vector2(0f, 0.5f), new Vector2(390, 0), new Vector2(720, 110));
        ui._CoinGem = counters.gameObject.AddComponent<CoinGem>();
        ui._CoinGem.group = counters.gameObject.AddComponent<CanvasGroup>();
        ui._CoinGem.textCoin = Counter(counters, "Coins", -185f, UiArt.Coin);
        ui._CoinGem.textGem = Counter(counters, "Gems", 185f, UiArt.Gem);

        ui._StarCrown = StarCrownStrip(bar);

        IconButton(bar, "SideMenu", new Vector2(1f, 0.5f), new Vector2(-220, 4), 112, Palette.Orange, UiArt.Menu, ui.SideMenuClick);
        IconButton(bar, "Settings", new Vector2(1f, 0.5f), new Vector2(-90, 4), 112, Palette.Teal, UiArt.Gear, ui.SettingsClick);
        return bar.gameObject;
    }

    /// <summary>The room the bottom banner takes; the ads decide whether it shows.</summary>
    static void AdSpace(RectTransform canvas)
    {
        var space = Place(canvas, "AdSpace", Bottom, new Vector2(0, 75), new Vector2(Carrom.Platform.UI.Canvas.ReferenceWidth, 150), active: false);
        Fill(space, Palette.Shadow.WithAlpha(0.8f));
        AdsController.Instance?.SetAdSpace(space.gameObject);
    }

    /// <summary>The ladder's star and crown totals, in a strip hanging under the bar.</summary>
    static StarCrown StarCrownStrip(RectTransform bar)
    {
        var strip = Place(bar, "StarCrown", new Vector2(0f, 0f), new Vector2(390, -55), new Vector2(720, 100));
        var counters = strip.gameObject.AddComponent<StarCrown>();
        counters.group = strip.gameObject.AddComponent<CanvasGroup>();
        counters.textStar = Counter(strip, "Stars", -185f, UiArt.Star);
        counters.textCrown = Counter(strip, "Crowns", 185f, UiArt.Crown);
        strip.gameObject.SetActive(false);
        return counters;
    }

    /// <summary>One emitter per reward kind, each flying its icon to its counter; over everything else on the bar.</summary>
    static GetItem FlyingIcons(RectTransform canvas, CommonUI ui)
    {
        var layer = Stretch(canvas, "GetItem");
        var getItem = layer.gameObject.AddComponent<GetItem>();
        getItem._itemCoin = Emitter(layer, ItemGetType.Coin, UiArt.Coin, ui._CoinGem.textCoin, ui._CoinGem.SetCoin);
        getItem._itemGem = Emitter(layer, ItemGetType.Gem, UiArt.Gem, ui._CoinGem.textGem, ui._CoinGem.SetGem);
        getItem._itemStar = Emitter(layer, ItemGetType.Star, UiArt.Star, ui._StarCrown.textStar, ui._StarCrown.SetStar);
        getItem._itemCrown = Emitter(layer, ItemGetType.Crown, UiArt.Crown, ui._StarCrown.textCrown, ui._StarCrown.SetCrown);
        return getItem;
    }

    static GetItemObject Emitter(RectTransform layer, ItemGetType type, Sprite icon, Label counter, Action<int> countUp)
    {
        var emitter = Stretch(layer, "_item" + type).gameObject.AddComponent<GetItemObject>();
        emitter.itemGetType = type;
        // The counter's icon sits at the pill's left end, beside the amount.
        emitter.target = (RectTransform)counter.transform.parent!.Find("Icon")!;
        emitter.countUp = countUp;
        var template = Place(layer, "p" + type, TopLeft, Vector2.Zero, new Vector2(84, 84), active: false);
        Picture(template, icon);
        emitter.pItem = template.gameObject;
        return emitter;
    }

    /// <summary>A pill with the amount, its icon overlapping the left end.</summary>
    static Label Counter(RectTransform parent, string name, float x, Sprite icon)
    {
        var pill = Place(parent, name, Centre, new Vector2(x, 0), new Vector2(320, 80));
        Picture(pill, UiArt.Pill);
        Picture(Place(pill, "Icon", new Vector2(0f, 0.5f), new Vector2(20, 2), new Vector2(104, 104)), icon);
        var amount = Text(Place(pill, "Amount", Centre, new Vector2(30, 2), new Vector2(220, 56)), "0", 46, Palette.Cream, FontWeight.Bold);
        amount.horizontalAlign = HorizontalAlign.Right;
        amount.wrap = false;
        return amount;
    }
}
