/*
 * Creates the profile panel, the dim behind it and the two popups on a canvas, and hands the parts
 * that change at run time to ProfileManager and the popups. Build drives the rest: each helper
 * places its objects, adds the component that owns them and returns it or stores it in the
 * manager. The class keeps no state between calls, so all links live in the fields it fills. Name
 * and statistic texts are left empty here; ProfileManager.SetProfileData writes them when the
 * panel is shown.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Art.Ui;
using Carrom.Game.Economy;
using Carrom.Game.Share;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Profile.Screens;

/// <summary>
/// Builds the profile panel over home: the header with the avatar, name and the share and support buttons,
/// three tabs, and the pages of statistics; then the avatar editor and the name-entry popup above it.
/// </summary>
public static class ProfileBuilder
{
    /// <summary>
    /// Positions are centres measured from an anchor, with y growing upwards. PagesTop is the upper
    /// edge of the pages: a page 1120 high is centred at -540 - 560 = -1100, so it runs from -540
    /// down to -1660, the bottom edge of the panel.
    /// </summary>
    const float Width = 1000f, Height = 1660f, PagesTop = -540f, ItemWidth = 440f, ItemHeight = 118f;

    public static ProfileManager Build(RectTransform canvas)
    {
        // The dim is created before the panel and starts inactive; its image goes to the manager
        // as closeImage, which SlidingPanel receives together with the panel.
        var dim = Stretch(canvas, "ProfileDim", active: false);
        var fade = Dim(dim, 0.6f);
        var panel = Place(canvas, "PanelProfile", Centre, Vector2.Zero, new Vector2(Width, Height));
        var profile = panel.gameObject.AddComponent<ProfileManager>();
        profile.panelProfile = panel;
        profile.closeImage = fade;
        profile.posOpenY = -40f;
        // Place centred the panel, so it is moved to the closed position before anything is shown.
        // With posCloseY at -2000 and half the height being 830, its top edge starts 1170 below
        // the centre of the canvas.
        panel.anchoredPosition = new Vector2(0, profile.posCloseY);
        // A press outside the panel closes it through the same method as the close button. Press
        // feedback is off because this button covers the whole canvas.
        var closeByDim = dim.gameObject.AddComponent<Button>();
        closeByDim.pressFeedback = false;
        closeByDim.onClick.AddListener(profile.Close);

        // The card takes the pointer so that a press on an empty part of the panel stops there and
        // does not reach the dim, which would close the panel.
        Picture(panel, UiArt.Card, takesPointer: true);
        Text(Place(panel, "Title", Top, new Vector2(0, -80), new Vector2(600, 80)), "PROFILE", 64, Palette.Ink, FontWeight.Bold);
        IconButton(panel, "Close", TopRight, new Vector2(-70, -70), 96, Palette.Berry, UiArt.Close, profile.Close);

        // The name popup has to exist before Header runs, because the RENAME button there binds to
        // its Show method.
        var names = NameEntry(canvas);
        profile.popupInputName = names;
        profile.profileHeader = Header(panel, profile, names);
        Pages(panel, profile);
        profile.popupUserProfile = AvatarEditor(canvas);
        return profile;
    }

    static ProfileHeader Header(RectTransform panel, ProfileManager profile, PopupInputName names)
    {
        // The login and user id parts are tiny and inactive, yet they must be created:
        // ProfileManager.SetProfileData calls SetActive on both and writes to uid, and would throw
        // on a null field.
        var area = Place(panel, "ProfileHeader", Top, new Vector2(0, -270), new Vector2(920, 250));
        Picture(area, UiArt.Well);
        var header = area.gameObject.AddComponent<ProfileHeader>();
        var photo = Button(area, "Photo", new Vector2(0f, 0.5f), new Vector2(130, 0), new Vector2(200, 200), UiArt.Avatar(0), Color.White, profile.Click_Photo);
        // The avatar picture is taken as the first child of the button, so it depends on the order
        // in which the Button helper creates children. The EDIT strip is added afterwards and does
        // not move that index.
        header.profileImage = photo.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        var edit = Place(photo.transform, "Edit", Bottom, new Vector2(0, 14), new Vector2(130, 48));
        Fill(edit, Palette.Teal, 24f, takesPointer: false);
        Caption(edit, "EDIT", 28, Palette.Cream, FontWeight.Bold);
        header.txt_Name = Text(Place(area, "Name", new Vector2(0f, 0.5f), new Vector2(590, 52), new Vector2(620, 80)), "", 60, Palette.Ink, FontWeight.Bold, HorizontalAlign.Left);
        header.txt_Name.wrap = false;
        header.loginContainer = Place(area, "Login", Centre, Vector2.Zero, new Vector2(10, 10), active: false).gameObject;
        var userId = Place(area, "UserId", Centre, Vector2.Zero, new Vector2(10, 10), active: false);
        header.userIdContainer = userId.gameObject;
        header.uid = Text(Stretch(userId, "Uid"), "", 28, Palette.InkSoft);

        var share = area.gameObject.AddComponent<ShareDialogAndroid>();
        var support = area.gameObject.AddComponent<Support>();
        (string text, Color tint, Action click)[] actions =
        [
            ("RENAME", Palette.Teal, names.Show), ("SHARE", Palette.Orange, share.ShareText), ("SUPPORT", Palette.Berry, support.SendEmail),
        ];
        // Buttons are 195 wide at steps of 205, which leaves gaps of 10. Their centres fall at
        // 380, 585 and 790, so the last one ends at 887.5, inside the 920 of the header.
        for (var i = 0; i < actions.Length; i++)
            TextButton(area, actions[i].text, new Vector2(0f, 0.5f), new Vector2(380 + i * 205, -58), new Vector2(195, 86), actions[i].tint, actions[i].text, 30, actions[i].click);
        return header;
    }

    static void Pages(RectTransform panel, ProfileManager profile)
    {
        // One index links everything here: the position in titles is also the index in listPages,
        // the id of the tab and the argument of Click_Page. Reordering the titles therefore also
        // requires changing the fixed listPages indexes used below.
        var tabs = panel.gameObject.AddComponent<TapBarManager>();
        tabs.selectedColor = Palette.Gold;
        tabs.unSelectedColor = Palette.CreamDeep;
        string[] titles = ["COMMON", "LEVELS", "GAMES"];
        for (var i = 0; i < titles.Length; i++)
        {
            // Only the first page starts active; the three overlap exactly, and
            // ProfileManager.ShowPage later switches between them.
            var page = Place(panel, "Page" + titles[i], Top, new Vector2(0, PagesTop - 560), new Vector2(920, 1120), active: i == 0);
            profile.listPages.Add(page.gameObject);
            tabs.tapBarItems.Add(Tab(panel, titles[i], i, profile));
        }
        profile.tapBarManager = tabs;

        var common = (RectTransform)profile.listPages[0].transform;
        profile.equippedManager = Equipped(common);
        // The cells start at -270 to clear the two equipped cards, whose lower edge is at -120 -
        // 115 = -235. The count must cover the highest index used below, and a cell's index
        // decides its place on the page, so c[8] and c[9] share the fifth row.
        var c = Items(common, -270, 11);
        (profile.totalWinnings, profile.coins, profile.gems, profile.aim, profile.currentXp, profile.totalXp) = (c[0], c[1], c[2], c[3], c[4], c[5]);
        (profile.userLevel, profile.totalCoinsLost, profile.totalStrikerShots, profile.totalPucksPot, profile.accuracy) = (c[6], c[7], c[8], c[9], c[10]);

        // This page has no cards above the cells, so they start near its top. Thirteen cells make
        // seven rows, the last one holding a single cell on the left.
        var l = Items((RectTransform)profile.listPages[1].transform, -10, 13);
        (profile.levelsCoinsWon, profile.levelsGemsWon, profile.levelsPowerAimWon, profile.levelsStarsWon, profile.levelsCrownsWon) = (l[0], l[1], l[2], l[3], l[4]);
        (profile.levelsPlayed, profile.levelsWon, profile.levelsStageOn, profile.levelsOn, profile.levelsLost) = (l[5], l[6], l[7], l[8], l[9]);
        (profile.levelsQuit, profile.levelsBestStreak, profile.levelsCurrentStreak) = (l[10], l[11], l[12]);

        // Seven cells are laid out in the same way, and the last, the current streak, stands alone
        // in the fourth row.
        var g = Items((RectTransform)profile.listPages[2].transform, -10, 7);
        (profile.gamesTotalWinnings, profile.gamesPlayed, profile.gamesWon, profile.gamesLost) = (g[0], g[1], g[2], g[3]);
        (profile.gamesQuit, profile.gamesBestStreak, profile.gamesCurrentStreak) = (g[4], g[5], g[6]);
    }

    static TapBarItem Tab(RectTransform panel, string title, int index, ProfileManager profile)
    {
        // The tabs stand at x -305, 0 and 305. The click handler captures the index parameter,
        // which is separate for each call, so each tab keeps its own number; capturing the loop
        // variable of Pages instead would give them all its final value.
        var button = TextButton(panel, "Tab" + title, Top, new Vector2((index - 1) * 305f, -460), new Vector2(290, 96), Palette.Hardwood, title, 38, () => profile.Click_Page(index));
        var mark = Place(button.transform, "Selected", Bottom, new Vector2(0, -14), new Vector2(200, 12));
        var tab = button.gameObject.AddComponent<TapBarItem>();
        tab.id = index;
        // The label is the one TextButton created under the button, so the tab can reach its text
        // without the helper returning it.
        tab.myText = button.GetComponentInChildren<Label>(includeInactive: true)!;
        tab.focusImg = Fill(mark, Palette.Gold, 6f, takesPointer: false);
        tab.focusItem = mark.gameObject;
        return tab;
    }

    static EquippedManager Equipped(RectTransform page)
    {
        // The cards are centred at -230 and 230, the same columns that Items uses, so they line up
        // with the cells below.
        var equipped = page.gameObject.AddComponent<EquippedManager>();
        equipped.strikerCard = Card(page, "StrikerCard", -230);
        equipped.pucksCard = Card(page, "PucksCard", 230);
        return equipped;
    }

    static EquippedItemCard Card(RectTransform page, string name, float x)
    {
        var area = Place(page, name, Top, new Vector2(x, -120), new Vector2(ItemWidth, 230));
        Picture(area, UiArt.Well);
        var card = area.gameObject.AddComponent<EquippedItemCard>();
        // The star and the empty texts are only starting values; SetCommonPage asks the
        // EquippedManager to show the items in use.
        card.itemDisplay = Picture(Place(area, "Display", new Vector2(0f, 0.5f), new Vector2(110, 0), new Vector2(170, 170)), UiArt.Star);
        card.itemNameTxt = Text(Place(area, "Name", new Vector2(0f, 0.5f), new Vector2(320, 26), new Vector2(220, 60)), "", 38, Palette.Ink, FontWeight.Bold);
        card.itemNameTxt.wrap = false;
        card.itemTypeTxt = Text(Place(area, "Type", new Vector2(0f, 0.5f), new Vector2(320, -34), new Vector2(220, 44)), "", 28, Palette.InkSoft);
        return card;
    }

    /// <summary>Statistic cells in two columns from <paramref name="top"/> down.</summary>
    static ProfileItem[] Items(RectTransform page, float top, int count)
    {
        var items = new ProfileItem[count];
        for (var i = 0; i < count; i++)
        {
            var x = i % 2 == 0 ? -230f : 230f;
            // Integer division comes first, so i / 2 is the row and both cells of a pair share it.
            // With top -270, items 0 and 1 lie at -270 - 59 = -329, and items 2 and 3 at -329 -
            // 132 = -461.
            var y = top - ItemHeight / 2 - i / 2 * (ItemHeight + 14);
            var cell = Place(page, "Item" + i, Top, new Vector2(x, y), new Vector2(ItemWidth, ItemHeight));
            Picture(cell, UiArt.Well);
            var item = cell.gameObject.AddComponent<ProfileItem>();
            item.itemTitle = Text(Place(cell, "Title", Top, new Vector2(0, -28), new Vector2(400, 40)), "", 28, Palette.InkSoft, FontWeight.Bold);
            item.itemValue = Text(Place(cell, "Value", Bottom, new Vector2(0, 36), new Vector2(400, 56)), "", 46, Palette.Ink, FontWeight.Bold);
            item.itemValue.wrap = false;
            items[i] = item;
        }
        return items;
    }

    static Popup_UserProfile AvatarEditor(RectTransform canvas)
    {
        var (popup, area) = PopupFrame<Popup_UserProfile>(canvas, "PopupUserProfile", new Vector2(940, 1500), "EDIT PROFILE");
        popup.headerProfile = Picture(Place(area, "HeaderProfile", Top, new Vector2(0, -290), new Vector2(260, 260)), UiArt.Avatar(0));
        popup.userNameInput = NameField(area, -510);
        // Four columns take 4 * 176 + 3 * 24 = 776 of the 780 width, and four rows take 4 * 176 +
        // 3 * 18 = 758 of the 760 height, so sixteen avatars fit. A longer picture list needs
        // smaller cells or a larger grid.
        var grid = Place(area, "Photos", Top, new Vector2(0, -1060), new Vector2(780, 760));
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(176, 176);
        layout.spacing = new Vector2(24, 18);
        layout.columns = 4;
        layout.horizontalAlign = HorizontalAlign.Center;
        popup.parentTransform = grid;
        // The template hangs under the popup area and not under the grid, so it takes no cell;
        // InitializePhotoItems puts its copies into the grid.
        popup.photoItem_template = PhotoTemplate(area);
        // Wire sets the character limit and adds listeners on userNameInput, so that field must be
        // assigned first.
        popup.Wire();
        return popup;
    }

    static UserPhotoItem PhotoTemplate(RectTransform area)
    {
        // The empty click handler is a filler: SetPhoto removes the listeners of each copy and
        // adds its own Click_Action.
        var button = Button(area, "PhotoTemplate", Centre, Vector2.Zero, new Vector2(176, 176), UiArt.Avatar(0), Color.White, () => { });
        var item = button.gameObject.AddComponent<UserPhotoItem>();
        item.avatar = button.transform.GetChild(0).gameObject.GetComponent<Image>()!;
        var mark = Stretch(button.transform, "Selected");
        // On a cell 176 wide the ring lies between radii 80 and 88, and it takes its alpha from
        // the tint so that it fades with the image.
        mark.gameObject.AddComponent<Image>().picture = static (p, r, tint) =>
            p.FillRing(r.center, r.width / 2f - 8f, r.width / 2f, Palette.Gold.WithAlpha(tint.a));
        // The mark covers the whole button, so it must not catch the pointer, or the chosen avatar
        // would stop receiving clicks.
        mark.gameObject.GetComponent<Image>()!.raycastTarget = false;
        item.selected = mark.gameObject;
        // The template stays hidden, and InitializePhotoItems activates each copy itself.
        button.gameObject.SetActive(false);
        return item;
    }

    static PopupInputName NameEntry(RectTransform canvas)
    {
        var (popup, area) = PopupFrame<PopupInputName>(canvas, "PopupInputName", new Vector2(880, 640), "YOUR NAME");
        popup.textNickInput = NameField(area, -250);
        TextButton(area, "Ok", Bottom, new Vector2(0, 110), new Vector2(360, 120), Palette.Green, "OK", 52, popup.ClickOK);
        popup.Wire();
        return popup;
    }

    /// <summary>A name box with the rule under it.</summary>
    static InputField NameField(RectTransform area, float y)
    {
        var box = Place(area, "NameInput", Top, new Vector2(0, y), new Vector2(700, 110));
        Picture(box, UiArt.Well, takesPointer: true);
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = Text(Place(box, "Text", Centre, Vector2.Zero, new Vector2(640, 80)), "", 52, Palette.Ink, FontWeight.Bold);
        field.placeholder = Text(Place(box, "Placeholder", Centre, Vector2.Zero, new Vector2(640, 80)), "Your name", 48, Palette.InkSoft, FontWeight.Medium);
        // The rule is fixed text and is not built from NameRule, so a change of the allowed
        // lengths has to be repeated here.
        Text(Place(area, "Rule", Top, new Vector2(0, y - 90), new Vector2(760, 44)), "Letters and digits, 3 to 16 of them", 30, Palette.InkSoft, FontWeight.Medium);
        return field;
    }

    /// <summary>A popup with its title and close button on the card.</summary>
    static (T popup, RectTransform area) PopupFrame<T>(RectTransform canvas, string name, Vector2 size, string title) where T : PopupBase, new()
    {
        // The caller gets both the popup, to fill its fields, and its card, to place content on.
        var popup = Popup<T>(canvas, name, size);
        var area = popup.popup;
        Text(Place(area, "Title", Top, new Vector2(0, -80), new Vector2(600, 80)), title, 58, Palette.Ink, FontWeight.Bold);
        IconButton(area, "Close", TopRight, new Vector2(-70, -70), 96, Palette.Berry, UiArt.Close, popup.Close);
        return (popup, area);
    }
}
