using System.Collections;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Match;

/// <summary>
/// The play scene's controller. So far it holds the pause flag the bodies obey, the turn hand-over the
/// striker calls when the board has come to rest, and the settling of the next striker on its baseline.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public GameHandler gameHandler = null!;
    public PlayerManager playerManager = null!;

    public bool isGameStarting;
    /// <summary>True until the board is racked; while set the striker refuses input.</summary>
    public bool isGamePaused = true;

    /// <summary>The striker and the turn timer call this once the shot is over (<paramref name="overRideSamePlayer"/> false).</summary>
    public void ChangePlayerTurn(bool overRideSamePlayer)
    {
        if (overRideSamePlayer) gameHandler.isSameTurn = true;
        CommitTurn();
    }

    public void CommitTurn() => SettleStrikers();

    /// <summary>A puck went into a pocket that showed the bonus striker.</summary>
    public void extraStrike() => playerManager.SetLives(+1);

    /// <summary>Brings the current seat's striker back to its baseline spot and makes it shootable.</summary>
    public void SettleStrikers()
    {
        var seat = playerManager.currentPlayer;
        seat.ShowPlayer();
        seat.strikerController.gameObject.SetActive(false);
        var striker = seat.strikerController.visualObject;
        striker.SetActive(true);

        seat.isOverLapping = false;
        if (seat != playerManager.previousPlayer || gameHandler.isStrikerPotted)
        {
            var spawn = seat.spawnOuter.transform.position;
            var at = striker.transform.position;
            striker.transform.position = new(spawn.X, at.Y, spawn.Z);
        }
        StartCoroutine(SettleSequence(seat));
        gameHandler.ResetTurnPotList();
    }

    IEnumerator SettleSequence(PlayerController seat)
    {
        yield return Wait.Seconds(Rng.Range(0f, 0.4f));
        var striker = seat.strikerController.visualObject.transform;
        var glide = striker.MoveTo(seat.strikerController.strikerBasePos, 0.4f);
        yield return Wait.Until(() => !glide.IsActive);
        seat.MyTurnSequence();
    }
}
