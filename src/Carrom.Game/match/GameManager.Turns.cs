using Carrom.Game.App.Transitions;
using Carrom.Game.App.Feedback;
using Carrom.Game.Core.Rules;
using Carrom.Game.Input;
using Carrom.Game.Online.Net;
using Carrom.Game.Replay;
using Carrom.Platform.Services;

namespace Carrom.Game.Match;

// The rulebook: what a shot that has come to rest, or a turn that ran out of time, does to the score,
// the queen, the lives and whose turn it is.
public sealed partial class GameManager
{
    static readonly string[] happyWords =
        ["GREAT", "AWESOME", "AMAZING", "WELL DONE", "WONDERFUL", "CARROM MASTER!!", "TRICKY SHOT!", "PRO SKILLS!"];

    /// <summary>Resolves the shot just played; with <paramref name="overRideSamePlayer"/> the seat simply keeps the turn.</summary>
    public void ChangePlayerTurn(bool overRideSamePlayer)
    {
        CanvasAnimator.Instance?.ShowView(CANVAS_ANIMATOR_VIEW.LEFT);
        CanvasAnimator.Instance?.ShowView(CANVAS_ANIMATOR_VIEW.BOTTOM);
        // A replayed shot was judged when it was played; the replay only shows it again.
        if (isReplaying)
        {
            InstantReplay.Instance?.ShotRested();
            return;
        }
        if (overRideSamePlayer) Handler.isSameTurn = true;
        else if (Settings.game_Type == GAME_TYPE.CHALLENGE)
        {
            ChangeTurn_Challenge(overRideSamePlayer);
            Handler.UpdatePucksLeft();
        }
        else
        {
            ChangeTurn_Classic(overRideSamePlayer);
            Handler.UpdatePucksLeft();
            CheckQueenLeft();
        }
        CommitTurn();
        HitterManager.Instance?.ResetSpin();
    }

    public void ChangeTurn_Challenge(bool _) => Apply(TurnRules.Challenge(Handler.Shot, CurrentTally));

    public void ChangeTurn_Classic(bool _) => Apply(TurnRules.Classic(Settings.carrom_Mode, Handler.Shot, CurrentTally));

    // Read on the counts just taken, before the shot's pucks go back, so the end-of-match test that follows
    // sees the queen still on the board.
    void CheckQueenLeft()
    {
        if (TurnRules.QueenLeft(Settings.carrom_Mode, Handler.PucksLeft, Handler.Shot, CurrentTally) is { } verdict) Apply(verdict);
    }

    static SeatTally CurrentTally => Seats.currentPlayer.Tally(Handler);

    /// <summary>Each verdict of the rules as it is applied: the shot's, then the queen-left one when it follows.</summary>
    public event Action<TurnVerdict>? VerdictApplied;

    // The verdict's hearts go first: the last one takes the credited pucks back with it.
    void Apply(TurnVerdict verdict)
    {
        VerdictApplied?.Invoke(verdict);
        var seat = Seats.currentPlayer;
        for (var k = 0; k < verdict.HeartsLost; k++) seat.infoCard?.lifeHandler?.ReduceLife(HEART_LOST_REASON.TimeUp);
        foreach (var puck in verdict.GiveBacks) Handler.CoinOf(puck).resetCoinToPos();
        seat.TakeTally(verdict.Seat, Handler);
        Handler.isSameTurn = verdict.SameTurn;
        if (verdict.LivesChange != 0) Seats.SetLives(verdict.LivesChange);
        foreach (var cheer in verdict.Cheers) Cheer(cheer.Text, cheer.Type);
        Seats.SetUI();
    }

    public void CommitTurn()
    {
        // In a match the server keeps, the server says when it is over; the board waits for its word.
        if (RemoteMatch.Instance is { } remote && Handler.CheckGameOver())
        {
            remote.BoardSettled();
            return;
        }
        var handler = Settings.gameOverHandler;
        handler.isGameOver = Handler.CheckGameOver();
        if (handler.isGameOver)
        {
            GameOver(false);
            return;
        }
        var shooter = Seats.currentPlayer;
        Seats.NextTurn();
        TurnNotice.Announce(shooter, Seats.currentPlayer, Handler.isTimedOut);
        SettleStrikers();
    }

    /// <summary>A puck dropped into a pocket showing its bonus striker: one more challenge life.</summary>
    public void extraStrike() => Seats.SetLives(+1);

    public void showHappyMessage() => Cheer(happyWords[Rng.Range(0, happyWords.Length)], CHEER_TYPE.HAPPY_WORD);

    static void Cheer(string message, CHEER_TYPE type) => CheersManager.Instance?.showCheer(message, type);
}
