namespace Carrom.Game.Profile;

/// <summary>Fields of the challenge-level node; the per-stage ones get the stage number appended.</summary>
public abstract class LevelNode : MatchNode
{
    public const string stage_on = "S";
    public const string level_on = "o";
    public const string stars = "s";
    public const string crowns = "c";

    private LevelNode() { }
}
