namespace Carrom.Game.Profile;

/// <summary>Fields of the online-games node.</summary>
public abstract class GameNode : MatchNode
{
    public const string coins_lost = "L";

    private GameNode() { }
}
