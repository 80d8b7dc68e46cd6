using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Replay;

/// <summary>
/// Shows the last shot again: the replay button or R, between shots on a person's turn. The shot is played
/// again from the snapshot its turn opened from, with its own command, by the same simulation, so it is
/// exact and nothing is recorded frame by frame. The button (or R) during a replay switches slow motion.
/// While it plays the turn's clock stands still, a blocker takes every press, the shot's seat is shown with
/// its camera, and the rules do not run; at rest the board the shot left is checked and the turn that was
/// open comes back as it was.
/// </summary>
public sealed class InstantReplay : Singleton<InstantReplay>
{
    /// <summary>Slow motion plays the shot at this share of its speed.</summary>
    public const float SlowMotion = 0.3f;
    /// <summary>The restored board runs one physics step, at least, before the shot is let go.</summary>
    const float SettleSeconds = 0.1f;

    public Button replayButton = null!;
    public SceneObject blocker = null!;
    public SceneObject bannerHolder = null!;
    public Label banner = null!;
    public bool isPlaying, slow;
    /// <summary>Whether the last replay ended on exactly the board the shot left.</summary>
    public bool? lastMatched;

    PlayedShot? shot;
    float clockLeft;
    bool clockRunning;
    BALL_SPIN_LOOKAT spinChosen;

    protected override void Update()
    {
        replayButton.interactable = isPlaying || CanStart;
        if (PlatformInput.GetKeyDown(Key.R)) Click_Replay();
    }

    /// <summary>A shot to show, on a person's turn that has opened and not started its own shot, nor taken its power aim, yet, with no popup open.</summary>
    public bool CanStart => ShotRecorder.Instance is { lastShot: { } last, Opening: { } opening, ShotUnderWay: false } && ReferenceEquals(last.Outcome.After, opening)
                            && SeatHands.CurrentPerson is { strikerController: { isStrikerRested: true, isMouseDown: false } }
                            && GameManager.Instance is { isGamePaused: false } && !LocalStorage.getInstance().gameOverHandler.isGameOver
                            && !StatsData.PowerAimActive && !MatchControlsGate.PopupOpen;

    public void Click_Replay()
    {
        if (isPlaying) SetSlow(!slow);
        else if (CanStart) Play(slow: false);
    }

    public void Play(bool slow)
    {
        shot = ShotRecorder.Instance!.lastShot!;
        var seat = PlayerManager.Instance!.currentPlayer;
        clockLeft = seat.timeLeft;
        clockRunning = seat.isTimerActive;
        spinChosen = HitterManager.Instance?.lookAt ?? BALL_SPIN_LOOKAT.NONE;
        isPlaying = true;
        GameManager.Instance!.isReplaying = true;
        ShotRecorder.Instance.paused = true;
        blocker.SetActive(true);
        bannerHolder.SetActive(true);
        SetSlow(slow);
        SnapshotLoader.Load(shot.Before);
        SnapshotLoader.OpenTurn();
        FreezeClocksAndControls();
        Invoke(LetGo, SettleSeconds);
    }

    void LetGo() => RemoteSeatDriver.Play(shot!.Command);

    void SetSlow(bool on)
    {
        slow = on;
        Time.timeScale = on ? SlowMotion : 1f;
        banner.text = on ? "REPLAY · SLOW MOTION" : "REPLAY · click or R: slow motion";
    }

    /// <summary>The replayed shot has come to rest, where the rules would now judge it: check the board and go back to the open turn.</summary>
    public void ShotRested()
    {
        var board = SnapshotExtractor.Extract().Pucks;
        lastMatched = ReplayJson.Write(board) == ReplayJson.Write(shot!.Outcome.AtRest);
        if (lastMatched == false) DebugConsole.Warning("the replay did not end on the board the shot left");
        // A guided shot shows its guide again for nothing; the open turn had none.
        if (shot.Command.PowerAim) PowerAimManager.Instance?.AimUsed();
        GuideSystem.Instance?.hideGuideLines();
        SnapshotLoader.Load(shot.Outcome.After);
        SnapshotLoader.OpenTurn();
        var seat = PlayerManager.Instance!.currentPlayer;
        seat.timeLeft = clockLeft;
        seat.isTimerActive = clockRunning;
        seat.UpdateProgress();
        // The replayed shot's spin was set for it; the open turn keeps the spin its player chose.
        if (HitterManager.Instance is { } spin) spin.lookAt = spinChosen;
        End();
    }

    void End()
    {
        isPlaying = false;
        Time.timeScale = 1f;
        GameManager.Instance!.isReplaying = false;
        ShotRecorder.Instance!.paused = false;
        blocker.SetActive(false);
        bannerHolder.SetActive(false);
    }

    // No clock runs during a replay, and the handle and the power circle stay away: the shot plays itself.
    static void FreezeClocksAndControls()
    {
        var seats = PlayerManager.Instance!;
        foreach (var seat in seats.playersList) seat.PauseTimer();
        seats.currentPlayer.hitterMover.Hide();
        seats.currentPlayer.powerCircle.Hide();
    }
}
