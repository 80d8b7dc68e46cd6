namespace Carrom.Game.Profile;

/// <summary>The match-statistics fields that online games and challenge levels both keep.</summary>
public abstract class MatchNode
{
    public const string played = "p";
    public const string won = "w";
    public const string lost = "l";
    public const string quit = "q";
    public const string streak_best = "B";
    public const string streak_current = "b";
    public const string coins_won = "C";
    public const string gems_won = "G";
    public const string poweraim_won = "P";

    private protected MatchNode() { }
}
