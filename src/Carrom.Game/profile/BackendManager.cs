using System.Collections;
using Carrom.Game.Core;
using Carrom.Platform.Cloud;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using K = Carrom.Game.Profile.RemoteAds_Keys;

namespace Carrom.Game.Profile;

/// <summary>
/// Starts the outside services at launch: analytics (unless switched off in settings), the remote ad
/// switches with their defaults, one fetch and activation, and then lets the splash move on. Every step's
/// continuation is handed to the main thread. The desktop has no platform check and no push service, so
/// those steps are skipped and the push handlers do nothing.
/// </summary>
public sealed class BackendManager : Singleton<BackendManager>
{
    protected override bool Persistent => true;

    public RemoteAds_Values remoteAds_Values = new();
    public bool isPushActionTaken;
    /// <summary>The start-up has finished (whether or not the fetch worked); the splash may show the title.</summary>
    public bool titleReady;

    /// <summary>Set by whoever builds the controller, before its first frame; without them the start-up is instant.</summary>
    public RemoteConfig? remoteConfig;
    public AnalyticsLog? analytics;
    /// <summary>The link a push message launched the game with; the desktop has none.</summary>
    public string? pushUrl;

    protected override void Start() => InitilizeLibs();

    public void InitilizeLibs() => InitializeBackend();

    public void InitializeBackend()
    {
        if (analytics is not null)
        {
            analytics.SetAnalyticsCollectionEnabled(!GameData.AnalyticsOff);
            analytics.SetUserId(GameData.InstallId);
            analytics.SessionTimeout = TimeSpan.FromMinutes(30);
        }
        InitializeRemoteConfig();
    }

    public void InitializeRemoteConfig()
    {
        remoteAds_Values = new RemoteAds_Values();
        if (remoteConfig is null)
        {
            titleReady = true;
            return;
        }
        OnMainThread(remoteConfig.SetDefaultsAsync(remoteAds_Values.ToDefaults()), () =>
        {
            ShowAlert("RemoteConfig configured and ready!");
            FetchDataAsync();
        });
    }

    public void FetchDataAsync()
    {
        Global.DebugLog("Fetching data...", false);
        var fetch = remoteConfig!.FetchAsync();
        OnMainThread(fetch, () => FetchComplete(fetch));
    }

    public void FetchComplete(Task fetchTask)
    {
        var config = remoteConfig!;
        if (config.LastFetchStatus == FetchStatus.Success)
        {
            OnMainThread(config.ActivateAsync(), () =>
            {
                ShowAlert($"Remote data loaded and ready (last fetch time {config.LastFetchTime:O}).");
                Fetched();
            });
        }
        // Posted after the one above, so the switches are read before the title scene starts.
        OnMainThread(config.ActivateAsync(), () => titleReady = true);
    }

    public void Fetched()
    {
        var config = remoteConfig!;
        var values = remoteAds_Values;
        values._launchAd = config.GetBoolean(K._launchAd);
        values._startGameAd = config.GetBoolean(K._startGameAd);
        values._endGameAd = config.GetBoolean(K._endGameAd);
        values._middleGameAd = config.GetBoolean(K._middleGameAd);
        values._middleGameAdCounter = (int)config.GetDouble(K._middleGameAdCounter);
        values._levelScreenAd = config.GetBoolean(K._levelScreenAd);
        values._exitScreenAd = config.GetBoolean(K._exitScreenAd);
        values._startGameAd_Alt = config.GetBoolean(K._startGameAd_Alt);
        values._endGameAd_Alt = config.GetBoolean(K._endGameAd_Alt);
        values._ADFREE = config.GetBoolean(K._ADFREE);
        ShowAlert("FetchComplete completed");
    }

    /// <summary>Turns analytics on or off for the rest of the run (the settings switch).</summary>
    public void SetAnalyticsCollection(bool enabled) => analytics?.SetAnalyticsCollectionEnabled(enabled);

    public void OnTokenReceived(object sender, string token) { }

    public void OnMessageReceived(object sender, object message) { }

    /// <summary>Coming back to the game opens a push link once per run, and only through the safe link opener.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        Global.DebugLog(pauseStatus ? "Application Paused" : "Application Resumed", false);
        if (pauseStatus || isPushActionTaken) return;
        StartCoroutine(onPushAction());
    }

    public IEnumerator onPushAction()
    {
        if (string.IsNullOrEmpty(pushUrl)) yield break;
        yield return Wait.Frame;
        isPushActionTaken = true;
        Device.OpenURL(pushUrl);
    }

    public void analytics_logEvent(string eventName) => analytics?.LogEvent(eventName);

    public void analytics_logStringEvent(string eventName, string parameterName, string value) =>
        analytics?.LogEvent(eventName, (parameterName, value));

    public void analytics_LogCustomEvent(string eventName, string parameter1, string parameter2, string parameter3,
        string value1, string value2, string value3) =>
        analytics?.LogEvent(eventName, (parameter1, value1), (parameter2, value2), (parameter3, value3));

    public static void ShowAlert(string textToShow) => Global.DebugLog("ShowAlert: " + textToShow, true);

    static void OnMainThread(Task task, Action continuation) =>
        task.ContinueWith(_ => MainThread.Post(continuation), TaskScheduler.Default);
}
