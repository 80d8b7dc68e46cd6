using System.Text.RegularExpressions;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Net;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;
using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>
/// Online play through a game server. Holds the connection for the whole run, keeps what the lobby shows
/// (the server's rooms, the online balance, the queue) and hands the server's pushes on, always on the
/// main thread. With no server set it holds nothing, and online play is the simulated flow.
/// </summary>
public sealed partial class OnlineService : Singleton<OnlineService>
{
    public const string Unreachable = "Cannot reach the server", NoAnswer = "The server did not answer; try again",
        UnknownCode = "No match has that invite code", StillSeated = "You still have a seat in a match";

    protected override bool Persistent => true;

    /// <summary>How a connection to a server is made; tests hand in their own.</summary>
    public static Func<Uri, IOnlineLink> MakeLink { get; set; } =
        server =>
        {
            var guest = new GuestIdentity(server);
            return new RealLink(new ServerLink(server, guest, guest.PublicName(StatsData.UserName), StatsData.PhotoId));
        };

    IOnlineLink? link;
    CancellationTokenSource? connecting;
    bool offlineChosen;
    /// <summary>A match nobody waited for opens once home shows, so no start-up step loads a scene over it.</summary>
    bool enterWhenHome;
    /// <summary>The last queue asked for, to ask again when the connection comes back: the server lets the place go with it.</summary>
    (Func<IGameHub, Task<QueueStatus>> ask, string failure)? asked;

    /// <summary>The server in use; null for none.</summary>
    public Uri? Server { get; private set; }
    /// <summary>The real connection; null with no server (the simulated flow) or with a test's own link.</summary>
    public ServerLink? Link => IsReal ? link!.Server : null;
    /// <summary>A server is in use and the player has not chosen to play offline.</summary>
    public bool IsReal => link is not null && !offlineChosen;
    /// <summary>The typed calls to the server; null while online play is simulated.</summary>
    public IGameHub? Hub => IsReal ? link!.Hub : null;
    /// <summary>The connection's state as last reported on the main thread.</summary>
    public LinkState State { get; private set; }
    public LinkQuality Quality => link?.Quality ?? LinkQuality.Good;
    /// <summary>The match this player has a seat in; set when its start arrives, before the play scene loads.</summary>
    public MatchStart? Match { get; private set; }
    public IReadOnlyList<RoomListing> Rooms { get; private set; } = [];
    /// <summary>The server has answered with its rooms (it may have none).</summary>
    public bool RoomsKnown { get; private set; }
    public QueueStatus? Queue { get; private set; }
    /// <summary>The online balance the server keeps; null until it is known. The local wallet is another thing.</summary>
    public long? Coins { get; private set; }
    public int PowerAims { get; private set; }
    /// <summary>What went wrong with the last request, to show; cleared when a match is asked for.</summary>
    public string? Problem { get; private set; }
    /// <summary>A match was asked for, and the matching screen waiting for it shows its start.</summary>
    public bool AwaitingMatch { get; private set; }

    /// <summary>A request of the lobby failed, with the message to show.</summary>
    public event Action<string>? Failed;
    /// <summary>A match starts, or goes on after a reconnect.</summary>
    public event Action<MatchStart>? MatchStarted;
    public event Action<TurnOpened>? TurnOpened;
    public event Action<ShotResolved>? ShotResolved;
    public event Action<ShotRejected>? ShotRejected;
    public event Action<SeatStatus>? SeatChanged;
    public event Action<ChatRelayed>? ChatRelayed;
    public event Action<MatchEnded>? MatchEnded;
    /// <summary>Back online, the server holds no seat for this player in the match any more (restarted, or the seat forfeited).</summary>
    public event Action<string>? MatchGone;

    /// <summary>Made once at start-up: plays through the server set (none on an offline run), connecting at once.</summary>
    public static OnlineService Create(bool offline)
    {
        var service = new SceneObject("OnlineService").AddComponent<OnlineService>();
        service.Use(offline ? null : ServerAddress.Current);
        service.Connect();
        return service;
    }

    /// <summary>Plays through this server from now on, or simulates online play with none; what the last one showed is forgotten.</summary>
    public void Use(Uri? server)
    {
        if (server == Server && (link is null) == (server is null)) return;
        LetGo();
        Server = server;
        if (server is not null)
        {
            var made = link = MakeLink(server);
            var pushes = new PushQueue(this, made);
            made.Attach(pushes, pushes.State, pushes.ResumedWithoutMatch);
        }
    }

    /// <summary>Connects unless connected or on the way; then fetches the rooms. A failure says so through <see cref="Failed"/>.</summary>
    public void Connect()
    {
        if (!IsReal || connecting is not null || State is LinkState.Online or LinkState.Reconnecting) return;
        var from = link!;
        var cancel = connecting = new CancellationTokenSource();
        void Done()
        {
            connecting = null;
            cancel.Dispose();
        }
        State = LinkState.Connecting;
        Task attempt;
        try { attempt = from.ConnectAsync(cancel.Token); }
        catch (Exception e) { attempt = Task.FromException(e); }
        Await(attempt, from, () =>
        {
            Done();
            if (from.Session is { } session) SetBalance(session.Coins, session.PowerAims);
            State = LinkState.Online;
            RefreshRooms();
            ResumeMatch();
        }, e =>
        {
            Done();
            State = LinkState.Offline;
            Fail($"{Unreachable} at {Server}", e);
        });
    }

    /// <summary>The player chose to play offline: the simulated flow until a retry.</summary>
    public void PlayOffline() => offlineChosen = true;

    public void Retry()
    {
        offlineChosen = false;
        Connect();
    }

    public void RefreshRooms() => Request(hub => hub.ListRooms(), rooms =>
    {
        Rooms = rooms;
        RoomsKnown = true;
    }, NoAnswer);

    public void QuickMatch(int roomId) => AskForMatch(hub => hub.QuickMatch(roomId), NoAnswer);

    public void CreatePrivate(int roomId) => AskForMatch(hub => hub.CreatePrivate(roomId), NoAnswer);

    public void JoinPrivate(string inviteCode) => AskForMatch(hub => hub.JoinPrivate(inviteCode.Trim().ToUpperInvariant()), UnknownCode);

    /// <summary>Leaves the queue or the private room; a match the server started meanwhile is still entered.</summary>
    public void LeaveQueue()
    {
        AwaitingMatch = false;
        Queue = null;
        Request(async hub =>
        {
            await hub.LeaveQueue();
            return true;
        }, _ => { }, NoAnswer);
    }

    /// <summary>Loads the play scene for <see cref="Match"/> as an online match with the server's room and seats.</summary>
    public void EnterMatch()
    {
        if (Match is not { } start) return;
        var settings = LocalStorage.getInstance();
        settings.game_Type = GAME_TYPE.ONLINE;
        settings.players_Playing = start.Seats.Length > 2 ? PLAYERS_PLAYING.FOUR_PLAYER : PLAYERS_PLAYING.TWO_PLAYER;
        settings.roomSelected = ServerRoom.Of(start, Rooms);
        UsersManager.ResetPlayers();
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_game);
    }

    void AskForMatch(Func<IGameHub, Task<QueueStatus>> ask, string failure)
    {
        if (!IsReal) return;
        asked = (ask, failure);
        AwaitingMatch = true;
        Queue = null;
        Match = null;
        Problem = null;
        Request(ask, OnQueue, failure, () =>
        {
            AwaitingMatch = false;
            // A server refuses a queue to a player who still has a seat (left by a closed game, say): that match opens.
            ResumeMatch();
        });
    }

    /// <summary>Asks for the match this player still has a seat in; one that goes on opens as a match nobody waited for.</summary>
    void ResumeMatch() => Request(hub => hub.Resume(), start =>
    {
        if (start is not null) OnMatchStarted(start);
    }, NoAnswer);

    void Request<T>(Func<IGameHub, Task<T>> call, Action<T> done, string failure, Action? undo = null)
    {
        if (!IsReal) return;
        var from = link!;
        Task<T> task;
        try { task = call(from.Hub); }
        catch (Exception e) { task = Task.FromException<T>(e); }
        Await(task, from, () => done(task.Result), e =>
        {
            undo?.Invoke();
            // A request lost with the connection is the connection's failure, not the request's.
            Fail(State == LinkState.Online ? Refused(e) ?? failure : Unreachable, e);
        });
    }

    /// <summary>Continues on the main thread, and only while the link it was asked of is still the one in use.</summary>
    void Await(Task task, IOnlineLink from, Action done, Action<Exception> failed) =>
        task.ContinueWith(finished => MainThread.Post(() =>
        {
            if (!IsCurrent(from)) return;
            if (finished.IsCompletedSuccessfully) done();
            else failed(finished.Exception?.GetBaseException() ?? new OperationCanceledException());
        }), TaskScheduler.Default);

    /// <summary>The server's own reason for turning a request away, in the game's words; null for any other failure.</summary>
    static string? Refused(Exception e) =>
        Says(e, Refusals.AlreadyInMatch) ? StillSeated : Says(e, Refusals.NotEnoughCoins) ? RoomCard.NotEnoughCoins : null;

    static bool Says(Exception e, string refusal) => e.Message.Contains(refusal, StringComparison.OrdinalIgnoreCase);

    void Fail(string message, Exception e)
    {
        DebugConsole.Warning($"online: {message}: {e.GetType().Name}: {Redacted(e.Message)}");
        Problem = message;
        Failed?.Invoke(message);
    }

    // A connection's error can quote the address it used, token and all; the log gets the address without it.
    static string Redacted(string message) => TokenInQuery().Replace(message, "access_token=(hidden)");

    [GeneratedRegex(@"access_token=[^&\s]*", RegexOptions.IgnoreCase)]
    private static partial Regex TokenInQuery();

    void LetGo()
    {
        connecting?.Cancel();
        connecting = null;
        if (link is { } old) _ = old.DisposeAsync().AsTask().ContinueWith(_ => { }, TaskScheduler.Default);
        link = null;
        offlineChosen = false;
        State = LinkState.Offline;
        Rooms = [];
        RoomsKnown = false;
        Queue = null;
        Coins = null;
        Match = null;
        AwaitingMatch = false;
        asked = null;
        enterWhenHome = false;
    }

    protected override void OnDestroy()
    {
        LetGo();
        base.OnDestroy();
    }

    internal bool IsCurrent(IOnlineLink from) => link == from;

    void SetBalance(long coins, int powerAims)
    {
        Coins = coins;
        PowerAims = powerAims;
    }

    // The pushes, on the main thread (see PushQueue).
    internal void OnState(LinkState state) => State = state;

    /// <summary>
    /// Back online and the server holds no match for this player (a match begun meanwhile comes as its start
    /// instead): a queue place went with the old connection, so it is asked for again; a match being played
    /// is gone (the server restarted, or the seat was forfeited while away).
    /// </summary>
    internal void OnResumedWithoutMatch()
    {
        if (AwaitingMatch && asked is var (ask, failure)) AskForMatch(ask, failure);
        else if (Match is { } playing) MatchGone?.Invoke(playing.MatchId);
    }

    internal void OnBalance(long coins, int powerAims) => SetBalance(coins, powerAims);

    internal void OnQueue(QueueStatus status)
    {
        // A late queue report after leaving, or after the match began, changes nothing.
        if (!AwaitingMatch) return;
        Queue = status;
    }

    internal void OnMatchStarted(MatchStart start)
    {
        Match = start;
        Queue = null;
        var awaited = AwaitingMatch;
        AwaitingMatch = false;
        MatchStarted?.Invoke(start);
        // A match nobody is waiting for on screen (resumed after a restart, or begun just as the player left the queue) opens from home.
        if (!awaited && SceneManager.activeSceneName != InfoMaster.Instance?.scene_game) enterWhenHome = true;
    }

    protected override void Update()
    {
        if (!enterWhenHome || SceneManager.activeSceneName != InfoMaster.Instance?.scene_home || AppController.Instance?.isLoadScene == true) return;
        enterWhenHome = false;
        EnterMatch();
    }

    internal void OnTurnOpened(TurnOpened turn)
    {
        // The newest turn, so a play scene built later (a match entered from home) opens where the match is now.
        if (Match is { } match && match.MatchId == turn.MatchId) Match = match with { Turn = turn };
        TurnOpened?.Invoke(turn);
    }

    internal void OnShotResolved(ShotResolved shot) => ShotResolved?.Invoke(shot);
    internal void OnShotRejected(ShotRejected rejection) => ShotRejected?.Invoke(rejection);
    internal void OnSeatChanged(SeatStatus status) => SeatChanged?.Invoke(status);
    internal void OnChatRelayed(ChatRelayed line) => ChatRelayed?.Invoke(line);
    internal void OnMatchEnded(MatchEnded end)
    {
        // A match that ends before it was entered is not opened any more.
        if (Match?.MatchId == end.MatchId && SceneManager.activeSceneName != InfoMaster.Instance?.scene_game) enterWhenHome = false;
        MatchEnded?.Invoke(end);
    }
}
