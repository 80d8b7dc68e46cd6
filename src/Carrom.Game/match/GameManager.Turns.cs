using Carrom.Game.App.Feedback;
using Carrom.Game.Board;
using Carrom.Game.Input;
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

    public void ChangeTurn_Challenge(bool _)
    {
        var seat = Seats.currentPlayer;
        var potted = Handler.turnPotList;
        if (Handler.isStrikerPotted) GiveBack(potted);
        else foreach (var puck in potted) seat.AddPuck(puck);

        Handler.isSameTurn = true;
        if (Handler.isStrikerPotted)
        {
            LoseLifeAndStreak(seat);
            Cheer("Striker Potted", CHEER_TYPE.FOUL);
            return;
        }
        if (potted.Count == 0)
        {
            LoseLifeAndStreak(seat);
            return;
        }
        CountScoringShot(seat, potted.Count);
    }

    public void ChangeTurn_Classic(bool _)
    {
        var seat = Seats.currentPlayer;
        var potted = Handler.turnPotList;
        Handler.isSameTurn = potted.Count > 0 && !Handler.isStrikerPotted;
        if (potted.Count > 0 && Handler.isStrikerPotted) GiveBack(potted);
        else if (potted.Count > 0) CreditShot(seat, potted);

        if (Handler.isSameTurn)
        {
            CountScoringShot(seat, potted.Count);
            return;
        }
        seat.ReturnCover();
        if (Handler.isStrikerPotted)
        {
            seat.RemoveLastPuck();
            ClearStreak(seat);
            Cheer("Striker Potted", CHEER_TYPE.FOUL);
        }
        else LoseLifeAndStreak(seat);
    }

    // The queen waits for a cover; an opponent's colour goes back and ends the turn; anything else is
    // credited, a waiting queen first.
    void CreditShot(PlayerController seat, List<CoinController> potted)
    {
        foreach (var puck in potted)
        {
            if (puck.ballColor == Ball_Color.RED) seat.SetCover(puck);
            else if (Settings.carrom_Mode == CARROM_MODE.BLACKWHITE && puck.ballColor != seat.bw_Puck)
            {
                Handler.isSameTurn = false;
                puck.resetCoinToPos();
            }
            else
            {
                seat.CheckCover();
                seat.AddPuck(puck);
            }
        }
    }

    void CountScoringShot(PlayerController seat, int potted)
    {
        if (potted >= 2) Cheer("AMAZING", CHEER_TYPE.AMAZING);
        seat.playerInfo.pCombos += potted;
        if (seat.playerInfo.pCombos > 1) Cheer(seat.playerInfo.pCombos.ToString(), CHEER_TYPE.COMBO);
        seat.playerInfo.potsTaken += potted;
    }

    // The counts are those of the position before the shot's pucks go back, so the end-of-match test that
    // follows sees the queen still on the board. The shot's pucks also leave the seat's list: a puck back in
    // play must not keep scoring for the seat, nor be credited twice when it drops again.
    void CheckQueenLeft()
    {
        var queenOnBoard = Handler.totalRedLeft > 0;
        var queenLeft = Settings.carrom_Mode == CARROM_MODE.FREESTYLE
            ? queenOnBoard && Handler.totalRedLeft == Handler.totalPucksLeft
            : queenOnBoard && (Handler.totalBlackLeft == 0 || Handler.totalWhiteLeft == 0);
        if (!queenLeft) return;
        Handler.isSameTurn = false;
        Seats.currentPlayer.GiveBackShot(Handler.turnPotList);
        Seats.currentPlayer.RemoveLastPuck();
        Cheer("Queen Left!!", CHEER_TYPE.FOUL);
    }

    public void CommitTurn()
    {
        var handler = Settings.gameOverHandler;
        handler.isGameOver = Handler.CheckGameOver();
        if (handler.isGameOver)
        {
            GameOver(false);
            return;
        }
        Seats.NextTurn();
        SettleStrikers();
    }

    /// <summary>A puck dropped into a pocket showing its bonus striker: one more challenge life.</summary>
    public void extraStrike() => Seats.SetLives(+1);

    public void showHappyMessage() => Cheer(happyWords[Rng.Range(0, happyWords.Length)], CHEER_TYPE.HAPPY_WORD);

    static void GiveBack(List<CoinController> pucks)
    {
        foreach (var puck in pucks) puck.resetCoinToPos();
    }

    static void LoseLifeAndStreak(PlayerController seat)
    {
        Seats.SetLives(-1);
        ClearStreak(seat);
    }

    static void ClearStreak(PlayerController seat)
    {
        seat.playerInfo.pAllLifes = false;
        seat.playerInfo.pAllCombo = false;
        seat.playerInfo.pCombos = 0;
    }

    static void Cheer(string message, CHEER_TYPE type) => CheersManager.Instance?.showCheer(message, type);
}
