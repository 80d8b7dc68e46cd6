using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.App.Building;
using Carrom.Game.Board;
using Carrom.Game.Bots;
using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Benchmarks;

/// <summary>
/// Plays whole matches headless with every seat in the computer's hands: the device's own seat is handed
/// to the same driver as its opponents. At every turn start it checks that no puck was lost or made
/// (on the board + credited + a pending queen = the rack) and that no body's position is NaN.
/// </summary>
public sealed class BotMatchRunner(HeadlessHost host)
{
    public readonly record struct Outcome(GO_REASON reason, int turns, float seconds, string? fault);

    /// <summary>A match that needs more game time than this is reported as stuck.</summary>
    public float maxSeconds = 3600f;
    /// <summary>Runs once the play scene is built, before its first frame: the place to add controllers a benchmark needs.</summary>
    public Action? opened;
    /// <summary>Hears how long each frame of <see cref="Play"/> took on the wall clock, in milliseconds.</summary>
    public Action<double>? frameTimed;

    static GameOverHandler Result => LocalStorage.getInstance().gameOverHandler;

    /// <summary>An online match and what it did to the wallet: the prize less the fee for a win, minus the fee for a loss.</summary>
    public readonly record struct MatchedOutcome(Outcome match, bool playerWon, int walletChange);

    public Outcome Play(GAME_TYPE type, PLAYERS_PLAYING seats, CARROM_MODE mode, int seed)
    {
        Open(type, seats, mode, seed);
        return PlayToEnd(type);
    }

    /// <summary>
    /// An online match entered the way a player enters one: the matching screen finds the opponents,
    /// takes the room's fee and starts the match, which the bots then play to its end.
    /// </summary>
    public MatchedOutcome PlayMatched(RoomInfo room, PLAYERS_PLAYING seats, CARROM_MODE mode, int seed)
    {
        Engine.Reset();
        Rng.Seed(seed);
        var settings = Settings(GAME_TYPE.ONLINE, seats, mode);
        new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        new SceneObject("PopupManager").AddComponent<PopupManager>();
        new SceneObject("AppController").AddComponent<AppController>();
        SceneManager.Register(InfoMaster.Instance!.scene_game, PlayScene.Build);
        OnlinePopupsBuilder.Build(UiKit.Canvas("Home", 0).rectTransform);
        UsersManager.ResetPlayers();
        settings.roomSelected = room;
        var before = StatsData.Coins;
        PopupManager.Instance!.popup_Opponent!.Show();
        if (!host.RunUntil(() => GameManager.Instance is not null, 10f))
            return new MatchedOutcome(new Outcome(GO_REASON.NONE, 0, 0f, "the matching screen never started a match"), false, StatsData.Coins - before);
        opened?.Invoke();
        var outcome = PlayToEnd(GAME_TYPE.ONLINE);
        var won = GameHandler.Instance!.resultsList.FirstOrDefault()?.playerIndex == PLAYER_INDEX.PLAYER_1;
        return new MatchedOutcome(outcome, won, StatsData.Coins - before);
    }

    Outcome PlayToEnd(GAME_TYPE type)
    {
        var first = PlayerManager.Instance!.playersList[0];
        if (type == GAME_TYPE.CPU) first.isCPU = true;
        else first.isOnline = true;

        var turns = 0;
        var rack = -1;
        var wasShootable = false;
        var elapsed = 0f;
        while (!Result.isGameOver && elapsed < maxSeconds)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Frame();
            frameTimed?.Invoke(System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            elapsed += host.FrameTime;
            var shootable = Shootable();
            if (shootable && !wasShootable)
            {
                turns++;
                var count = PucksAccountedFor(out var fault);
                if (rack < 0) rack = count;
                if (fault is null && count != rack) fault = $"turn {turns}: {count} pucks accounted for, rack of {rack}";
                if (fault is not null) return new Outcome(Result.gameOverReason, turns, elapsed, fault);
            }
            wasShootable = shootable;
        }
        var stuck = Result.isGameOver ? null : $"no end after {turns} turns";
        return new Outcome(Result.gameOverReason, turns, elapsed, stuck);
    }

    /// <summary>A fresh play scene on the classic rack, run until its first striker can be shot.</summary>
    public void Open(GAME_TYPE type, PLAYERS_PLAYING seats, CARROM_MODE mode, int seed)
    {
        Engine.Reset();
        Rng.Seed(seed);
        Settings(type, seats, mode);
        UsersManager.ResetPlayers();
        new SceneObject("DOManager").AddComponent<DOManager>();
        PlayScene.Build();
        opened?.Invoke();
    }

    static LocalStorage Settings(GAME_TYPE type, PLAYERS_PLAYING seats, CARROM_MODE mode)
    {
        var settings = LocalStorage.getInstance();
        settings.game_Type = type;
        settings.players_Playing = seats;
        settings.carrom_Mode = mode;
        settings.carrom_Type = CARROM_TYPE.CLASSIC;
        return settings;
    }

    /// <summary>
    /// A full-power break by the first seat from <paramref name="x"/> on its baseline, run to the next turn;
    /// the first seat is then made current again, as if it had kept the turn.
    /// </summary>
    public void Break(float x, float yaw)
    {
        var striker = Fire(x, yaw);
        while (striker.isStrikerRested) host.Frame();
        RunToTurn();
        PlayerManager.Instance!.Config_Player1();
        GameHandler.Instance!.SetBotValid();
    }

    /// <summary>Shoots the current seat's striker at full power from <paramref name="x"/> on its baseline, turned by <paramref name="yaw"/>.</summary>
    public static StrikerController Fire(float x, float yaw)
    {
        var striker = PlayerManager.Instance!.currentPlayer.strikerController;
        var body = striker.visualObject.transform;
        body.position = new Vector3(x, body.position.Y, body.position.Z);
        body.eulerAngles = new Vector3(0f, yaw, 0f);
        striker.OnClickDown();
        striker.SetThrust(5f);
        striker.OnClickUp();
        return striker;
    }

    /// <summary>Runs one bot search from the current seat's baseline to its end; the frames it had to wait.</summary>
    public int SearchToEnd(BotManager bots)
    {
        var spawn = PlayerManager.Instance!.currentPlayer.spawnInner.transform.position;
        bots.SetPosition_Axis(new(spawn.X, bots.transform.position.Y, spawn.Z));
        bots.SetttingAims(false);
        var frames = 0;
        while (!bots.taskList.All(done => done))
        {
            host.Frame();
            frames++;
        }
        return frames;
    }

    /// <summary>Runs frames until the current seat can shoot.</summary>
    public void RunToTurn()
    {
        while (!Shootable()) host.Frame();
    }

    public static bool Shootable()
    {
        var striker = PlayerManager.Instance!.currentPlayer.strikerController;
        return striker.isStrikerRested && striker.gameObject.activeSelf && !GameManager.Instance!.isGamePaused;
    }

    static int PucksAccountedFor(out string? fault)
    {
        fault = null;
        var coins = GameHandler.Instance!.coinPatternManager.coins;
        foreach (var puck in coins)
            if (IsNaN(puck.transform.position)) fault = $"puck {puck.coinIndex} at NaN";
        var seats = PlayerManager.Instance!.playersList;
        foreach (var seat in seats)
            if (IsNaN(seat.strikerController.visualObject.transform.position)) fault = $"striker of {seat.playerIndex} at NaN";
        return coins.Count(p => p.isCoinActive)
               + seats.Sum(s => s.pucksPotted.Count)
               + seats.Count(s => s.isCoverPending);
    }

    static bool IsNaN(Vector3 v) => float.IsNaN(v.X) || float.IsNaN(v.Y) || float.IsNaN(v.Z);
}
