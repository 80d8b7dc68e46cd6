using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Game.App.Feedback;
using Carrom.Game.Board;
using Carrom.Game.Bots;
using Carrom.Game.Input;
using Carrom.Game.Levels;
using Carrom.Game.Online;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Game.Replay;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;
using System.Collections;
using System.Numerics;

namespace Carrom.Game.Match;

/// <summary>
/// The play scene's controller: turns the chosen match into a racked board and a first turn, brings each
/// turn's striker to the baseline, and judges every shot (the turn rules live in GameManager.Turns.cs).
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public GameHandler gameHandler = null!;
    public PlayerManager playerManager = null!;
    public bool isGameStarting;
    /// <summary>While true the strikers refuse input.</summary>
    public bool isGamePaused = true;
    /// <summary>A shot already judged is being shown again: the rules and the lifetime counters leave it alone.</summary>
    public bool isReplaying;
    public SceneObject? levelPile;
    public Label? txtLevelPlaying;
    public SceneObject? chatController;

    bool sceneStarted;

    static LocalStorage Settings => LocalStorage.getInstance();
    static GameHandler Handler => GameHandler.Instance!;
    static PlayerManager Seats => PlayerManager.Instance!;

    protected override void OnEnable()
    {
        if (sceneStarted) return;
        sceneStarted = true;
        Global.xpPoints = 0;
        Settings.gameOverHandler.ResetHandler();
        isGameStarting = true;
        isGamePaused = true;
        if (CheersManager.Instance is { } cheers) cheers.comboText.text = "0";
        levelPile?.SetActive(false);
        StatsData.CountPlay += 1;
        AppController.Instance?.commonUI.HideForGame();
        AdsController.CheckShowAd(AD_AT.GameStart);
        Invoke(configureGame, 0.4f);
    }

    public void configureGame()
    {
        chatController?.SetActive(false);
        switch (Settings.game_Type)
        {
            case GAME_TYPE.CHALLENGE:
                if (!DOManager.Instance!.HasLevel(StatsData.LevelPlaying))
                {
                    LeaveFinishedStage();
                    return;
                }
                LoadLevelAtIndex();
                Seats.SetGameChallenge();
                break;
            case GAME_TYPE.LOCAL:
                LoadMultiSeat();
                break;
            case GAME_TYPE.CPU:
                LoadMultiSeat();
                Seats.playersList[2].isCPU = true;
                break;
            case GAME_TYPE.ONLINE:
                LoadMultiSeat();
                ConfigureOnlineSeats();
                chatController?.SetActive(true);
                break;
        }
        if (Settings.autoPlay) Seats.playersList[0].ConfigureOnline();
        Invoke(gameStarted, 0.5f);
        Invoke(hideLoadingView, 1f);
    }

    void LoadMultiSeat()
    {
        LoadCarromLevel();
        Seats.SetGameClassic();
    }

    void ConfigureOnlineSeats()
    {
        int[] opponents = Settings.players_Playing == PLAYERS_PLAYING.TWO_PLAYER ? [2] : [1, 2, 3];
        var error = BotSkill.AimErrorFor((Settings.roomSelected as RoomInfo)?.roomCost);
        foreach (var position in opponents)
        {
            Seats.playersList[position].ConfigureOnline(error);
            Seats.playersList[position].UseRandomStriker();
        }
    }

    // Past the stage's last level there is nothing to rack: the player is told and goes home.
    static void LeaveFinishedStage()
    {
        LoadingManager.Instance?.SetToast(DOManager.StageComplete, 1.5f);
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_home);
    }

    /// <summary>The challenge level being played, from the selected stage's list.</summary>
    public static LevelObject LevelBeingPlayed() => DOManager.Instance!.levels_Selected[StatsData.LevelPlaying];

    public void LoadLevelAtIndex() => Rack(LevelBeingPlayed());

    public void LoadCarromLevel()
    {
        var levels = DOManager.Instance!;
        Rack(Settings.carrom_Type == CARROM_TYPE.CLASSIC ? levels.GetClassicLevel() : levels.GetDiscPoolLevel());
    }

    void Rack(LevelObject level)
    {
        ThemeManager.Instance?.SelectTable(level.table_id);
        foreach (var color in LevelObject.PuckColors) LoadBallOfColor(color, level.PositionsOf(color));
        isGamePaused = false;
        isGameStarting = false;
        // The level badge means something only on the challenge ladder.
        levelPile?.SetActive(Settings.game_Type == GAME_TYPE.CHALLENGE);
        if (txtLevelPlaying is not null) txtLevelPlaying.text = (StatsData.LevelPlaying + 1).ToString();
    }

    public void LoadBallOfColor(Ball_Color color, IReadOnlyList<Vector3> positions) =>
        Handler.coinPatternManager.LoadBallOfColor(color, positions);

    public void gameStarted()
    {
        isGameStarting = false;
        Handler.UpdatePucksLeft();
        StartPlayerIndex();
        if (Settings.game_Type == GAME_TYPE.CHALLENGE) ThemeManager.Instance?.SetThemeChallenge(-1);
        else
        {
            Seats.currentPlayer.StartTimer();
            if (Settings.players_Playing == PLAYERS_PLAYING.FOUR_PLAYER) TeamsCard.Instance?.Show(Seats.playersList, Settings.carrom_Mode);
        }
    }

    public void StartPlayerIndex()
    {
        GuideSystem.Instance?.hideGuideLines();
        Seats.Config_Player1();
        Seats.currentPlayer.isOverLapping = false;
        Seats.currentPlayer.powerCircle.SetIdleValid();
        SettleStrikers();
        Handler.isInFoul = false;
        Handler.isStrikerPotted = false;
        Handler.isSameTurn = false;
    }

    public void hideLoadingView()
    {
        isGamePaused = false;
        if (StatsData.CountPlay == 1) ShowTutorial();
        AppController.Instance?.HideLoadingDelay();
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.BallRacked, 1f);
    }

    public void ShowTutorial()
    {
        if (Seats.currentPlayer.playerIndex != PLAYER_INDEX.PLAYER_1) ToastController.Instance?.showToast("Check Player Turn!");
    }

    /// <summary>Brings the current seat's striker back to its baseline spot and opens the turn.</summary>
    public void SettleStrikers()
    {
        var seat = Seats.currentPlayer;
        var striker = seat.strikerController;
        seat.gameObject.SetActive(true);
        // Only a person's seat shows its circle; a computer's driver still grows it from code.
        if (SeatHands.IsPerson(seat)) seat.powerCircle.Show();
        else seat.powerCircle.Hide();
        striker.gameObject.SetActive(false);
        striker.visualObject.SetActive(true);

        seat.isOverLapping = false;
        seat.powerCircle.SetIdleValid();
        // A striker coming from another seat, or out of a pocket, reappears beside the baseline first.
        if (seat != Seats.previousPlayer || Handler.isStrikerPotted) seat.SetSpawnOuter();
        StartCoroutine(GlideToBase(seat));

        Handler.ResetTurnPotList();
        if (StatsData.PowerAimActive) PowerAimManager.Instance?.AimUsed();
        // A guide switched on and never shot must not steer the next seat's striker.
        GuideSystem.Instance?.hideGuideLines();
    }

    // A turn never starts with the striker on a puck: it goes to the nearest free spot of its baseline, and
    // the spot is asked again on arrival, in case a puck given back to the board came to lie there meanwhile.
    IEnumerator GlideToBase(PlayerController seat)
    {
        yield return Wait.Seconds(Rng.Range(0f, 0.4f));
        var striker = seat.strikerController;
        var body = striker.visualObject.transform;
        striker.strikerBasePos = FreeSpot(seat, striker.strikerBasePos);
        var glide = body.MoveTo(striker.strikerBasePos, 0.4f);
        yield return Wait.Until(() => !glide.IsActive);
        body.position = striker.strikerBasePos = FreeSpot(seat, striker.strikerBasePos);
        // A match the server keeps opens its turns from the server's own snapshots, at its word.
        if (RemoteMatch.Instance is { } remote)
        {
            remote.BoardSettled();
            yield break;
        }
        seat.MyTurnSequence();
        GuideSystem.Instance?.ResetTemps();
        ShotRecorder.Instance?.TurnOpened();
        if (Settings.game_Type == GAME_TYPE.CPU) CpuManager.Instance?.TurnStarted(seat);
        if (Settings.game_Type != GAME_TYPE.ONLINE && !Settings.autoPlay) yield break;
        Handler.SetBotValid();
        BotPlayerController.Instance?.TurnStarted(seat);
    }

    static Vector3 FreeSpot(PlayerController seat, Vector3 wanted) =>
        seat.strikerTriggerController.NearestFreeSpot(wanted, seat.hitterMover.z_Aligned);

    public void ChangeTable() => ThemeManager.Instance?.ChangeTable();
}
