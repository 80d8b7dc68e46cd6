using Carrom.Game.Economy;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Game.Profile.Screens;

namespace Carrom.Game.App;

/// <summary>
/// The screens that open on top of home by name, for <c>--open NAME</c>: play-throughs and screenshots
/// need no clicking. A new screen adds one row to the table.
/// </summary>
public static class HomeScreens
{
    static readonly (string name, Action<CtrHome> open)[] screens =
    [
        ("stages", home => home.Click_Stage()),
        ("levels", home => home.Click_Levels()),
        ("local", home => home.Click_Multiplayer()),
        ("exit", home => home.Click_Exit()),
        ("rate", home => home.ShowRateUs()),
        ("bonus", home => home.Click_DailyRewards()),
        ("spin", home => home.Click_SpinWheel()),
        ("side-menu", _ => AppController.Instance?.commonUI.panelSideMenu.Show()),
        ("settings", _ => AppController.Instance?.commonUI.panelSettings.Show()),
        ("shop", home => home.Click_Shop()),
        ("shop-strikers", _ => Shop(ITEM_TYPE.STRIKER)),
        ("shop-pucks", _ => Shop(ITEM_TYPE.PUCKS)),
        ("shop-circles", _ => Shop(ITEM_TYPE.POWERCIRCLE)),
        ("shop-currency", _ => Shop(ITEM_TYPE.IAP)),
        // The level map paying its chest, ready to claim, as after reaching a chest mark.
        ("chest", home =>
        {
            home.Click_Levels();
            LevelManager.OpenLevelChest?.Invoke((LEVEL_TYPE)StatsData.StagePlaying);
        }),
        ("pot-chest", _ => ChestsManager.Instance?.OpenTestChest()),
        ("online", _ => PopupManager.Instance?.popup_Online?.Show()),
        ("rooms", home => home.Click_Rooms()),
        // A game server's private match joined by its code (with --server).
        ("join-code", home =>
        {
            home.Click_Rooms();
            PopupManager.Instance?.popup_Rooms?.Click_JoinCode();
        }),
        ("profile", home => home.Click_MyPage()),
        ("profile-edit", _ => OpenAvatarEditor()),
    ];

    static void Shop(ITEM_TYPE page) => ShopManager.Instance?.OpenShopType(page);

    public static IEnumerable<string> Names => screens.Select(s => s.name);

    public static bool Exists(string name) => screens.Any(s => s.name == name);

    /// <summary>The screen the next home start opens; cleared once opened.</summary>
    public static string? Pending { get; set; }

    /// <summary>The avatar editor as the profile's photo button opens it, over the profile.</summary>
    static void OpenAvatarEditor()
    {
        ProfileManager.Instance?.Show(0);
        ProfileManager.Instance?.Click_Photo();
    }

    public static void OpenPending(CtrHome home)
    {
        var name = Pending;
        Pending = null;
        foreach (var (screen, open) in screens)
            if (screen == name) open(home);
    }
}
