namespace Carrom.Game.Art.Board;

/// <summary>What is turned or inlaid into a puck's face.</summary>
public enum PuckPattern
{
    /// <summary>A plain polished face.</summary>
    Solid,
    /// <summary>One groove near the edge, as on tournament pieces.</summary>
    Rim,
    /// <summary>Concentric lathe rings across the face.</summary>
    TurnedRings,
    /// <summary>A deep groove and an inlaid centre.</summary>
    Engraved,
    /// <summary>A small six-petal flower inlaid in the middle.</summary>
    Flower,
}
