/*
 * Assembles the shop's object tree in code and returns the ShopManager that runs it. Build wires
 * the manager to the curtain, the pages, the tab strip and the buy popup while the root is
 * inactive, then switches the root on. The pages live inside the curtain's backdrop, so they show
 * and hide with it, while the tab strip and popup sit beside the curtain on the canvas. Curtain
 * and Tab are public and depend only on their arguments, so other screens can use them too.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.App.Building;
using Carrom.Game.App.Transitions;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Economy;

/// <summary>
/// Builds the shop's canvas, which lasts the whole run: under the shared top bar, the curtain, the tab
/// strip with the back button, the three item pages and the currency page.
/// </summary>
public static class ShopBuilder
{
    /// <summary>Over every scene's own canvas, under the top bar (so the wallet shows) and the toasts.</summary>
    public const int SortingOrder = CommonUIBuilder.SortingOrder - 5;
    /// <summary>
    /// The y of the strip's centre: the strip starts 20 below the top bar and ends 150 below it,
    /// which leaves 20 more before PageTop. Changing the height moves all three together.
    /// </summary>
    public const float TabsHeight = 130f, TabsY = -CommonUIBuilder.TopBarHeight - 20f - TabsHeight / 2f;
    public const float PageTop = CommonUIBuilder.TopBarHeight + TabsHeight + 40f;
    /// <summary>The level of the normal stage that opens the power-circle tab.</summary>
    public const int PowerCircleLevel = 5;
    /// <summary>
    /// Half the canvas width plus 40, so that two leaves can overlap in the middle and still reach
    /// past both sides.
    /// </summary>
    const float LeafWidth = Carrom.Platform.UI.Canvas.ReferenceWidth / 2f + 40f;

    public static ShopManager Build()
    {
        var canvas = Canvas("ShopManager", SortingOrder);
        var root = canvas.gameObject;
        // Kept off while the manager's fields are filled, so that nothing on the canvas starts
        // with half of its references null. The last step before the return turns it on.
        root.SetActive(false);
        var area = canvas.rectTransform;
        var manager = root.AddComponent<ShopManager>();
        manager.curtain = Curtain(area);
        // Added to the backdrop after the leaves, so pages draw over the wood and share the
        // backdrop's CanvasGroup.
        var pages = Stretch((RectTransform)manager.curtain.curtainBg.transform, "Pages");
        manager.strikerShop = ShopItemPageBuilder.Build(pages, ITEM_TYPE.STRIKER, "STRIKERS");
        manager.puckShop = ShopItemPageBuilder.Build(pages, ITEM_TYPE.PUCKS, "PUCK SETS");
        manager.powerCircleShop = ShopItemPageBuilder.Build(pages, ITEM_TYPE.POWERCIRCLE, "POWER CIRCLES");
        manager.shopPage = ShopPageBuilder.Build(pages);
        Tabs(area, manager);
        // Built after the tabs and on the same parent, so the popup lies over the strip as well as
        // the pages.
        manager.shopPage.popupBuy = ShopPageBuilder.BuyPopup(area);
        root.SetActive(true);
        return manager;
    }

    /// <summary>The wooden curtain behind a full screen: the shop's, and the chest view's.</summary>
    public static CurtainBg Curtain(RectTransform area)
    {
        var holder = Stretch(area, "Curtain");
        var curtain = holder.gameObject.AddComponent<CurtainBg>();
        // Only the backdrop starts hidden. CurtainBg sits on the holder, which stays active, so it
        // can run while its picture is off.
        var backdrop = Stretch(holder, "CurtainBg", active: false);
        curtain.curtainBg = backdrop.gameObject;
        curtain.curtainCanvasGroup = backdrop.gameObject.AddComponent<CanvasGroup>();
        // The shade covers the whole window, beside the column too; the leaves and pages keep to the column.
        var shade = Stretch(backdrop, "Shade");
        shade.fillsWindow = true;
        Fill(shade, Palette.Shadow.WithAlpha(0.6f));
        // "Open" here means drawn across the screen. For a canvas 1000 wide a leaf is 540: the
        // left one, centred at -250, spans -520 to 20 and the right one -20 to 520, so they
        // overlap by 40 and no gap shows between them.
        curtain.pos_Open_L = -LeafWidth / 2f + 20f;
        curtain.pos_Open_R = LeafWidth / 2f - 20f;
        // "Close" puts the leaves just outside the canvas. With the same 1000, the left leaf is
        // centred at -770 and its inner edge lies at -500, exactly on the canvas side.
        curtain.pos_Close_L = -Carrom.Platform.UI.Canvas.ReferenceWidth / 2f - LeafWidth / 2f;
        curtain.pos_Close_R = Carrom.Platform.UI.Canvas.ReferenceWidth / 2f + LeafWidth / 2f;
        curtain.curtain_left = Leaf(backdrop, "curtain_left", curtain.pos_Close_L, -1);
        curtain.curtain_right = Leaf(backdrop, "curtain_right", curtain.pos_Close_R, 1);
        return curtain;
    }

    /// <summary>A tall wooden leaf with soft folds, its hem toward the middle.</summary>
    static RectTransform Leaf(RectTransform parent, string name, float x, int side)
    {
        // The anchors span the parent's full height, so a height of 0 in sizeDelta means "as tall
        // as the parent"; the width is fixed and x counts from the middle.
        var leaf = new RectTransform { anchorMin = new Vector2(0.5f, 0f), anchorMax = new Vector2(0.5f, 1f), anchoredPosition = new Vector2(x, 0), sizeDelta = new Vector2(LeafWidth, 0) };
        // Creating the SceneObject is what gives the transform its game object, so it has to come
        // before the AddComponent call.
        _ = new SceneObject(name, parent, true, leaf);
        var image = leaf.gameObject.AddComponent<Image>();
        image.raycastTarget = true;
        image.picture = (p, r, tint) => PaintLeaf(p, r, side, tint.a);
        return leaf;
    }

    static void PaintLeaf(IPainter p, Rect r, int side, float alpha)
    {
        p.FillLinearGradient(r, Palette.WalnutTop.WithAlpha(alpha), Palette.WalnutBottom.WithAlpha(alpha), GradientAxis.Vertical);
        const int folds = 6;
        for (int i = 0; i < folds; i++)
        {
            // Each sixth of the leaf begins with a dark band over 45% of it: on a width of 600,
            // bands of 45 start at 0, 100, 200 and so on.
            var fold = new Rect(r.x + r.width * i / folds, r.y, r.width / folds * 0.45f, r.height);
            p.FillRect(fold, Color.Black.WithAlpha(0.12f * alpha));
        }
        // The left leaf (side -1) has its hem on its right edge and the right leaf on its left
        // edge, so the hems meet mid-screen.
        var hemX = side < 0 ? r.x + r.width - 14f : r.x;
        p.FillRect(new Rect(hemX, r.y, 14f, r.height), Palette.Hardwood.WithAlpha(alpha));
    }

    static void Tabs(RectTransform area, ShopManager manager)
    {
        var strip = Place(area, "Tabs", Top, new Vector2(0, TabsY), new Vector2(Carrom.Platform.UI.Canvas.ReferenceWidth, TabsHeight), active: false);
        manager.tabs = strip.gameObject;
        manager.tapBar = strip.gameObject.AddComponent<TabBar>();
        IconButton(strip, "Back", new Vector2(0f, 0.5f), new Vector2(76, 0), 100, Palette.Berry, UiArt.Back, manager.Click_Home);
        (string text, Action click)[] tabs =
        [
            ("CURRENCY", manager.IAP_Shop), ("STRIKERS", manager.StrikerShop), ("PUCKS", manager.PuckShop), ("CIRCLES", manager.PowerCircleShop),
        ];
        // Tab centres fall at 250, 470, 690 and 910. The first tab begins at 144, 18 past the back
        // button, which ends at 126.
        const float width = 212f, gap = 8f, firstX = 144f + width / 2f;
        // A tab's index is its place in the array above, and the cover below finds its tab by
        // ShopManager.PowerCircleTab, so reordering the tabs means changing that constant too.
        manager.tapBar.tabItems = tabs.Select((tab, i) => Tab(strip, i, new Vector2(firstX + i * (width + gap), 0), width, tab.text, tab.click)).ToArray();
        Cover((RectTransform)manager.tapBar.tabItems[ShopManager.PowerCircleTab].transform);
    }

    public static TabBarItem Tab(RectTransform strip, int index, Vector2 at, float width, string text, Action click)
    {
        var button = TextButton(strip, "Tab" + index, new Vector2(0f, 0.5f), at, new Vector2(width, 104), Palette.Hardwood, text, 32, click);
        var item = button.gameObject.AddComponent<TabBarItem>();
        item.index = index;
        var mark = Place((RectTransform)button.transform, "Selected", Bottom, new Vector2(0, -6), new Vector2(width - 30, 10));
        // The mark takes no pointer, so a tap on it still reaches the tab's button.
        Fill(mark, Palette.Gold, 5f, takesPointer: false);
        item.selected = mark.gameObject;
        return item;
    }

    /// <summary>The power circles wait for the player's first levels, so a new player meets the strikers first.</summary>
    static void Cover(RectTransform tab)
    {
        // Stays inactive until levelIndex and levelTxt are set, so the component does not start
        // without them. It fills the tab and has its own button, so a tap goes to Click_Action and
        // not to the page switch underneath.
        var cover = Stretch(tab, "UnlockAt_Cover", active: false);
        Fill(cover, Palette.Hardwood, 24f);
        var button = cover.gameObject.AddComponent<Button>();
        var unlock = cover.gameObject.AddComponent<UnlockAt_Cover>();
        unlock.levelIndex = PowerCircleLevel;
        button.onClick.AddListener(unlock.Click_Action);
        Picture(Place(cover, "Lock", new Vector2(0f, 0.5f), new Vector2(46, 0), new Vector2(52)), UiArt.Lock, Palette.Cream);
        unlock.levelTxt = Text(Place(cover, "Level", Centre, new Vector2(30, 0), new Vector2(140, 50)), "", 34, Palette.Cream, FontWeight.Bold);
        cover.gameObject.SetActive(true);
    }
}
