/*
 * Plays the profile panel, its editor and the name popup on a real home scene, with scripted keys
 * and direct calls to the click handlers. Most tests store statistics first, then call
 * OpenProfile, which loads home, shows a page and waits out the slide; the asserts read the text,
 * sprites and active flags of the built objects. Name and avatar changes are followed into
 * StatsData and on to the home card, so those tests cover the whole path from input to store to
 * every display.
 */
using Carrom.Game.App;
using Carrom.Game.Art.Ui;
using Carrom.Game.Economy;
using Carrom.Game.Profile;
using Carrom.Game.Profile.Screens;
using Carrom.Platform.Input;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Tests.App;

namespace Carrom.Tests.Profile;

/// <summary>The profile panel over home, its editor and the name-entry popup, driven as a player would.</summary>
public sealed class ProfileScreenTests : ShellTest
{
    readonly InputScript script;

    /// <summary>
    /// AssetsManager has to exist before the panel opens, because the item cards take their names
    /// and sprites from it. The game scene is registered with an empty loader.
    /// </summary>
    public ProfileScreenTests()
    {
        script = new InputScript();
        SceneManager.Register(Info.scene_game, () => { });
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
    }

    public override void Dispose()
    {
        script.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Both look the instance up at each use, so home must be open before a test touches them.
    /// </summary>
    static ProfileManager Profile => ProfileManager.Instance!;
    static Popup_UserProfile Editor => Profile.popupUserProfile!;

    /// <summary>
    /// Set the statistics before calling this. The 0.3 seconds outlast the 0.2 second slide, so
    /// callers find the panel at rest.
    /// </summary>
    void OpenProfile(int page = 0)
    {
        Open(Info.scene_home);
        host.Frame();
        Profile.Show(page);
        host.Seconds(0.3f);
    }

    [Fact]
    public void The_panel_slides_in_over_a_fifth_of_a_second_and_out_again()
    {
        Open(Info.scene_home);
        Assert.Equal(Profile.posCloseY, Profile.panelProfile.anchoredPosition.Y);

        Profile.Show(0);
        host.Seconds(0.1f);
        // Halfway through, the panel must be clear of both ends by at least 1, which rules out a
        // jump. The open position lies above the closed one.
        Assert.InRange(Profile.panelProfile.anchoredPosition.Y, Profile.posCloseY + 1, Profile.posOpenY - 1);
        host.Seconds(0.15f);
        Assert.Equal(Profile.posOpenY, Profile.panelProfile.anchoredPosition.Y, 2);
        Assert.True(Profile.isProfileOpen && Profile.closeImage.gameObject.activeSelf);

        script.Tap(Key.Escape).Wait(2).Play(host);
        host.Seconds(0.25f);
        Assert.Equal(Profile.posCloseY, Profile.panelProfile.anchoredPosition.Y, 2);
        Assert.False(Profile.closeImage.gameObject.activeSelf);
    }

    [Fact]
    public void The_profile_and_its_editors_are_built_over_everything_else_on_home()
    {
        Open(Info.scene_home);
        var area = Profile.panelProfile.parent!;

        // Starts one sibling before the panel and runs to the last child, so anything built after
        // the popups fails the comparison too.
        var last = area.Children.Skip(Profile.panelProfile.GetSiblingIndex() - 1).Select(c => c.gameObject.name);
        Assert.Equal(["ProfileDim", "PanelProfile", "PopupInputName", "PopupUserProfile"], last);
    }

    /// <summary>
    /// Pots divided by shots, times 100, rounded to two places with trailing zeros dropped: 62 /
    /// 137 is 45.255..., shown as 45.26, and 1 / 200 shows as 0.5. No shots at all must read 0
    /// rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(3, 6, "50 %")]
    [InlineData(0, 0, "0 %")]
    [InlineData(0, 9, "0 %")]
    [InlineData(1, 200, "0.5 %")]
    [InlineData(62, 137, "45.26 %")]
    [InlineData(137, 300, "45.67 %")]
    public void Accuracy_reads_pots_per_shot_to_two_places(int pots, int shots, string shown)
    {
        StatsData.TotalPucksPot = pots;
        StatsData.TotalStrikerShots = shots;
        OpenProfile();

        Assert.Equal("ACCURACY", Profile.accuracy.itemTitle.text);
        Assert.Equal(shown, Profile.accuracy.itemValue.text);
    }

    [Fact]
    public void The_pages_show_their_statistics_and_only_the_chosen_page_shows()
    {
        StatsData.GamesCoinsWon = 5400;
        StatsData.LevelCoinsWon = 6200;
        StatsData.LevelStars_Total = 71;
        StatsData.GamesStreakBest = 5;
        OpenProfile();

        // Total winnings add online and challenge coins, 5400 + 6200 = 11600; the games card
        // further down shows the online 5400 alone.
        Assert.Equal(("WINNINGS", "11600"), (Profile.totalWinnings.itemTitle.text, Profile.totalWinnings.itemValue.text));
        Assert.Equal(("STARS WON", "71"), (Profile.levelsStarsWon.itemTitle.text, Profile.levelsStarsWon.itemValue.text));
        Assert.Equal(("BEST STREAK", "5"), (Profile.gamesBestStreak.itemTitle.text, Profile.gamesBestStreak.itemValue.text));
        Assert.Equal(("WINNINGS", "5400"), (Profile.gamesTotalWinnings.itemTitle.text, Profile.gamesTotalWinnings.itemValue.text));

        Profile.Click_Page(2);
        Assert.Equal([false, false, true], Profile.listPages.Select(p => p.activeSelf));
        Assert.Equal([false, false, true], Profile.tapBarManager.tapBarItems.Select(t => t.focusItem.activeSelf));
    }

    /// <summary>
    /// The last row stores ids that match no item, 99 and -3; both cards then fall back to item 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Lotus", "Ivory & Ebony")]
    [InlineData(0, 0, "Classic", "Classic Wood")]
    [InlineData(99, -3, "Classic", "Classic Wood")]
    public void The_item_cards_show_the_striker_and_pucks_in_use(int striker, int pucks, string strikerName, string pucksName)
    {
        (ShopData.StrikerSelected, ShopData.PuckSelected) = (striker, pucks);
        OpenProfile();

        var cards = Profile.equippedManager;
        Assert.Equal((strikerName, "STRIKER"), (cards.strikerCard.itemNameTxt.text, cards.strikerCard.itemTypeTxt.text));
        Assert.Equal((pucksName, "PUCKS"), (cards.pucksCard.itemNameTxt.text, cards.pucksCard.itemTypeTxt.text));
        // Repeats that fallback for the expected sprite: an unknown id yields null, and item 0 is
        // used instead.
        var shown = AssetsManager.Instance!.GetAssetItemData(ITEM_TYPE.STRIKER, striker) ?? AssetsManager.Instance.GetAssetItemData(ITEM_TYPE.STRIKER, 0)!;
        Assert.Equal(shown.itemSprite.name, cards.strikerCard.itemDisplay.sprite!.name);
    }

    [Fact]
    public void Two_huge_winnings_add_up_without_turning_negative()
    {
        StatsData.GamesCoinsWon = int.MaxValue;
        StatsData.LevelCoinsWon = int.MaxValue;
        OpenProfile();

        // 2 * 2147483647 needs more than an int; an int sum would wrap to -2.
        Assert.Equal("4294967294", Profile.totalWinnings.itemValue.text);
    }

    [Fact]
    public void The_editor_holds_every_avatar_and_marks_the_one_in_use()
    {
        StatsData.PhotoId = 5;
        OpenProfile();
        host.Frame();

        Assert.Equal(Avatars.Count, Editor.photoItemList.Count);
        // The count above is compared with Avatars itself, so this floor is what catches avatars
        // going missing from the source list.
        Assert.True(Avatars.Count >= 16);
        Assert.Equal([5], Editor.photoItemList.Where(i => i.selected.activeSelf).Select(i => i.id));
    }

    [Fact]
    public void An_avatar_change_shows_at_once_in_the_editor_the_profile_header_and_the_home_card()
    {
        OpenProfile();
        Profile.Click_Photo();
        host.Frames(2);

        Editor.photoItemList[9].Click_Action();

        var picture = UiArt.Avatar(9).name;
        Assert.Equal(9, StatsData.PhotoId);
        // All three pictures are checked before another frame runs, so the click itself must
        // update them.
        Assert.Equal(picture, Editor.headerProfile.sprite!.name);
        Assert.Equal(picture, Profile.profileHeader.profileImage.sprite!.name);
        Assert.Equal(picture, CtrHome.Instance!._MyInfo.imageIcon.sprite!.name);
        // The selection marks are checked a frame later than the pictures.
        host.Frame();
        Assert.Equal([9], Editor.photoItemList.Where(i => i.selected.activeSelf).Select(i => i.id));
    }

    [Fact]
    public void The_editor_keeps_the_name_rule_and_a_refused_name_leaves_the_stored_one()
    {
        StatsData.UserName = "Meera21";
        OpenProfile();
        Profile.Click_Photo();
        host.Frame();

        // The space doesn't count, which leaves two characters, below the minimum of three. The
        // field must go back to the stored name as well, or it would show one that was never
        // saved.
        Type(Editor.userNameInput, "A b");
        Assert.Equal("Meera21", StatsData.UserName);
        Assert.Equal(NameRule.TooShort, loading.textToast.text);
        Assert.True(loading.textToast.richText);
        Assert.Equal("Meera21", Editor.userNameInput.text);

        // Only the symbols are dropped, not the whole tag, so the b stays: Ravi<b>#7 becomes
        // Ravib7.
        Type(Editor.userNameInput, "Ravi<b>#7");
        Assert.Equal("Ravib7", StatsData.UserName);
        Assert.Equal("Ravib7", Profile.profileHeader.txt_Name.text);
        Assert.Equal("Ravib7", CtrHome.Instance!._MyInfo.textName.text);
    }

    [Fact]
    public void The_name_entry_filters_as_typed_refuses_a_short_name_and_takes_three()
    {
        OpenProfile();
        var popup = Find<PopupInputName>(Profile.gameObject.transform.parent!.gameObject);
        popup.Show();
        host.Frame();

        // Enter is left out so that the filter is seen working during typing, not at the end of
        // the edit.
        Type(popup.textNickInput, "Ab#1 c", end: false);
        Assert.Equal("Ab1c", popup.textNickInput.text);

        // Sets the text directly, so ClickOK has to apply the length rule itself. Two characters
        // keep the popup open and the stored name unchanged; three are saved and close it.
        popup.textNickInput.text = "Ab";
        popup.ClickOK();
        Assert.Equal(NameRule.TooShort, loading.textToast.text);
        Assert.Equal("You", StatsData.UserName);
        Assert.True(popup.parent.activeSelf);

        popup.textNickInput.text = "Abc";
        popup.ClickOK();
        host.Frames(2);
        Assert.Equal("Abc", StatsData.UserName);
        Assert.Equal(NameRule.Saved, loading.textToast.text);
        Assert.False(loading.textToast.richText);
        Assert.False(popup.parent.activeSelf);
        Assert.Equal("Abc", CtrHome.Instance!._MyInfo.textName.text);
    }

    [Fact]
    public void A_name_is_shown_as_plain_text_wherever_it_appears()
    {
        // Writes the key directly, past the UserName setter, to stand for a stored name that holds
        // markup. The labels must show its cleaned form with rich text off.
        Prefs.SetString("Cn", "<color=red>Zed</color>");
        OpenProfile();
        host.Frame();

        Assert.False(Profile.profileHeader.txt_Name.richText);
        Assert.False(CtrHome.Instance!._MyInfo.textName.richText);
        Assert.Equal(PlayerName.Clean("<color=red>Zed</color>"), Profile.profileHeader.txt_Name.text);
    }

    [Fact]
    public void Escape_closes_the_name_entry_then_the_editor_then_the_panel_and_leaves_home_as_it_was()
    {
        OpenProfile();
        Profile.Click_Photo();
        Profile.popupInputName!.Show();
        host.Frame();

        // Each press may close only the topmost layer. If one press reached two layers, the flags
        // below would already differ.
        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.Equal((false, true, true), (Profile.popupInputName.IsOpen, Editor.IsOpen, Profile.isProfileOpen));
        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.Equal((false, true), (Editor.IsOpen, Profile.isProfileOpen));
        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.False(Profile.isProfileOpen);
        // The press that closes the panel must not also open home's exit popup.
        Assert.False(CtrHome.Instance!.popupExit.isShown);
    }

    [Theory]
    [InlineData("profile", false)]
    [InlineData("profile-edit", true)]
    public void The_command_line_opens_the_profile_or_its_editor(string name, bool editor)
    {
        // Has to be set before home opens, since home picks the pending screen up as it starts.
        HomeScreens.Pending = name;
        Open(Info.scene_home);
        host.Seconds(0.3f);

        Assert.True(Profile.isProfileOpen);
        Assert.Equal(editor, Editor.IsOpen);
    }

    /// <summary>Clears the field, focuses it, types and, unless told otherwise, ends the edit with Enter.</summary>
    void Type(Carrom.Platform.UI.InputField field, string text, bool end = true)
    {
        // Clears without raising the change event, so handlers see only the typed text.
        field.SetTextWithoutNotify("");
        field.OnSelect();
        script.Type(text);
        if (end) script.Tap(Key.Enter);
        script.Wait(2).Play(host);
    }
}
