/*
 * Assembles the side menu in one pass: a dim, a panel parked off the left edge, a list for stage
 * rows and a grid of link buttons. Build wires the parts into a PanelSideMenu, which receives the
 * open and closed positions and handles clicks on the dim. Rows are not made here; the
 * SideMenuManager gets a delegate that makes one per call. Links look up the home controller when
 * clicked, not when built.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Game.Levels;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>
/// Builds the side menu of the top bar: a panel sliding in from the left over a dim, with each stage's
/// progress and the ways to the screens the home bar has no room for.
/// </summary>
public static class SideMenuBuilder
{
    const float Width = 720f, RowHeight = 132f, RowGap = 14f;

    public static PanelSideMenu Build(RectTransform canvas)
    {
        var root = Stretch(canvas, "PanelSideMenu");
        // Measured from the window's left edge, so a wide window hides the closed panel too.
        root.fillsWindow = true;
        var menu = root.gameObject.AddComponent<PanelSideMenu>();
        var dim = Stretch(root, "Dim", active: false);
        menu.fadeDim = Dim(dim, 0.6f);
        // A tap outside the panel goes to the same handler as the menu button.
        dim.gameObject.AddComponent<Button>().onClick.AddListener(menu.Click_SideMenu);

        var height = Carrom.Platform.UI.Canvas.ReferenceHeight - CommonUIBuilder.TopBarHeight;
        menu.pos_Open = Width / 2f;
        // Positions are the panel's centre: open at 360 puts its left edge at 0, closed at -400
        // leaves its right edge 40 units outside the window.
        menu.pos_Close = -Width / 2f - 40f;
        var panel = Place(root, "Panel", TopLeft, new Vector2(menu.pos_Close, -CommonUIBuilder.TopBarHeight - height / 2f), new Vector2(Width, height));
        // The card takes the pointer, so a tap between its buttons does not reach the dim and
        // close the menu.
        Picture(panel, UiArt.Card, takesPointer: true);
        menu.panelSideMenu = panel;
        Text(Place(panel, "Title", Top, new Vector2(0, -70), new Vector2(600, 70)), "STAGES", 54, Palette.Ink, FontWeight.Bold);
        menu.sideMenuManager = Stages(panel);
        Links(panel);
        return menu;
    }

    static SideMenuManager Stages(RectTransform panel)
    {
        var rows = Place(panel, "Rows", Top, new Vector2(0, -130 - 5 * (RowHeight + RowGap) / 2f), new Vector2(Width - 60, 5 * (RowHeight + RowGap)));
        var manager = rows.gameObject.AddComponent<SideMenuManager>();
        manager.sideMenu = rows;
        // The manager's dim fields point at the list itself, so fading them affects the rows, not
        // the dim behind the panel.
        manager.dimBg = rows.gameObject;
        manager.dimCanvasGroup = rows.gameObject.AddComponent<CanvasGroup>();
        manager.contentParent = rows;
        // The child count before the new row is added becomes its index, so rows stack in call
        // order. Any other child put under the list would shift them down.
        manager.sideMenuItemTemplate = parent => Row(parent, parent.childCount);
        return manager;
    }

    static SceneObject Row(Transform parent, int k)
    {
        // Row k starts k * 146 below the list's top; row 2 has its centre at -292 - 66 = -358.
        var row = Place(parent, "Stage" + k, Top, new Vector2(0, -k * (RowHeight + RowGap) - RowHeight / 2f), new Vector2(Width - 60, RowHeight));
        Fill(row, Palette.Hardwood.WithAlpha(0.85f), 24f, takesPointer: false);
        var item = row.gameObject.AddComponent<SideMenuItem>();
        item.icon = Picture(Place(row, "Icon", new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(70, 70)), UiArt.Star);
        item.idText = Text(Place(row, "Id", new Vector2(1f, 1f), new Vector2(-40, -30), new Vector2(60, 40)), "", 30, Palette.Cream.WithAlpha(0.5f), FontWeight.Bold);
        item.title = Text(Place(row, "Name", new Vector2(0f, 1f), new Vector2(260, -36), new Vector2(300, 50)), "", 42, Palette.Cream, FontWeight.Bold, HorizontalAlign.Left);
        item.desc = Text(Place(row, "Desc", new Vector2(0f, 1f), new Vector2(480, -36), new Vector2(200, 40)), "", 28, Palette.CreamDeep, FontWeight.Medium, HorizontalAlign.Right);
        item.progressBar = ProgressBar(row, "Progress", new Vector2(0f, 0f), new Vector2(300, 36), new Vector2(360, 26), Palette.Gold);
        item.progressText = Text(Place(row, "ProgressText", new Vector2(1f, 0f), new Vector2(-90, 38), new Vector2(150, 40)), "", 32, Palette.Cream, FontWeight.Bold);
        return row.gameObject;
    }

    /// <summary>The side menu steps aside for the screen it opens, which opens under the top bar.</summary>
    static Action Open(Action<CtrHome> route) => () =>
    {
        AppController.Instance?.commonUI.panelSideMenu.Hide();
        // Without a home controller the menu still closes, but nothing opens.
        if (CtrHome.Instance is { } home) route(home);
    };

    /// <summary>
    /// RATE US bypasses Open, so this click does not hide the menu.
    /// </summary>
    static void Links(RectTransform panel)
    {
        (string label, Action click)[] links =
        [
            ("PROFILE", Open(home => home.Click_MyPage())), ("SHOP", Open(home => home.Click_Shop())),
            ("SPIN WHEEL", Open(home => home.Click_SpinWheel())), ("BONUSES", Open(home => home.Click_DailyRewards())),
            ("ROOMS", Open(home => home.Click_Rooms())), ("RATE US", () => CtrHome.Instance?.ShowRateUs()),
        ];
        for (var i = 0; i < links.Length; i++)
        {
            var (label, click) = links[i];
            var x = i % 2 == 0 ? -160f : 160f;
            // Two columns filled from the top: six links give heights 390, 260 and 130. Keep the
            // count even, since a seventh would land at 0, half below the panel's edge.
            var y = 130f + (links.Length / 2 - 1 - i / 2) * 130f;
            // Green goes to whichever link is last, so appending one moves the highlight.
            TextButton(panel, label, Bottom, new Vector2(x, y), new Vector2(300, 110), i == links.Length - 1 ? Palette.Green : Palette.Teal, label, 36, click);
        }
    }
}
