/*
 * Lays out the stage list once in code and wires it to a StageManager, which is returned with the
 * view hidden. Build makes the shade, the card and the buttons, then calls Row five times; Row
 * places a StageRow and connects its tap. The rows start with empty labels, and
 * SideMenuItem.UpdateMenuItem fills them in later. StageRow is public so that a single row can be
 * used elsewhere with its own click handling.
 */
using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Levels;

/// <summary>Builds the stage list of the home screen: a card of five stage rows, a back button and GO.</summary>
public static class StageListBuilder
{
    /// <summary>
    /// Five rows and four gaps take 5 × 200 + 4 × 18 = 1072 units, which with the 140 above them
    /// leaves 228 of the card for GO.
    /// </summary>
    const float RowWidth = 900f, RowHeight = 200f, RowGap = 18f, CardHeight = 1440f;

    public static StageManager Build(RectTransform area)
    {
        var view = Stretch(area, "StageView");
        // The shade covers the whole window, beside the column too.
        view.fillsWindow = true;
        Fill(view, Palette.Shadow.WithAlpha(0.55f));
        // Below the bar and the star strip that hangs from it.
        var card = Place(view, "Card", Top, new Vector2(0, -CommonUIBuilder.TopBarHeight - 120 - CardHeight / 2f), new Vector2(980, CardHeight));
        Picture(card, UiArt.Card, takesPointer: true);
        var manager = view.gameObject.AddComponent<StageManager>();
        manager.stageView = view.gameObject;

        Text(Place(card, "Title", Top, new Vector2(0, -70), new Vector2(700, 80)), "STAGES", 64, Palette.Ink, FontWeight.Bold);
        IconButton(card, "Home", TopLeft, new Vector2(80, -70), 100, Palette.Berry, UiArt.Back, manager.Click_Home);
        // The order here decides which manager field gets which row; the row itself holds no stage
        // until it is updated.
        var rows = Enumerable.Range(0, 5).Select(k => Row(card, k, manager)).ToArray();
        (manager.normalItem, manager.hardItem, manager.proItem, manager.masterItem, manager.insaneItem) = (rows[0], rows[1], rows[2], rows[3], rows[4]);
        TextButton(card, "Go", Bottom, new Vector2(0, 100), new Vector2(520, 130), Palette.Green, "GO", 64, manager.GoClickAction);
        // Hidden only after everything is built, so the list stays out of sight until something
        // activates it.
        view.gameObject.SetActive(false);
        return manager;
    }

    static SideMenuItem Row(RectTransform card, int k, StageManager manager)
    {
        // Positions are centres, measured down from the card's top: row 0 sits at -140 - 100 =
        // -240 and row 4 at -140 - 4 × 218 - 100 = -1112.
        var y = -140f - k * (RowHeight + RowGap) - RowHeight / 2f;
        // SetStageView is the refresh for the whole list, because selecting one stage must also
        // clear the mark on another row.
        var item = StageRow(card, "Stage" + k, Top, new Vector2(0, y), manager.SetStageView);
        item.gameObject.GetComponent<Button>()!.onClick.AddListener(item.ItemClickAction);
        return item;
    }

    /// <summary>One stage card; its button is the caller's to wire. The level map shows one as its header.</summary>
    public static SideMenuItem StageRow(RectTransform parent, string name, Vector2 anchor, Vector2 position, Action? refreshList)
    {
        var row = Place(parent, name, anchor, position, new Vector2(RowWidth, RowHeight));
        var item = row.gameObject.AddComponent<SideMenuItem>();
        row.gameObject.AddComponent<Button>();
        item.refreshList = refreshList;
        // An invisible fill over the full row gives the button its area; the backgrounds above it
        // are told not to take the pointer.
        Fill(row, Color.Clear);

        // 16 units larger than the row and made before the backgrounds, which cover it except for
        // a rim of 8 units on each side.
        item.activeMark = Place(row, "Active", Centre, Vector2.Zero, new Vector2(RowWidth + 16, RowHeight + 16)).gameObject;
        Fill((RectTransform)item.activeMark.transform, Palette.Gold, 34f, takesPointer: false);

        // The halves are 96 and 108 high in a row of 200, so they overlap by 4 units and leave no
        // gap.
        var top = Place(row, "TopBg", Top, new Vector2(0, -48), new Vector2(RowWidth, 96));
        item.topBg = Fill(top, Palette.Green, 28f, takesPointer: false);
        var bottom = Place(row, "BottomBg", Bottom, new Vector2(0, 54), new Vector2(RowWidth, 108));
        item.bottomBg = Fill(bottom, Palette.Green, 28f, takesPointer: false);
        // Both halves get the same stage colour; this layer darkens the lower one so the two stay
        // distinct.
        Fill(Stretch(bottom, "Shade"), Color.Black.WithAlpha(0.22f), 28f, takesPointer: false);

        // The star remains when the stage's config names no icon of its own.
        item.icon = Picture(Place(top, "Icon", new Vector2(0f, 0.5f), new Vector2(70, 0), new Vector2(84, 84)), UiArt.Star);
        item.idText = Text(Place(top, "Id", new Vector2(1f, 0.5f), new Vector2(-60, 0), new Vector2(80, 70)), "", 48, Palette.Cream.WithAlpha(0.7f), FontWeight.Bold);
        item.title = Text(Place(top, "Title", new Vector2(0f, 0.5f), new Vector2(390, 0), new Vector2(560, 70)), "", 54, Palette.Cream, FontWeight.Bold, HorizontalAlign.Left);
        item.desc = Text(Place(bottom, "Desc", new Vector2(0f, 1f), new Vector2(440, -28), new Vector2(820, 40)), "", 30, Palette.Cream, FontWeight.Medium, HorizontalAlign.Left);

        // Each row gets both the progress and the requirement parts, which start at the same left
        // edge, 300 - 260 = 250 - 210 = 40; UpdateMenuItem shows one and hides the other.
        ProgressBar(bottom, item);
        Requirement(bottom, item);
        return item;
    }

    static void ProgressBar(RectTransform bottom, SideMenuItem item)
    {
        item.progressBar = UiKit.ProgressBar(bottom, "Progress", new Vector2(0f, 0f), new Vector2(300, 30), new Vector2(520, 28), Palette.Gold);
        // A child of the bar, so hiding the bar hides the text too; SideMenuItem does not switch
        // the text itself.
        item.progressText = Text(Place(item.progressBar.transform, "Text", new Vector2(1f, 0.5f), new Vector2(110, 0), new Vector2(180, 44)), "", 36, Palette.Cream, FontWeight.Bold);
    }

    static void Requirement(RectTransform bottom, SideMenuItem item)
    {
        item.lockIcon = Place(bottom, "Lock", new Vector2(1f, 0.5f), new Vector2(-70, 0), new Vector2(84, 84)).gameObject;
        Picture((RectTransform)item.lockIcon.transform, UiArt.Lock, Palette.Cream);
        item.requirementText = Text(Place(bottom, "Requirement", new Vector2(0f, 0f), new Vector2(250, 30), new Vector2(420, 46)), "", 36, Palette.Cream, FontWeight.Bold, HorizontalAlign.Left);
        // The star and the crown share one spot, since ShowRequirement turns on at most one of
        // them.
        item.starIcon = Place(bottom, "StarIcon", new Vector2(0f, 0f), new Vector2(500, 30), new Vector2(52, 52)).gameObject;
        Picture((RectTransform)item.starIcon.transform, UiArt.Star);
        item.crownIcon = Place(bottom, "CrownIcon", new Vector2(0f, 0f), new Vector2(500, 30), new Vector2(52, 52)).gameObject;
        Picture((RectTransform)item.crownIcon.transform, UiArt.Crown);
    }
}
