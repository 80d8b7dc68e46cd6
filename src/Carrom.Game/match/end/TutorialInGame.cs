using Carrom.Game.Input;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>
/// The first-match lesson: short steps over the board, each done by doing it — slide the striker, turn the
/// aim, shoot — then what the hearts and the clock mean. It can be skipped, and once finished or skipped it
/// never comes back unless the settings ask for it again. The turn clock stands still while it shows.
/// </summary>
public sealed class TutorialInGame : Singleton<TutorialInGame>
{
    public enum Step { Move, Aim, Shoot, Clock }

    public const string moveStriker = "MOVE THE STRIKER!";
    public const string aimStriker = "TURN THE AIM!";
    public const string powerStriker = "SHOOT THE STRIKER!!";
    public const string clockTitle = "HEARTS AND THE CLOCK";

    /// <summary>Each step's title and how to do it.</summary>
    public static readonly (string title, string how)[] Steps =
    [
        (moveStriker, "Drag the knob below the board, or hold the left or right arrow key."),
        (aimStriker, "Turn the wheel, hold A or D, or click a puck to aim at it."),
        (powerStriker, "Press on the ring, pull back and let go, or hold Space and let go."),
        (clockTitle, "The ring round your picture is your turn's clock. When it runs out you lose a heart, and after three your pucks go back on the board."),
    ];

    /// <summary>How far the striker must slide, in board units, and the aim turn, in degrees, to count as done.</summary>
    const float SlideDone = 0.3f, TurnDone = 4f;
    /// <summary>Seconds after the shot before the last step appears, so the shot can be watched first.</summary>
    const float ClockStepDelay = 1.5f;

    public SceneObject parent = null!;
    public SceneObject textBg = null!;
    public Label txtValue = null!, txtHow = null!;
    public SceneObject doneButton = null!;
    public bool isTutorialActive;
    public bool task1, task2;
    public Step step;

    bool started;
    float stepStartX, stepStartYaw, clockAt;

    /// <summary>The lesson is on screen, so the turn clock must not run.</summary>
    public static bool Showing => Instance is { isTutorialActive: true, textBg.activeSelf: true };

    protected override void Update()
    {
        if (!started)
        {
            // It waits for a card opening the match (the teams card) to be closed, and for a match of the
            // player's own: in a game server's match the turn clock runs on the server, lesson or not.
            if (!GameData.LessonDone && !LocalStorage.getInstance().autoPlay && RemoteMatch.Instance is null && FirstTurnIsPlayable() && !MatchControlsGate.PopupOpen)
                StartTutorial();
            return;
        }
        if (isTutorialActive) Watch();
    }

    static bool FirstTurnIsPlayable() =>
        SeatHands.CurrentPerson is { strikerController.isStrikerRested: true } seat && seat.hitterMover.gameObject.activeInHierarchy;

    public void StartTutorial()
    {
        StopTutorial();
        started = true;
        isTutorialActive = true;
        parent.SetActive(true);
        Show(Step.Move);
    }

    public void StopTutorial()
    {
        isTutorialActive = false;
        task1 = task2 = false;
        parent.SetActive(false);
        textBg.SetActive(false);
    }

    /// <summary>The skip button, and the last step's button: the lesson is over for good.</summary>
    public void Click_Done()
    {
        GameData.LessonDone = true;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.TutorialTask1, 1f);
        StopTutorial();
    }

    void Show(Step next)
    {
        step = next;
        var (title, how) = Steps[(int)next];
        txtValue.text = title;
        txtHow.text = how;
        textBg.SetActive(true);
        doneButton.SetActive(next == Step.Clock);
        if (SeatHands.CurrentPerson is { } seat)
        {
            stepStartX = StrikerAlong(seat);
            stepStartYaw = seat.goti.transform.eulerAngles.Y;
        }
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.TutorialTask2, 1f);
    }

    void Watch()
    {
        var seat = SeatHands.CurrentPerson;
        switch (step)
        {
            // A shot taken before its step (straight after a slide, say) still counts as the shooting step done.
            case Step.Move or Step.Aim or Step.Shoot when seat is { strikerController.isStrikerRested: false } || seat is null:
                task2 = true;
                textBg.SetActive(false);
                step = Step.Clock;
                clockAt = Time.time + ClockStepDelay;
                break;
            case Step.Move when seat is not null && MathF.Abs(StrikerAlong(seat) - stepStartX) > SlideDone:
                task1 = true;
                Show(Step.Aim);
                break;
            case Step.Aim when seat is not null && MathF.Abs(Turned(seat.goti.transform.eulerAngles.Y - stepStartYaw)) > TurnDone:
                Show(Step.Shoot);
                break;
            case Step.Clock when !textBg.activeSelf && Time.time >= clockAt:
                Show(Step.Clock);
                break;
        }
    }

    /// <summary>The striker's place along its seat's baseline.</summary>
    static float StrikerAlong(PlayerController seat)
    {
        var at = seat.strikerController.visualObject.transform.position;
        return seat.hitterMover.z_Aligned ? at.Z : at.X;
    }

    static float Turned(float degrees) => (degrees % 360f + 540f) % 360f - 180f;
}
