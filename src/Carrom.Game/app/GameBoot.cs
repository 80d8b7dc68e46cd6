using Carrom.Game.Sound;
using Carrom.Game.App.Building;
using Carrom.Game.Art.Ui;
using Carrom.Game.Ads;
using Carrom.Game.Economy;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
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
    /// <summary>Opens the save store and creates the persistent controllers; dispose the result at exit.</summary>
    public static IDisposable Start(LaunchOptions options)
    {
        if (options.Seed is { } seed) Rng.Seed(seed);
        DataFolder.Use(options.DataDir);
        var store = SqlitePreferenceStore.OpenInDataFolder();
        Prefs.Use(store);
        CreatePersistentControllers();
        return store;
    }

    public static void CreatePersistentControllers()
    {
        UiArt.Register();
        new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        new SceneObject("AuthDbManager").AddComponent<AuthDbManager>();
        new SceneObject("DOManager").AddComponent<DOManager>();
        new SceneObject("AudioManager").AddComponent<AudioManager>();
        new SceneObject("AdsController").AddComponent<AdsController>();
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        LoadingBuilder.Build();
        new SceneObject("PopupManager").AddComponent<PopupManager>();
        new SceneObject("AppController").AddComponent<AppController>();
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
