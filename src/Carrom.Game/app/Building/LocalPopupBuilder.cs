/*
 * Assembles the match set-up popup and connects its controls to Popup_Local, which holds the
 * choices and acts on them. Build makes the card, a masked view with two pages, and the Play
 * button; WhoPlays and Rules fill the pages. Each page has a RadioCheckView, and a click on a row
 * first tells that group which item was picked and then calls the popup's handler. A page's rows
 * must exist before Collect gathers them into the group.
 */
using System.Numerics;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.App.Building;

/// <summary>
/// Builds the match set-up popup: a first page for who plays, a second for the rules, and Play once a rule
/// is chosen.
/// </summary>
public static class LocalPopupBuilder
{
    /// <summary>
    /// The page leaves 40 at each side of the 960 card, and a row leaves 40 at each side of the
    /// page, enough for its highlight to reach past it without being clipped.
    /// </summary>
    const float PageWidth = 880f, ItemWidth = 800f, ItemHeight = 170f;

    public static Popup_Local Build(RectTransform area)
    {
        var local = Popup<Popup_Local>(area, "PopupLocal", new Vector2(960, 1240));
        var card = local.popup;
        Text(Place(card, "Title", Top, new Vector2(0, -90), new Vector2(700, 90)), "NEW MATCH", 68, Palette.Ink, FontWeight.Bold);
        IconButton(card, "Close", TopRight, new Vector2(-80, -80), 100, Palette.Berry, UiArt.Close, local.Click_Home);

        // The centre lies half the view's height, 420, below its top edge, so the pages start 180
        // under the card's top and clear the title.
        var view = Place(card, "Pages", Top, new Vector2(0, -180 - 420), new Vector2(PageWidth, 840));
        view.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        // A clear fill gives the mask an area to clip to without drawing anything, and it lets
        // clicks through.
        Fill(view, Color.Clear, takesPointer: false);
        local.pagingView = view.gameObject.AddComponent<PagedView>();
        var content = Stretch(view, "Content");
        local.pagingView.content = content;

        local.gameType = WhoPlays(Page(content, "WhoPlays", "WHO PLAYS"), local);
        local.carromModes = Rules(Page(content, "Rules", "RULES"), local);

        var play = TextButton(card, "Play", Bottom, new Vector2(0, 110), new Vector2(560, 140), Palette.Green, "PLAY", 64, local.Click_Play);
        // Nothing here hides the button; Popup_Local gets its object and controls when it shows.
        local.playHolder = play.gameObject;
        return local;
    }

    static RectTransform Page(RectTransform content, string name, string heading)
    {
        // Both pages stretch over the same content, so this builder gives them no offset from each
        // other; the paging is left to PagedView.
        var page = Stretch(content, name);
        Text(Place(page, "Heading", Top, new Vector2(0, -40), new Vector2(700, 60)), heading, 44, Palette.InkSoft, FontWeight.Bold);
        return page;
    }

    static RadioCheckView WhoPlays(RectTransform page, Popup_Local local)
    {
        var group = page.gameObject.AddComponent<RadioCheckView>();
        var friends = Item(page, group, 0, "PASS AND PLAY", "Two or four on this screen", local.Click_LOCAL);
        Item(page, group, 1, "VS COMPUTER", "You against the bot", local.Click_CPU);
        Item(page, group, 2, "ONLINE", "Opponents from the room", local.Click_ONLINE);
        Collect(page, group);
        // The seat counts sit on the pass-and-play row itself, so they need the row that Item
        // returned.
        PlayerCount(friends, group, "Two", "2", -60, local.Click_2Player);
        PlayerCount(friends, group, "Four", "4", 70, local.Click_4Player);
        TextButton(page, "Next", Bottom, new Vector2(0, 60), new Vector2(420, 110), Palette.Orange, "RULES", 46, local.Click_Next);
        return group;
    }

    static RadioCheckView Rules(RectTransform page, Popup_Local local)
    {
        var group = page.gameObject.AddComponent<RadioCheckView>();
        Item(page, group, 0, "BLACK & WHITE", "Each side pots its own colour", local.Click_BlackWhite);
        Item(page, group, 1, "FREESTYLE", "Every puck scores: 10, 20, queen 50", local.Click_FreeStyle);
        Collect(page, group);
        local.namesHolder = Names(page, local);
        TextButton(page, "Back", Bottom, new Vector2(0, 60), new Vector2(420, 110), Palette.Wood, "BACK", 46, local.Click_Back);
        return group;
    }

    /// <summary>The pass-and-play seats' names, two abreast in playing order, each typed over its default.</summary>
    static Carrom.Platform.Scenes.SceneObject Names(RectTransform page, Popup_Local local)
    {
        // The second rule row ends 504 below the page's top, and this holder, 200 high and centred
        // at 620, starts at 520, just beneath it.
        var holder = Place(page, "Names", Top, new Vector2(0, -620), new Vector2(ItemWidth, 200));
        Text(Place(holder, "Heading", Top, new Vector2(0, -20), new Vector2(ItemWidth, 40)), "NAMES", 32, Palette.InkSoft, FontWeight.Bold);
        local.names = new InputField[4];
        for (var k = 0; k < 4; k++)
        {
            // k / 2 is a whole-number division, so seats 0 and 1 share the line at -80 and seats 2
            // and 3 the line at -160; even seats go left, odd ones right.
            var at = new Vector2((k % 2 == 0 ? -1 : 1) * 200f, -80 - k / 2 * 80f);
            var field = Place(holder, $"Name{k + 1}", Top, at, new Vector2(380, 68));
            Fill(field, Palette.Cream, 20f);
            var input = field.gameObject.AddComponent<InputField>();
            input.characterLimit = Profile.PlayerName.MaxShown;
            input.textComponent = Text(Stretch(field, "Text"), "", 34, Palette.Ink, FontWeight.SemiBold);
            input.placeholder = Text(Stretch(field, "Placeholder"), $"Player {k + 1}", 34, Palette.InkSoft.WithAlpha(0.6f), FontWeight.Medium);
            // The listener needs its own copy: a for loop has one k for all its passes, which
            // would be 4 by the time a name is typed.
            var seat = k;
            // The popup hears of a name when editing ends, not at each keystroke.
            input.onEndEdit.AddListener(text => local.Rename(seat, text));
            local.names[k] = input;
        }
        return holder.gameObject;
    }

    static RectTransform Item(RectTransform page, RadioCheckView group, int k, string title, string line, Action choose)
    {
        // Rows are 170 high with gaps of 24, so the centres fall at -225, -419 and -613 for k = 0,
        // 1 and 2. k sets only the position; the item's place in the group comes from the order of
        // creation, so add rows in the order of k.
        var row = Place(page, title, Top, new Vector2(0, -140 - k * (ItemHeight + 24) - ItemHeight / 2f), new Vector2(ItemWidth, ItemHeight));
        var item = row.gameObject.AddComponent<RadioCheckItem>();
        // Larger than the row by 8 on each side and made before the face, so it shows only as a
        // gold rim when switched on.
        var highlight = Place(row, "Active", Centre, Vector2.Zero, new Vector2(ItemWidth + 16, ItemHeight + 16));
        Fill(highlight, Palette.Gold, 34f, takesPointer: false);
        item.activeBg = highlight.gameObject;
        // The face takes the pointer for the row's button, so a click anywhere on the row chooses it.
        Fill(Stretch(row, "Face"), Palette.Hardwood, 28f);
        Text(Place(row, "Title", new Vector2(0f, 0.5f), new Vector2(290, 26), new Vector2(520, 60)), title, 46, Palette.Cream, FontWeight.Bold, HorizontalAlign.Left);
        Text(Place(row, "Line", new Vector2(0f, 0.5f), new Vector2(290, -34), new Vector2(520, 44)), line, 30, Palette.CreamDeep, FontWeight.Medium, HorizontalAlign.Left);
        var button = row.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() =>
        {
            group.RadioItemClicked(item);
            choose();
        });
        return row;
    }

    static void PlayerCount(RectTransform row, RadioCheckView group, string name, string label, float x, Action choose)
    {
        // The row must come from Item, which adds this component. Both count buttons use the same
        // item, so picking 2 or 4 also selects pass and play.
        var item = row.gameObject.GetComponent<RadioCheckItem>()!;
        // Centres 240 and 110 in from the row's right edge, at a width of 110, leave 20 between
        // the two buttons.
        TextButton(row, name, new Vector2(1f, 0.5f), new Vector2(-180 + x, 0), new Vector2(110, 110), Palette.Teal, label, 50, () =>
        {
            group.RadioItemClicked(item);
            choose();
        });
    }

    /// <summary>The group's choices in child order.</summary>
    static void Collect(RectTransform page, RadioCheckView group)
    {
        var items = new List<RadioCheckItem>();
        // Inactive items are included because the popup is hidden while it is built and its rows
        // would otherwise be missed.
        page.gameObject.GetComponentsInChildren(items, includeInactive: true);
        group.radioButtons = [.. items];
    }
}
