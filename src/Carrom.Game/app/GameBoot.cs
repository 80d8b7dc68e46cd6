using Carrom.Game.Sound;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Game.Ads;
using Carrom.Game.Economy;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Game.Match;
using Carrom.Game.Online.Net;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Preferences;
using Carrom.Platform.Services;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>
/// Starts the game the same way with or without a window: randomness, the save folder and store, and the
/// controllers that live for the whole run.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// Takes the save folder (its lock, log and store) and creates the persistent controllers; dispose the
    /// result at exit. A folder or content that cannot be used throws with a message for the player.
    /// </summary>
    public static IDisposable Start(LaunchOptions options)
    {
        if (options.Seed is { } seed) Rng.Seed(seed);
        DebugConsole.DebugEnabled = options.DebugLog;
        if (options.Offline) Device.internetReachability = NetworkReachability.NotReachable;
        DataFolder.Use(options.DataDir);
        var session = DataFolderSession.Open();
        CloudServices? services = null;
        try
        {
            Prefs.Use(session.Store);
            StoreToOwner.Apply(DataFolder.Location);
            services = CloudServices.Open(options.CloudFile, options.CloudUser);
            CreatePersistentControllers();
            services.Connect();
            ServerAddress.CommandLine = options.Server;
            OnlineService.Create(options.Offline);
        }
        catch
        {
            services?.Dispose();
            session.Dispose();
            throw;
        }
        return new ClosesInOrder(services, session);
    }

    /// <summary>
    /// The scene to open first, with the command line's match written into the settings. The window and
    /// the headless run both ask here, so they accept and refuse the same flags.
    /// </summary>
    public static string FirstScene(LaunchOptions options)
    {
        GameScenes.RegisterAll();
        if (options.Table is { } table) Board.SandboxScene.StartOnTable(table);
        LocalStorage.getInstance().autoPlay = options.Autoplay;
        // A screen of a match opens with its match; the others open over home.
        var inMatch = options.Open is { } open && MatchScreens.Exists(open);
        if (inMatch) MatchScreens.Pending = options.Open;
        else HomeScreens.Pending = options.Open;
        var first = options.Match is not null ? MatchLaunch.Apply(options)
            : options.Open is not null ? InfoMaster.Instance!.scene_home
            : options.Scene ?? InfoMaster.Instance!.scene_splash;
        if (!SceneManager.HasScene(first))
            throw new UsageException($"there is no scene '{first}'; scenes: {string.Join(", ", SceneManager.SceneNames)}");
        return first;
    }

    public static void CreatePersistentControllers()
    {
        UiArt.Register();
        new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        new SceneObject("AuthDbManager").AddComponent<AuthDbManager>();
        new SceneObject("NodeManager").AddComponent<NodeManager>().reloadHome = ReloadHomeIfShowing;
        new SceneObject("BackendManager").AddComponent<BackendManager>();
        new SceneObject("DOManager").AddComponent<DOManager>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("AdsController").AddComponent<AdsController>();
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        LoadingBuilder.Build();
        ShopBuilder.Build();
        new SceneObject("NoticeBoard").AddComponent<NoticeBoard>();
        new SceneObject("PopupManager").AddComponent<PopupManager>();
        new SceneObject("AppController").AddComponent<AppController>();
        ChestsBuilder.Build();
        LevelMapBuilder.Build();
        ConnectLevelChests();
    }

    /// <summary>The level map's chest marks pay through the reward popup, whose "CLAIM!" opens the chest.</summary>
    public static void ConnectLevelChests() => LevelManager.OpenLevelChest = levelType => ChestsManager.Instance?.ShowLevelChest(levelType);

    // A finished cloud check refreshes the home screen; any other screen reads the values when it opens.
    public static void ReloadHomeIfShowing()
    {
        var home = InfoMaster.Instance!.scene_home;
        if (SceneManager.activeSceneName == home) AppController.Instance?.LoadScene(home);
    }

    /// <summary>One line that says what loaded, for the headless run.</summary>
    public static string Summary()
    {
        var levels = DOManager.Instance!;
        var stages = levels.totalNormalLevels + levels.totalHardLevels + levels.totalProLevels + levels.totalMasterLevels + levels.totalInsaneLevels;
        return $"carrom {Device.appVersion}: {levels.classicLevels.Count} classic racks, {levels.discPoolLevels.Count} disc-pool racks, " +
               $"{stages} challenge levels, {levels.totalFreePlayLevels} free-play levels; " +
               $"{StatsData.Coins:n0} coins, {StatsData.Gems} gems; saves in {DataFolder.Location}";
    }
}
