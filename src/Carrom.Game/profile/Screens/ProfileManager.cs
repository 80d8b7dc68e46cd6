/*
 * Runs the profile panel: it opens and closes it, switches its tabs and copies the stored
 * statistics into its labels. Show slides the panel in and calls SetProfileData, which reads
 * StatsData afresh and fills the header and the three pages; nothing is cached, so values changed
 * later appear only after another call. Popup_UserProfile makes that call after a new name or
 * avatar. ProfileBuilder must have assigned the panel, pages, header and statistic cells before
 * the first Show.
 */
using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Art.Ui;
using Carrom.Game.Economy;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>
/// The profile panel that slides up over home: the player's avatar and name, the items in use, and three
/// pages of statistics — common, challenge levels and online games. It is built closed, below the screen.
/// </summary>
public sealed class ProfileManager : Singleton<ProfileManager>
{
    public TapBarManager tapBarManager = null!;
    /// <summary>
    /// Ordered like the tabs, so the index of a tab is also the index of its page.
    /// </summary>
    public List<SceneObject> listPages = [];
    public ProfileHeader profileHeader = null!;
    public EquippedManager equippedManager = null!;
    /// <summary>
    /// Both popups are nullable, and the code here skips them when they are absent.
    /// </summary>
    public Popup_UserProfile? popupUserProfile;
    public PopupInputName? popupInputName;

    /// <summary>
    /// Each field is one cell created by ProfileBuilder.Pages. A new statistic needs a field here,
    /// a larger cell count and an assignment there, and a line in the matching Set method.
    /// </summary>
    public ProfileItem totalWinnings = null!, coins = null!, gems = null!, aim = null!, currentXp = null!, totalXp = null!,
        userLevel = null!, totalCoinsLost = null!, totalPucksPot = null!, totalStrikerShots = null!, accuracy = null!;
    public ProfileItem levelsCoinsWon = null!, levelsGemsWon = null!, levelsPowerAimWon = null!, levelsStarsWon = null!,
        levelsCrownsWon = null!, levelsPlayed = null!, levelsWon = null!, levelsStageOn = null!, levelsOn = null!,
        levelsLost = null!, levelsQuit = null!, levelsBestStreak = null!, levelsCurrentStreak = null!;
    public ProfileItem gamesTotalWinnings = null!, gamesPlayed = null!, gamesWon = null!, gamesLost = null!, gamesQuit = null!,
        gamesBestStreak = null!, gamesCurrentStreak = null!;

    /// <summary>
    /// Vertical anchored positions of the panel. ProfileBuilder sets the open one to -40 and also
    /// uses the closed one to place the panel at the start.
    /// </summary>
    public float posOpenY, posCloseY = -2000f;
    /// <summary>
    /// Changes before the slide is requested, so Update stops handling Back as soon as Close is
    /// called.
    /// </summary>
    public bool isProfileOpen;
    public RectTransform panelProfile = null!;
    public Image closeImage = null!;

    public void Show(int index)
    {
        isProfileOpen = true;
        SlidingPanel.SlideIn(panelProfile, closeImage, posOpenY);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
        ShowPage(index);
        tapBarManager.TapBarItemClick(index);
        SetProfileData();
        // Builds the avatar items ahead of the first press on the photo, because
        // Popup_UserProfile.Show opens only once they are built. With an empty picture list the
        // call does nothing, and the next Show tries again; once built, they are not built twice.
        popupUserProfile?.InitializePhotoItems();
    }

    public void Close()
    {
        isProfileOpen = false;
        SlidingPanel.SlideOut(panelProfile, closeImage, posCloseY);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupHide, 0.4f);
    }

    public void ShowPage(int index)
    {
        // Each page is set on every call, so exactly one is active for a valid index, and an index
        // outside the list hides them all.
        for (var i = 0; i < listPages.Count; i++) listPages[i].SetActive(i == index);
    }

    /// <summary>A tab: its page shows and the tab lights.</summary>
    public void Click_Page(int index)
    {
        ShowPage(index);
        tapBarManager.TapBarItemClick(index);
    }

    public void Click_Photo() => popupUserProfile?.Show();

    /// <summary>
    /// Selects the first tab, then rewrites every label from the store. It can be repeated at will,
    /// since it only overwrites texts, the avatar and active states.
    /// </summary>
    public void SetProfileData()
    {
        Click_Page(0);
        profileHeader.uid.text = "";
        profileHeader.loginContainer.SetActive(false);
        profileHeader.userIdContainer.SetActive(false);
        profileHeader.txt_Name.text = StatsData.UserName;
        profileHeader.profileImage.sprite = UiArt.Avatar(StatsData.PhotoId);
        SetCommonPage();
        SetLevelsPage();
        SetGamePage();
    }

    public void SetCommonPage()
    {
        equippedManager.ShowEquipped();
        // Added as longs, so two large totals never show a negative sum.
        SetProfileItem(totalWinnings, "WINNINGS", ((long)StatsData.GamesCoinsWon + StatsData.LevelCoinsWon).ToString(CultureInfo.InvariantCulture));
        SetProfileItem(coins, "COINS", StatsData.Coins);
        SetProfileItem(gems, "GEMS", StatsData.Gems);
        SetProfileItem(aim, "POWER AIM", StatsData.PowerAim);
        SetProfileItem(currentXp, "XP", StatsData.CurrentXp);
        SetProfileItem(totalXp, "TOTAL XP", StatsData.TotalXp);
        SetProfileItem(userLevel, "USER LEVEL", StatsData.UserLevel);
        // This is an amount of coins lost in online games; the number of lost games is the LOST
        // cell of the games page.
        SetProfileItem(totalCoinsLost, "LOSSES", StatsData.GamesCoinsLost);
        SetProfileItem(totalStrikerShots, "TOTAL STRIKES", StatsData.TotalStrikerShots);
        SetProfileItem(totalPucksPot, "TOTAL POTS", StatsData.TotalPucksPot);
        // Pots are passed before shots. Both are integers, so swapping them would still compile.
        // The result is already text and goes to the string overload.
        SetProfileItem(accuracy, "ACCURACY", Accuracy.Text(StatsData.TotalPucksPot, StatsData.TotalStrikerShots));
    }

    public void SetLevelsPage()
    {
        SetProfileItem(levelsCoinsWon, "COINS WON", StatsData.LevelCoinsWon);
        SetProfileItem(levelsGemsWon, "GEMS WON", StatsData.LevelGemsWon);
        SetProfileItem(levelsPowerAimWon, "POWER AIM WON", StatsData.LevelPowerAimWon);
        // Stars and crowns use the overall totals, not LevelStars and LevelCrown, which cover only
        // the chosen stage.
        SetProfileItem(levelsStarsWon, "STARS WON", StatsData.LevelStars_Total);
        SetProfileItem(levelsCrownsWon, "CROWNS WON", StatsData.LevelCrown_Total);
        SetProfileItem(levelsPlayed, "PLAYED", StatsData.LevelPlayed);
        SetProfileItem(levelsWon, "WON", StatsData.LevelWon);
        SetProfileItem(levelsStageOn, "STAGE ON", StatsData.LevelStageOn);
        // LevelOn is stored per stage under a key ending in LevelStageOn, so with stage 2 chosen
        // this cell shows the level reached in stage 2.
        SetProfileItem(levelsOn, "LEVEL ON", StatsData.LevelOn);
        SetProfileItem(levelsLost, "LOST", StatsData.LevelLost);
        SetProfileItem(levelsQuit, "QUIT", StatsData.LevelQuit);
        SetProfileItem(levelsBestStreak, "BEST STREAK", StatsData.LevelStreakBest);
        SetProfileItem(levelsCurrentStreak, "STREAK", StatsData.LevelStreakCurrent);
    }

    public void SetGamePage()
    {
        // Online winnings only. With 300 coins from games and 200 from levels, this cell shows 300
        // while WINNINGS on the common page shows 500.
        SetProfileItem(gamesTotalWinnings, "WINNINGS", StatsData.GamesCoinsWon);
        SetProfileItem(gamesPlayed, "PLAYED", StatsData.GamesPlayed);
        SetProfileItem(gamesWon, "WON", StatsData.GamesWon);
        SetProfileItem(gamesLost, "LOST", StatsData.GamesLost);
        SetProfileItem(gamesQuit, "QUIT", StatsData.GamesQuit);
        SetProfileItem(gamesBestStreak, "BEST STREAK", StatsData.GamesStreakBest);
        SetProfileItem(gamesCurrentStreak, "STREAK", StatsData.GamesStreakCurrent);
    }

    /// <summary>
    /// The invariant culture keeps the text the same under any regional settings: 12500 is shown as
    /// 12500, without separators.
    /// </summary>
    public static void SetProfileItem(ProfileItem item, string title, int value, bool isMajor = false) =>
        SetProfileItem(item, title, value.ToString(CultureInfo.InvariantCulture), isMajor);

    /// <summary>
    /// The cell and both its labels must exist; a null one throws, and the cells after it in the
    /// calling Set method stay unfilled.
    /// </summary>
    public static void SetProfileItem(ProfileItem item, string title, string value, bool isMajor = false)
    {
        item.itemTitle.text = title;
        item.itemValue.text = value;
    }

    // Escape closes an editor first, then the panel.
    protected override void Update()
    {
        // The open flag is tested first, so a closed panel does not call TakeBack at all.
        if (!isProfileOpen || !Carrom.Platform.Input.Input.TakeBack()) return;
        // One press closes one thing. With the avatar editor open over the panel, the first press
        // hides the editor and the second closes the panel. A popup that is null fails the pattern
        // and counts as closed.
        if (popupInputName is { IsOpen: true } names) names.Close();
        else if (popupUserProfile is { IsOpen: true } editor) editor.Hide();
        else Close();
    }
}
