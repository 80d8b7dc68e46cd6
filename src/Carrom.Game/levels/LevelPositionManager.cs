using Carrom.Platform.Scenes;

namespace Carrom.Game.Levels;

/// <summary>One group of card slots along the map's path; groups are made as the cards need them.</summary>
public sealed class LevelPositionManager : Behaviour
{
    public LevelCardBtn[] levelCardBtns = [];
    public bool hasAssignedAll;

    /// <summary>The first slot not yet given a level, or none when the group is full.</summary>
    public LevelCardBtn? NextFree => Array.Find(levelCardBtns, slot => !slot.isAssigned);
}
