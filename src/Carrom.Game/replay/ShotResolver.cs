using Carrom.Game.Bots;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Replay;

/// <summary>
/// Resolves one turn from a snapshot with no window: a fresh play scene at a fixed frame time, the snapshot
/// loaded, the turn played (a shot by the remote-seat driver, the game's own bot, or no shot at all), run
/// until the next turn opens or the match ends. It owns the process's engine while it runs (and leaves it
/// reset, with a store in memory), so nothing that ran before reaches the result; to resolve several at
/// once, give each its own <see cref="ResolverLane"/>.
/// </summary>
public static class ShotResolver
{
    /// <summary>The frame time the resolver runs at: one physics step per frame.</summary>
    public const float FrameTime = 0.02f;
    /// <summary>The board settles this long after loading, as a live turn does before its shot (the pockets are wired by then).</summary>
    const float SettleSeconds = 0.6f;
    const float SceneStartLimit = 5f, ShotLimit = 120f;
    /// <summary>The bot's search, placing and aiming take a few seconds of game time; past this it is not going to shoot.</summary>
    const float BotLimit = 30f;

    public static ShotOutcome Resolve(MatchSnapshot snapshot, ShotCommand shot) => Run(snapshot, () =>
    {
        if (!RemoteSeatDriver.Play(shot)) throw new InvalidOperationException("the snapshot's seat cannot shoot");
    });

    /// <summary>
    /// The turn lost at its deadline: the seat's clock runs out, and the game's own rule for a turn whose time
    /// is up takes over (the turn passes as an empty shot, with the heart it costs).
    /// </summary>
    public static ShotOutcome PassTurn(MatchSnapshot snapshot) => Run(snapshot, () =>
    {
        var seat = PlayerManager.Instance!.currentPlayer;
        seat.isTimerActive = true;
        seat.timeLeft = 0f;
        seat.UpdateTimer();
    });

    /// <summary>
    /// The current seat played by the game's own bot, as it plays an online opponent, with the aim error of a
    /// room of <paramref name="roomFee"/> (the cheapest room's when none is given). The bot chooses its shot
    /// on the loaded board; the shot is then resolved from the snapshot like any other, so every client
    /// replaying the recorded command from the same snapshot gets the same outcome. The same snapshot always
    /// gives the same shot. A bot that would not shoot loses the turn as at its deadline; the outcome's shot
    /// then reads as timed out, and the command is the striker as it stood, with no pull.
    /// </summary>
    public static PlayedShot ResolveBot(MatchSnapshot snapshot, int? roomFee = null)
    {
        if (BotChoice(snapshot, roomFee) is { } shot) return new PlayedShot(snapshot, shot, Resolve(snapshot, shot));
        var seat = snapshot.Seats.Single(s => s.Seat == snapshot.Current);
        var (x, z) = new SeatView(seat.Seat).Turn(seat.BaseX, seat.BaseZ);
        return new PlayedShot(snapshot, new ShotCommand(x, z, 0f, 1f, 0f, BALL_SPIN_LOOKAT.NONE, false), PassTurn(snapshot));
    }

    /// <summary>
    /// The opening turn of a new online match on the classic board, racked as the game racks a new player's
    /// match, with the random source seeded from <paramref name="seed"/>; the first seat shoots first. Every
    /// seat is marked a person's: whoever holds the snapshot decides who plays each seat, so no bot of the
    /// scene's own plays one.
    /// </summary>
    public static MatchSnapshot FirstTurn(CARROM_MODE mode, PLAYERS_PLAYING players, int seed)
    {
        if (!openings.TryGetValue((mode, players), out var opening)) openings[(mode, players)] = opening = Rack(mode, players);
        return opening with { Random = new RngState(seed, 0) };
    }

    // The rack of a new player's match is always the first layout, so each kind of match is laid out once.
    static readonly Dictionary<(CARROM_MODE, PLAYERS_PLAYING), MatchSnapshot> openings = [];

    static MatchSnapshot Rack(CARROM_MODE mode, PLAYERS_PLAYING players)
    {
        try
        {
            Open(GAME_TYPE.ONLINE, mode, players, CARROM_TYPE.CLASSIC, LEVEL_TYPE.NORMAL, 0);
            var opening = ShotRecorder.Instance!.Opening!;
            return opening with { Seats = [.. opening.Seats.Select(seat => seat with { IsCpu = false, IsOnline = false })] };
        }
        finally { Engine.Reset(); }
    }

    /// <summary><see cref="Resolve"/> on the text forms, for a caller in another load context.</summary>
    public static string ResolveText(string snapshot, string shot) =>
        Resolve(MatchSnapshot.FromJson(snapshot), ReplayJson.Read<ShotCommand>(shot)).ToJson();

    /// <summary><see cref="PassTurn"/> on the text forms.</summary>
    public static string PassTurnText(string snapshot) => PassTurn(MatchSnapshot.FromJson(snapshot)).ToJson();

    /// <summary><see cref="FirstTurn"/> on the text forms.</summary>
    public static string FirstTurnText(string mode, string players, int seed) =>
        FirstTurn(Enum.Parse<CARROM_MODE>(mode), Enum.Parse<PLAYERS_PLAYING>(players), seed).ToJson();

    /// <summary><see cref="ResolveBot"/> on the text forms: the played shot's text.</summary>
    public static string ResolveBotText(string snapshot, int? roomFee) => ReplayJson.Write(ResolveBot(MatchSnapshot.FromJson(snapshot), roomFee));

    /// <summary>Loads the snapshot, opens its turn, lets the board settle, plays the turn and returns what it did.</summary>
    static ShotOutcome Run(MatchSnapshot snapshot, Action play)
    {
        try
        {
            var host = OpenTurn(snapshot);
            var recorder = ShotRecorder.Instance!;
            host.Seconds(SettleSeconds);
            play();
            var result = LocalStorage.getInstance().gameOverHandler;
            if (!host.RunUntil(() => recorder.lastOutcome is not null || result.isGameOver, ShotLimit))
                throw new InvalidOperationException($"the turn did not close in {ShotLimit} s");
            return recorder.lastOutcome ?? recorder.Closing()!;
        }
        finally { Engine.Reset(); }
    }

    // The seat is handed to the bot the game gives an online opponent, and its shot is taken at the release.
    static ShotCommand? BotChoice(MatchSnapshot snapshot, int? roomFee)
    {
        try
        {
            var host = OpenTurn(snapshot);
            var seat = PlayerManager.Instance!.currentPlayer;
            seat.isCPU = false;
            seat.ConfigureOnline(BotSkill.AimErrorFor(roomFee));
            GameHandler.Instance!.SetBotValid();
            BotPlayerController.Instance!.TurnStarted(seat);
            var recorder = ShotRecorder.Instance!;
            host.RunUntil(() => recorder.ShotUnderWay, BotLimit);
            return recorder.Command;
        }
        finally { Engine.Reset(); }
    }

    static HeadlessHost OpenTurn(MatchSnapshot snapshot)
    {
        var host = Open(snapshot);
        SnapshotLoader.Load(snapshot);
        SnapshotLoader.OpenTurn();
        ShotRecorder.Instance!.Begin(snapshot);
        return host;
    }

    static HeadlessHost Open(MatchSnapshot snapshot) =>
        Open(snapshot.GameType, snapshot.Mode, snapshot.Players, snapshot.Board, snapshot.Stage, snapshot.Level);

    // The random source is seeded too, so nothing drawn while the scene opens depends on what ran before.
    static HeadlessHost Open(GAME_TYPE type, CARROM_MODE mode, PLAYERS_PLAYING players, CARROM_TYPE board, LEVEL_TYPE stage, int level)
    {
        Engine.Reset();
        Prefs.Use(new MemoryPreferenceStore());
        Rng.Seed(0);
        var host = new HeadlessHost(FrameTime);
        var settings = LocalStorage.getInstance();
        settings.game_Type = type;
        settings.carrom_Mode = mode;
        settings.players_Playing = players;
        settings.carrom_Type = board;
        StatsData.LevelStageOn = (int)stage;
        StatsData.LevelPlaying = level;
        UsersManager.ResetPlayers();
        new SceneObject("DOManager").AddComponent<DOManager>();
        PlayScene.Build();
        if (!host.RunUntil(FirstTurnOpen, SceneStartLimit)) throw new InvalidOperationException("the play scene did not open a turn");
        return host;
    }

    static bool FirstTurnOpen() => ShotRecorder.Instance?.Opening is not null && GameManager.Instance is { isGamePaused: false };
}
