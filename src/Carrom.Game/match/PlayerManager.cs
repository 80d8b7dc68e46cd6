using Carrom.Platform.Scenes;

namespace Carrom.Game.Match;

/// <summary>The seats and whose turn it is.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    /// <summary>The four seats in seat order; a two-seat match uses positions 0 and 2.</summary>
    public List<PlayerController> playersList = new();
    public PlayerController currentPlayer = null!;
    /// <summary>The seat that was current when a seat was last made current.</summary>
    public PlayerController? previousPlayer;

    public int lives, livesLeft;

    /// <summary>Adds or takes challenge lives; never below none.</summary>
    public void SetLives(int change) => livesLeft = Math.Max(0, livesLeft + change);
}
