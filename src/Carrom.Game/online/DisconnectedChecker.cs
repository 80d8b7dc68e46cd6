using Carrom.Game.App;
using Carrom.Game.Match;
using Carrom.Game.Online.Net;
using Carrom.Game.Sound;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;
using Carrom.Net;

namespace Carrom.Game.Online;

/// <summary>
/// Watches whether the internet is reachable: keeps the connection icon current, covers an online or
/// challenge match while the device is offline (play offline or retry), and forfeits an online match
/// after more than a minute away. Time away is measured on a clock the wall clock cannot move. With a
/// game server it watches the server's connection itself: online, reconnecting (the seat is kept) or
/// offline, and the link quality measured from its round trip; a lobby that cannot reach the server
/// offers to retry or to play offline, the simulated flow.
/// </summary>
public sealed class DisconnectedChecker : Behaviour
{
    public const string InternetAvailable = "Internet Available, Connect?";
    public const float ToastSeconds = 2f;
    public static readonly TimeSpan MostAway = TimeSpan.FromMinutes(1);
    public const string StatusPrefix = "Connection Status: ";
    static readonly string[] Statuses = [StatusPrefix + "Good", StatusPrefix + "Poor", StatusPrefix + "Good", StatusPrefix + "Weak"];
    public const string OfflineTitle = "YOU ARE OFFLINE", OfflineLine = "Connect to the internet to keep playing.",
        NoServerTitle = "CANNOT REACH THE SERVER", NoServerLine = "Check the server address in settings, or play offline.",
        ConnectingTitle = "CONNECTING...", ConnectingLine = "Looking for the internet.",
        ReconnectingTitle = "RECONNECTING...", ReconnectingLine = "Your seat is kept for a minute.";

    public SceneObject disconnectedView = null!, connectingView = null!;
    public bool isTryingReconnection;
    public float timeOut = 3f;
    public Image statusButton = null!;
    public SceneObject toastBg = null!;
    public Label toastText = null!;
    public Sprite wifiOn = null!, wifiOff = null!;
    public Label disconnectedTitle = null!, disconnectedLine = null!, connectingTitle = null!, connectingLine = null!;

    TimeSpan? lostFocusAt;
    bool wasFocused = true;

    static LocalStorage Settings => LocalStorage.getInstance();

    static bool MatchRunning => GameManager.Instance is not null;

    static OnlineService? Server => OnlineService.Instance is { IsReal: true } online ? online : null;

    protected override void OnEnable()
    {
        if (OnlineService.Instance is { } online) online.Failed += OnServerFailed;
    }

    protected override void OnDisable()
    {
        if (OnlineService.Instance is { } online) online.Failed -= OnServerFailed;
    }

    /// <summary>The lobby could not reach the server: the offline view, with the server's words.</summary>
    void OnServerFailed(string message)
    {
        if (!message.StartsWith(OnlineService.Unreachable, StringComparison.Ordinal) || MatchRunning) return;
        Say(disconnectedTitle, disconnectedLine, NoServerTitle, NoServerLine);
        disconnectedView.SetActive(true);
    }

    static void Say(Label title, Label line, string heading, string text)
    {
        title.text = heading;
        line.text = text;
    }

    protected override void Start()
    {
        wasFocused = Screen.focused;
        CheckInternetConnection();
    }

    protected override void Update()
    {
        // The window reports its focus every frame; a change is a focus lost or regained.
        if (Screen.focused != wasFocused)
        {
            wasFocused = Screen.focused;
            OnApplicationFocus(wasFocused);
        }
        // Over the lobby the offline view is a message; Escape dismisses it and the screen under it stays.
        if (disconnectedView.activeSelf && !MatchRunning && BackKey.Pressed()) disconnectedView.SetActive(false);
        if (isTryingReconnection)
        {
            timeOut -= Time.deltaTime;
            if (timeOut <= 0f) isTryingReconnection = false;
            return;
        }
        if (Settings.LocalOnly) CheckInternetConnectionStatusOnly();
        else CheckInternetConnection();
    }

    public void CheckInternetConnection()
    {
        connectingView.SetActive(false);
        if (Server is { } server && Device.internetReachability != NetworkReachability.NotReachable)
        {
            CheckServer(server);
            return;
        }
        Say(disconnectedTitle, disconnectedLine, OfflineTitle, OfflineLine);
        switch (Device.internetReachability)
        {
            case NetworkReachability.NotReachable:
                Settings.connectionState = CONNECTION_STATE.DISCONNECTED;
                if (MatchRunning && Settings.game_Type is GAME_TYPE.ONLINE or GAME_TYPE.CHALLENGE) disconnectedView.SetActive(true);
                statusButton.sprite = wifiOff;
                break;
            case NetworkReachability.ReachableViaCarrierDataNetwork:
            case NetworkReachability.ReachableViaLocalAreaNetwork:
                Settings.connectionState = CONNECTION_STATE.CONNECTED;
                disconnectedView.SetActive(false);
                statusButton.sprite = wifiOn;
                break;
            default:
                Settings.connectionState = CONNECTION_STATE.UNKNOWN;
                disconnectedView.SetActive(true);
                break;
        }
    }

    /// <summary>The server's connection as its link reports it; an online match is covered while it is away.</summary>
    void CheckServer(OnlineService server)
    {
        var inOnlineMatch = MatchRunning && Settings.game_Type == GAME_TYPE.ONLINE;
        switch (server.State)
        {
            case LinkState.Online:
                Settings.connectionState = CONNECTION_STATE.CONNECTED;
                disconnectedView.SetActive(false);
                statusButton.sprite = wifiOn;
                break;
            case LinkState.Offline:
                Settings.connectionState = CONNECTION_STATE.DISCONNECTED;
                if (inOnlineMatch)
                {
                    Say(disconnectedTitle, disconnectedLine, NoServerTitle, NoServerLine);
                    disconnectedView.SetActive(true);
                }
                statusButton.sprite = wifiOff;
                break;
            default:
                Settings.connectionState = CONNECTION_STATE.CONNECTING;
                Say(connectingTitle, connectingLine, ReconnectingTitle, ReconnectingLine);
                connectingView.SetActive(inOnlineMatch);
                statusButton.sprite = wifiOff;
                break;
        }
    }

    public void CheckInternetConnectionStatusOnly()
    {
        var reach = Device.internetReachability;
        statusButton.sprite = reach == NetworkReachability.NotReachable ? wifiOff : wifiOn;
        if (reach == NetworkReachability.ReachableViaLocalAreaNetwork) showToastWithMessage(InternetAvailable);
    }

    public void showToastWithMessage(string message)
    {
        toastText.text = message;
        if (toastBg.activeSelf) return;
        toastBg.SetActive(true);
        Invoke(HideToast, ToastSeconds);
    }

    void HideToast() => toastBg.SetActive(false);

    public void playOfflineAction()
    {
        Settings.LocalOnly = true;
        Server?.PlayOffline();
        disconnectedView.SetActive(false);
        connectingView.SetActive(false);
        if (MatchRunning) AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_home);
    }

    public void retryConnection()
    {
        Settings.LocalOnly = false;
        OnlineService.Instance?.Retry();
        Say(connectingTitle, connectingLine, ConnectingTitle, ConnectingLine);
        timeOut = Rng.Range(0.5f, 1.5f);
        isTryingReconnection = true;
        connectingView.SetActive(true);
        disconnectedView.SetActive(false);
    }

    public void statusButtonAction()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.4f);
        if (Settings.connectionState != CONNECTION_STATE.CONNECTED || Settings.LocalOnly)
        {
            retryConnection();
            return;
        }
        // With a server the status is the link's measured quality; without one it is drawn, as ever.
        showToastWithMessage(Server is { } server ? StatusPrefix + server.Quality : Statuses[Rng.Range(0, Statuses.Length)]);
    }

    public void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            Settings.lostFocusDateTime = Clock.Now;
            lostFocusAt = MonotonicClock.Now;
            return;
        }
        Settings.gainFocusDateTime = Clock.Now;
        if (Settings.game_Type != GAME_TYPE.ONLINE || !MatchRunning) return;
        // A game server keeps the seat while the link lives and holds its own reconnect window; a window left
        // in the background is no reason to forfeit there.
        if (Net.RemoteMatch.Instance is not null) return;
        // Focus lost before this screen was watching has no start to measure from.
        var away = MonotonicClock.Now - (lostFocusAt ?? MonotonicClock.Now);
        lostFocusAt = null;
        DebugConsole.Debug($"travelTime: {away.TotalMinutes}");
        if (away > MostAway) GameManager.Instance!.LeftTheGame(false);
        else retryConnection();
    }
}
