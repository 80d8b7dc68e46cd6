using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Online;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Match;

/// <summary>
/// One seat at the board: its striker, aim pivot and stick, the pucks credited to it and its waiting
/// queen, its card on the top bar and its turn timer.
/// </summary>
public sealed class PlayerController : Behaviour
{
    public PLAYER_INDEX playerIndex;
    public bool isCPU, isOnline;
    public PlayerInfoCard? infoCard;
    public PlayerInfo playerInfo = new(PLAYER_INDEX.PLAYER_1);
    public StrikerController strikerController = null!;
    public StrikerTriggerController strikerTriggerController = null!;
    public HitterMover hitterMover = null!;
    public PowerCircle powerCircle = null!;

    public readonly List<CoinController> pucksPotted = [];
    public Ball_Color bw_Puck = Ball_Color.BLACK;
    public bool isCoverPending;
    public CoinController? coverBall;
    public int myScore, redPotted, blackPotted, whitePotted;

    public SceneObject goti = null!, gotiBoss = null!, dandi = null!, dandiBoss = null!;
    public Vector3 dandiOriginalPos, dandiHitPos;
    public bool isOverLapping;

    public float TIMER_2P = 25f, TIMER_4P = 20f, TIME_FOR_TURN = 15f;
    public bool isTimerActive;
    public float timeLeft, timerMultiplier;

    public SceneObject spawnInner = null!, spawnOuter = null!;

    // The record is taken when the seat wakes with the scene, so seats a two-seat match never shows still
    // have one for the ranking.
    protected override void Awake()
    {
        playerInfo = UsersManager.GetInfo_Player(playerIndex) ?? new PlayerInfo(playerIndex);
        dandiOriginalPos = dandi.transform.localPosition;
        dandiBoss.SetActive(false);
    }

    protected override void Update()
    {
        gotiBoss.transform.SetPositionAndRotation(goti.transform.position, goti.transform.rotation);
        if (!strikerController.isStrikerRested) return;
        dandiBoss.transform.position = gotiBoss.transform.position;
        dandiBoss.transform.eulerAngles = gotiBoss.transform.eulerAngles;
        if (!MatchControlsGate.ClockFrozen) UpdateTimer();
    }

    // Scoring.

    public void AddPuck(CoinController puck)
    {
        pucksPotted.Add(puck);
        PlayerManager.Instance?.SetUI();
    }

    /// <summary>A seat holding a single credited puck keeps it.</summary>
    public void RemoveLastPuck()
    {
        if (pucksPotted.Count < 2) return;
        pucksPotted[^1].resetCoinToPos();
        pucksPotted.RemoveAt(pucksPotted.Count - 1);
        PlayerManager.Instance?.SetUI();
    }

    /// <summary>The shot's pucks go back to the board and out of this seat's credit.</summary>
    public void GiveBackShot(IEnumerable<CoinController> shot)
    {
        foreach (var puck in shot)
        {
            puck.resetCoinToPos();
            pucksPotted.Remove(puck);
        }
        PlayerManager.Instance?.SetUI();
    }

    /// <summary>Every credited puck goes back to the board.</summary>
    public void ReturnAllPucks()
    {
        foreach (var puck in pucksPotted) puck.resetCoinToPos();
        pucksPotted.Clear();
        PlayerManager.Instance?.SetUI();
    }

    public void SetCover(CoinController? coinController)
    {
        if (coinController is null) return;
        coverBall = coinController;
        isCoverPending = true;
    }

    public void CheckCover()
    {
        if (!isCoverPending) return;
        isCoverPending = false;
        AddPuck(coverBall!);
    }

    public void ReturnCover()
    {
        if (!isCoverPending) return;
        isCoverPending = false;
        coverBall!.resetCoinToPos();
    }

    public void ResetCover() => isCoverPending = false;

    /// <summary>Points by colour: the sum over the credited pucks.</summary>
    public int ComputeScore() => pucksPotted.Sum(puck => puck.ballColor switch
    {
        Ball_Color.BLACK => (int)Ball_Score.BLACK,
        Ball_Color.YELLOW => (int)Ball_Score.YELLOW,
        Ball_Color.RED => (int)Ball_Score.RED,
        _ => 0,
    });

    // Seat visibility and the turn.

    // The striker's shadow and shine live outside the seat, so they are switched with it.
    public void ShowPlayer()
    {
        gameObject.SetActive(true);
        strikerTriggerController.stickyShadow?.ShowShadow();
        strikerTriggerController.stickyShine?.ShowShine();
    }

    public void HidePlayer()
    {
        gameObject.SetActive(false);
        strikerTriggerController.stickyShadow?.HideShadow();
        strikerTriggerController.stickyShine?.HideShine();
    }

    /// <summary>The striker reappears beside the baseline, at its own height.</summary>
    public void SetSpawnOuter()
    {
        var body = strikerController.visualObject.transform;
        var spawn = spawnOuter.transform.position;
        body.position = new Vector3(spawn.X, body.position.Y, spawn.Z);
    }

    public void MyTurnSequence()
    {
        strikerController.ReadyForTurn();
        powerCircle.powerTap.CancelPress();
        strikerController.ResetRotation();
        // A computer's or online opponent's handle stays hidden; its driver still slides it from code.
        if (SeatHands.IsPerson(this)) hitterMover.Show();
        hitterMover.SetMoverPos(strikerController.strikerBasePos);
        strikerController.gameObject.SetActive(true);
        strikerTriggerController.stickyShadow?.ShowShadow();
        strikerTriggerController.stickyShine?.ShowShine();
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.TurnChange, 0.5f);
    }

    public void ConfigureOnline() => isOnline = true;

    public void CoinTapped(SceneObject puck)
    {
        var towards = puck.transform.position - goti.transform.position;
        var yaw = MathF.Atan2(towards.X, towards.Z) * 180f / MathF.PI;
        goti.transform.RotateTo(new Vector3(0f, yaw, 0f), 0.2f).SetEase(Ease.InOutCubic);
    }

    public void ResetGameInfo()
    {
        StopTimer();
        playerInfo.resetGameInfo();
    }

    public void SetPlayerInfo(string name, Carrom.Platform.Rendering.Sprite? picture, int userLevel)
    {
        playerInfo.pName = name;
        playerInfo.pSprite = picture;
        playerInfo.pUserLevel = userLevel;
    }

    // The turn timer.

    public void SetTimerMultiplier()
    {
        TIME_FOR_TURN = LocalStorage.getInstance().players_Playing == PLAYERS_PLAYING.FOUR_PLAYER ? TIMER_4P : TIMER_2P;
        timerMultiplier = 100f / TIME_FOR_TURN;
    }

    public void StartTimer()
    {
        SetTimerMultiplier();
        isTimerActive = true;
        timeLeft = TIME_FOR_TURN;
        UpdateProgress();
    }

    public void StopTimer()
    {
        isTimerActive = false;
        timeLeft = 0f;
        UpdateProgress();
    }

    public void PauseTimer() => isTimerActive = false;

    public void ResumeTimer() => isTimerActive = true;

    public void UpdateTimer()
    {
        if (!isTimerActive) return;
        timeLeft -= Time.deltaTime;
        if (timeLeft > 0f)
        {
            UpdateProgress();
            return;
        }
        TimeUp();
    }

    // A third time-out takes every credited puck back to the board; the turn passes as an empty shot.
    void TimeUp()
    {
        isTimerActive = false;
        var hearts = infoCard?.lifeHandler;
        hearts?.ReduceLife(HEART_LOST_REASON.TimeUp);
        if (hearts?.lifeLeft == 0) ReturnAllPucks();
        GameManager.Instance!.ChangePlayerTurn(false);
    }

    public void UpdateProgress()
    {
        if (infoCard?.timerOverlay is { } ring) ring.fillAmount = timerMultiplier * timeLeft / 100f;
    }
}
