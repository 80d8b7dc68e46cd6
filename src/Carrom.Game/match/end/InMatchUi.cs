using Carrom.Game.App.Feedback;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>What <see cref="InMatchUiBuilder"/> made, for the play scene's builder to wire to the match.</summary>
public sealed record InMatchUi(
    CtrUI ctrUI,
    CheersManager cheers,
    ToastController toast,
    PopupPause pause,
    PopupPause pauseOnline,
    PopupContinue popupContinue,
    Popup_GameOver gameOver,
    Online.Popup_GameOverOnline gameOverOnline,
    SceneObject levelPile,
    Label txtLevelPlaying,
    SceneObject bottomPowerBar,
    RectTransform controls)
{
    /// <summary>Hands the pieces the match reads to its controllers.</summary>
    public void WireTo(GameManager game, PlayerManager seats)
    {
        game.levelPile = levelPile;
        game.txtLevelPlaying = txtLevelPlaying;
        game.popupGameOver = gameOver;
        game.popupGameOverOnline = gameOverOnline;
        seats.bottomPowerBar = bottomPowerBar;
    }
}
