using Carrom.Game.App;
using Carrom.Game.Board;
using Carrom.Game.Bots;
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Replay;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;
using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>
/// Plays a match the server keeps. The server opens every turn from its own snapshot and resolves every shot;
/// this board shows them. A remote seat's shot is played again from its turn's snapshot and, once everything
/// rests, the server's snapshot is taken. The person's own shot plays at once and is sent as it is let go; at
/// rest the server's snapshot is taken, or, when the server refused the shot, the turn is put back as it
/// opened. The server's words are handled in the order they came, each when the board is ready for it.
/// </summary>
public sealed class RemoteMatch : Singleton<RemoteMatch>
{
    /// <summary>A remote shot is let go this long after its turn's snapshot is put back, as the server's resolver does.</summary>
    public const float SettleSeconds = 0.6f;
    public const string GoneText = "This match is over on the server";

    enum Phase { Starting, Waiting, Open, Shooting, Over }

    MatchStart start = null!;
    IGameHub hub = null!;
    ViewerSeats seats = null!;
    readonly Queue<(object message, float at)> inbox = new();
    readonly List<SeatBadge> badges = [];

    Phase phase = Phase.Starting;
    TurnOpened? turn;
    MatchSnapshot? opening;
    float deadline, turnLength;
    /// <summary>This turn's shot was sent to the server (the person's own).</summary>
    bool sent;
    /// <summary>The shot in play has come to rest and the rules are done with it.</summary>
    bool settled;
    bool rejected;
    ShotResolved? resolved;

    public MatchStart Match => start;
    public ViewerSeats Seats => seats;
    /// <summary>The turn that is open for a shot now; null while a shot plays or the board waits for the server.</summary>
    public TurnOpened? OpenTurnNow => phase == Phase.Open ? turn : null;
    /// <summary>The server has ended the match.</summary>
    public bool IsOver => phase == Phase.Over;

    static LocalStorage Settings => LocalStorage.getInstance();
    static PlayerManager Board => PlayerManager.Instance!;
    static float Now => Time.unscaledTime;

    /// <summary>Makes the controller on the play scene's root, before the scene's first turn.</summary>
    public static RemoteMatch Open(SceneObject root, MatchStart start, IGameHub hub)
    {
        var match = root.AddComponent<RemoteMatch>();
        match.start = start;
        match.hub = hub;
        match.seats = new ViewerSeats(start.Seats.Select(seat => seat.Seat), start.YourSeat);
        MatchSeats.Apply(start, match.seats);
        // Before the scene wakes, so the guide is sized for the server's striker too.
        PlayWith(MatchSnapshot.FromJson(start.Turn.SnapshotJson));
        match.inbox.Enqueue((start.Turn, Now));
        return match;
    }

    /// <summary>In an online match while a game server is in use: the controller for the server's match, listening to it.</summary>
    public static void OpenIfReal(SceneObject root)
    {
        if (LocalStorage.getInstance().game_Type != GAME_TYPE.ONLINE) return;
        if (OnlineService.Instance is not { IsReal: true, Match: { } start, Hub: { } hub } service) return;
        Open(root, start, hub).Listen(service);
    }

    OnlineService? service;

    void Listen(OnlineService online)
    {
        service = online;
        online.MatchStarted += Receive;
        online.TurnOpened += Receive;
        online.ShotResolved += Receive;
        online.ShotRejected += Receive;
        online.SeatChanged += Receive;
        online.ChatRelayed += Receive;
        online.MatchEnded += Receive;
        online.MatchGone += Gone;
    }

    protected override void OnDestroy()
    {
        if (service is { } online)
        {
            online.MatchStarted -= Receive;
            online.TurnOpened -= Receive;
            online.ShotResolved -= Receive;
            online.ShotRejected -= Receive;
            online.SeatChanged -= Receive;
            online.ChatRelayed -= Receive;
            online.MatchEnded -= Receive;
            online.MatchGone -= Gone;
        }
        EquippedStriker.FromServer = null;
        base.OnDestroy();
    }

    protected override void Start()
    {
        foreach (var seat in Board.playersList) seat.strikerController.Released += Released;
        SeatTopBar? bar = seats.SeatCount == 4 ? Board.topBar_4p : Board.topBar_2p;
        foreach (var card in bar?.Cards ?? []) badges.Add(SeatBadge.On(card));
        foreach (var info in start.Seats.Where(info => info.IsBot)) Badge(info.Seat)?.Show(SeatConnection.Bot, 0);
    }

    /// <summary>A word from the server. Seat news and chat show at once; the rest wait their turn.</summary>
    public void Receive(object message)
    {
        switch (message)
        {
            case SeatStatus status when status.MatchId == start.MatchId:
                Badge(status.Seat)?.Show(status.State, status.SecondsLeft);
                break;
            case ChatRelayed line when line.MatchId == start.MatchId:
                MatchChat.Show(line, seats);
                break;
            case TurnOpened or ShotResolved or ShotRejected or MatchStart or MatchEnded when MatchIdOf(message) == start.MatchId:
                inbox.Enqueue((message, Now));
                break;
        }
    }

    static string MatchIdOf(object message) => message switch
    {
        TurnOpened t => t.MatchId,
        ShotResolved r => r.MatchId,
        ShotRejected j => j.MatchId,
        MatchStart s => s.MatchId,
        MatchEnded e => e.MatchId,
        _ => "",
    };

    protected override void Update()
    {
        while (inbox.Count > 0 && Take(inbox.Peek()))
        {
            DebugConsole.Debug($"online match: took {inbox.Peek().message.GetType().Name}, now {phase} on turn {turn?.TurnNumber}");
            inbox.Dequeue();
        }
        if (phase == Phase.Open) ShowClock();
    }

    /// <summary>Handles a word when the board is ready for it; false to keep it waiting.</summary>
    bool Take((object message, float at) item) => item.message switch
    {
        _ when phase == Phase.Over => true,
        TurnOpened next => phase is Phase.Waiting or Phase.Open && OpenTurn(next, item.at),
        ShotResolved shot => TakeResolved(shot),
        ShotRejected refusal => TakeRejected(refusal),
        MatchStart again => phase != Phase.Starting && (phase != Phase.Shooting || settled) && Resume(again, item.at),
        MatchEnded end => phase != Phase.Starting && (phase != Phase.Shooting || settled) && End(end),
        _ => true,
    };

    // Turns.

    bool OpenTurn(TurnOpened next, float arrived)
    {
        turn = next;
        opening = Viewed(MatchSnapshot.FromJson(next.SnapshotJson));
        PutBack(opening);
        var seat = Board.currentPlayer;
        seat.SetTimerMultiplier();
        turnLength = MathF.Max(seat.TIME_FOR_TURN, (float)next.SecondsLeft);
        deadline = arrived + (float)next.SecondsLeft;
        phase = Phase.Open;
        sent = settled = rejected = false;
        resolved = null;
        if (IsMine(next.Seat) && Settings.autoPlay) PlayForThePerson(seat);
        return true;
    }

    /// <summary>Puts a turn's snapshot on the board and opens its turn.</summary>
    static void PutBack(MatchSnapshot snapshot)
    {
        PlayWith(snapshot);
        SnapshotLoader.Load(snapshot);
        SnapshotLoader.OpenTurn();
        ShotRecorder.Instance?.Begin(snapshot);
        GameManager.Instance!.isGamePaused = false;
    }

    /// <summary>Every seat plays with the striker the server's snapshot names, never the local inventory's.</summary>
    static void PlayWith(MatchSnapshot snapshot) => EquippedStriker.FromServer = (snapshot.StrikerPower, snapshot.GuideAim);

    // With the person's seat handed to the computer, it plays the turns the server gives it.
    static void PlayForThePerson(PlayerController seat)
    {
        GameHandler.Instance!.SetBotValid();
        BotPlayerController.Instance?.TurnStarted(seat);
    }

    /// <summary>The turn's clock runs on the server; the ring shows the time it has left.</summary>
    void ShowClock()
    {
        var seat = Board.currentPlayer;
        seat.timerMultiplier = 100f / turnLength;
        seat.timeLeft = MathF.Max(0f, deadline - Now);
        seat.UpdateProgress();
    }

    bool TakeResolved(ShotResolved shot)
    {
        if (phase == Phase.Starting) return false;
        if (turn is null || shot.TurnNumber < turn.TurnNumber) return true;
        if (shot.TurnNumber > turn.TurnNumber)
        {
            // The turn it was played in never opened here: the board goes straight to where it left things.
            resolved = shot;
            TakeAfter();
            return true;
        }
        if (phase == Phase.Shooting && sent && IsMine(shot.Seat))
        {
            resolved = shot;
            if (settled) TakeAfter();
            return true;
        }
        if (phase != Phase.Open) return true;
        PlayResolved(shot);
        return true;
    }

    /// <summary>The server resolved a shot this board did not send: a remote seat's, or a turn lost to the clock.</summary>
    void PlayResolved(ShotResolved shot)
    {
        resolved = shot;
        phase = Phase.Shooting;
        settled = sent = false;
        if (shot.TimedOut)
        {
            GameHandler.Instance!.isTimedOut = true;
            GameManager.Instance!.ChangePlayerTurn(false);
            return;
        }
        PutBack(opening!);
        Invoke(LetGo, SettleSeconds);
    }

    void LetGo()
    {
        if (phase != Phase.Shooting || resolved is null) return;
        if (RemoteSeatDriver.Play(ShotWire.ToCommand(resolved.Shot))) return;
        // A board that cannot play it (paused) still goes on from where the server says the shot left it.
        settled = true;
        TakeAfter();
    }

    /// <summary>The person let their shot go: it plays here at once and goes to the server with its turn.</summary>
    void Released(StrikerController striker)
    {
        if (phase != Phase.Open || turn is null || !IsMine(turn.Seat) || striker.playerController != Board.currentPlayer) return;
        // The recorder heard the release first and holds the shot as the person played it.
        if (ShotRecorder.Instance?.Command is not { } command) return;
        sent = true;
        settled = false;
        phase = Phase.Shooting;
        // The computer playing for the person only wears the power aim's look (it spends no item and the guide
        // steers nothing), so its shot goes without one.
        var shot = ShotWire.ToInput(Settings.autoPlay ? command with { PowerAim = false } : command);
        Send(() => hub.Shoot(new ShootRequest(start.MatchId, turn.TurnNumber, shot)));
    }

    bool TakeRejected(ShotRejected refusal)
    {
        if (phase == Phase.Starting) return false;
        if (turn is null || refusal.TurnNumber != turn.TurnNumber || !sent || phase != Phase.Shooting) return true;
        rejected = true;
        PlayerNotices.Post(RejectText.For(refusal.Reason));
        if (settled) Restore();
        return true;
    }

    /// <summary>
    /// The rules are done with the shot on the board (the next striker is on its baseline, or the match looks
    /// over): the board now waits for the server's word on what the shot did.
    /// </summary>
    public void BoardSettled()
    {
        HoldTurn();
        if (phase == Phase.Starting)
        {
            phase = Phase.Waiting;
            return;
        }
        if (phase != Phase.Shooting) return;
        settled = true;
        if (rejected) Restore();
        else if (resolved is not null) TakeAfter();
    }

    // Between the rules and the server's word, no striker takes a press and no clock of this board runs.
    static void HoldTurn()
    {
        GameManager.Instance!.isGamePaused = true;
        foreach (var seat in Board.playersList) seat.PauseTimer();
    }

    void TakeAfter()
    {
        var shot = resolved!;
        var server = MatchSnapshot.FromJson(shot.AfterJson);
        ReportHash(shot, server);
        SnapshotLoader.Load(Viewed(server));
        phase = Phase.Waiting;
        resolved = null;
        sent = settled = false;
    }

    /// <summary>A refused shot changes nothing: the turn comes back as it opened, its clock still running.</summary>
    void Restore()
    {
        PutBack(opening!);
        phase = Phase.Open;
        sent = settled = rejected = false;
        resolved = null;
        if (Settings.autoPlay) PlayForThePerson(Board.currentPlayer);
    }

    /// <summary>Telemetry only: the hash of the board this screen came to rest at, in the server's frame.</summary>
    void ReportHash(ShotResolved shot, MatchSnapshot server)
    {
        var hash = SnapshotHash.Reported(seats.ToServer(SnapshotExtractor.Extract()), server, shot.AfterHash);
        if (hash != shot.AfterHash) DebugConsole.Debug($"online match: turn {shot.TurnNumber} came to rest elsewhere than on the server");
        Send(() => hub.ReportHash(new StateHash(start.MatchId, shot.TurnNumber, hash)));
    }

    /// <summary>Back after a lost connection: the server's full snapshot, and play goes on from it.</summary>
    bool Resume(MatchStart again, float arrived)
    {
        CancelInvoke(LetGo);
        start = again;
        MatchSeats.Apply(again, seats);
        foreach (var badge in badges) badge.Show(SeatConnection.Connected, 0);
        foreach (var info in again.Seats.Where(info => info.IsBot)) Badge(info.Seat)?.Show(SeatConnection.Bot, 0);
        Board.SetUI();
        return OpenTurn(again.Turn, arrived);
    }

    /// <summary>The server no longer keeps this match for the person (it was restarted, or the seat forfeited while away): say so and go home.</summary>
    public void Gone(string matchId)
    {
        if (matchId != start.MatchId || phase == Phase.Over) return;
        CancelInvoke(LetGo);
        phase = Phase.Over;
        HoldTurn();
        LoadingManager.Instance?.SetToast(GoneText, 3f);
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_home, false);
    }

    bool End(MatchEnded end)
    {
        CancelInvoke(LetGo);
        phase = Phase.Over;
        HoldTurn();
        ServerResult.Show(end, start, seats);
        return true;
    }

    // The person's own moves.

    /// <summary>The person leaves: their seat forfeits and the server's bot plays it out.</summary>
    public void Resign() => Send(() => hub.Resign(start.MatchId));

    /// <summary>A phrase or an emoji, by its number, for the others' cards.</summary>
    public void SendChat(int? phrase, int? emoji) => Send(() => hub.Chat(new ChatSend(start.MatchId, phrase, emoji)));

    // Helpers.

    bool IsMine(int seat) => seat == seats.YourSeat;

    SeatBadge? Badge(int seat) => seats.Local(seat) is var local and not PLAYER_INDEX.NONE
        ? badges.FirstOrDefault(badge => badge.card.playerIndex == local)
        : null;

    /// <summary>The server's snapshot seen from this seat: the person's seat a person's, every other played from afar, no clock of its own.</summary>
    MatchSnapshot Viewed(MatchSnapshot server)
    {
        var viewed = seats.ToViewer(server);
        var autoPlay = Settings.autoPlay;
        return viewed with
        {
            Seats = viewed.Seats.Select(seat => seat with
            {
                IsCpu = false,
                IsOnline = seat.Seat != PLAYER_INDEX.PLAYER_1 || autoPlay,
                TimerActive = false,
            }).ToArray(),
        };
    }

    /// <summary>Calls the server without waiting; a call that fails is logged, and the reconnect puts things right.</summary>
    static void Send(Func<Task> call) => _ = Sent(call);

    static async Task Sent(Func<Task> call)
    {
        try { await call(); }
        catch (Exception e) { DebugConsole.Warning($"the server call failed: {e.Message}"); }
    }
}
