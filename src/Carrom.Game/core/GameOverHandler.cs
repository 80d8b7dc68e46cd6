namespace Carrom.Game.Core;

/// <summary>The result of the current or last match, owned by <see cref="LocalStorage"/>.</summary>
public sealed class GameOverHandler
{
    public bool isGameOver;
    public PLAYER_INDEX firstPlayer, secondPlayer, thirdPlayer, fourthPlayer;
    public GO_REASON gameOverReason;
    public GO_STATUS gameOverStatus;
    /// <summary>The device seat's record of the match just ended, for the result screens; null before any.</summary>
    public PlayerInfo? devicePlayer;

    public GameOverHandler() => ResetHandler();

    public void ResetHandler()
    {
        isGameOver = false;
        gameOverReason = GO_REASON.NONE;
        gameOverStatus = GO_STATUS.NONE;
        firstPlayer = secondPlayer = thirdPlayer = fourthPlayer = PLAYER_INDEX.NONE;
        devicePlayer = null;
    }
}
