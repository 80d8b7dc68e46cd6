using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Board;
using Carrom.Game.Core.Rules;
using Carrom.Game.Economy;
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
    /// <summary>An online opponent's aim error in degrees either way, drawn anew for every shot; 0 aims true.</summary>
    public float aimError;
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

    // The record is taken when the seat wakes with the scene. The seat's name and picture carry over from the
    // matching screen, but every match, a rematch too, counts from nothing.
    protected override void Awake()
    {
        playerInfo = UsersManager.GetInfo_Player(playerIndex) ?? new PlayerInfo(playerIndex);
        playerInfo.ResetMatchRecord();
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

    /// <summary>The seat's standing as the rules read it.</summary>
    public SeatTally Tally(GameHandler handler) => new(playerIndex,
        pucksPotted.Select(handler.RulePuck).ToList(),
        isCoverPending && coverBall is { } queen ? handler.RulePuck(queen) : null,
        bw_Puck, playerInfo.pCombos, playerInfo.potsTaken, playerInfo.pAllCombo, playerInfo.pAllLifes,
        infoCard?.lifeHandler?.lifeLeft);

    /// <summary>Takes the standing the rules decided; the hearts are the card's own to lose.</summary>
    public void TakeTally(SeatTally tally, GameHandler handler)
    {
        pucksPotted.Clear();
        pucksPotted.AddRange(tally.Credited.Select(handler.CoinOf));
        isCoverPending = tally.PendingQueen is not null;
        coverBall = tally.PendingQueen is { } queen ? handler.CoinOf(queen) : null;
        playerInfo.pCombos = tally.Combos;
        playerInfo.potsTaken = tally.PotsTaken;
        playerInfo.pAllCombo = tally.AllCombo;
        playerInfo.pAllLifes = tally.AllLives;
    }

    /// <summary>Points by colour: the sum over the credited pucks.</summary>
    public int ComputeScore() => pucksPotted.Sum(puck => TurnRules.Points(puck.ballColor));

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

    public void ConfigureOnline(float error = 0f)
    {
        isOnline = true;
        aimError = error;
    }

    /// <summary>An online opponent plays with a striker of its own, drawn from the shop's.</summary>
    public void UseRandomStriker()
    {
        if (AssetsManager.Instance is { } assets)
            strikerController.visualObject.GetComponent<DiscLook>()?.UseStriker(assets.GetRandomStriker());
    }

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

    // The rules take the heart (and, with the last one, the credited pucks); the turn passes as an empty shot.
    void TimeUp()
    {
        isTimerActive = false;
        GameHandler.Instance!.isTimedOut = true;
        GameManager.Instance!.ChangePlayerTurn(false);
    }

    public void UpdateProgress()
    {
        if (infoCard?.timerOverlay is { } ring) ring.fillAmount = timerMultiplier * timeLeft / 100f;
    }
}
