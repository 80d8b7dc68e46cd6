using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>The turn's book-keeping the bodies write into: what fell this shot and whether the striker did.</summary>
public sealed class GameHandler : Singleton<GameHandler>
{
    public CoinPatternManager coinPatternManager = null!;
    public PlayerManager playerManager = null!;

    /// <summary>Pucks that entered a pocket during the current shot, in the order they went in.</summary>
    public readonly List<Board.CoinController> turnPotList = new();
    public bool isSameTurn;
    public bool isStrikerPotted;
    public bool isInFoul;

    public void AddtoTurnPotList(Board.CoinController puck) => turnPotList.Add(puck);

    /// <summary>Run at every turn start.</summary>
    public void ResetTurnPotList()
    {
        turnPotList.Clear();
        isStrikerPotted = false;
        isSameTurn = false;
    }

    /// <summary>Turns the current seat's aim toward the first puck in play, if any.</summary>
    public void SetRandomCoinTapped()
    {
        foreach (var coin in coinPatternManager.coins)
        {
            if (!coin.isCoinActive) continue;
            playerManager.currentPlayer.CoinTapped(coin.gameObject);
            return;
        }
    }
}
