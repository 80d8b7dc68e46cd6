using Carrom.Game.Match;

namespace Carrom.Game.Economy;

/// <summary>One kind of chest: its looks (drawn by code from its type) and the level type whose cards it holds.</summary>
public sealed record ChestConfigs
{
    public required CHEST_TYPE itemType { get; init; }
    public required LEVEL_TYPE inLevel { get; init; }

    public string chestBottom => ChestArt.BodyName(itemType);
    public string chestTop => ChestArt.LidName(itemType);
    public string blurry => ChestArt.GlowName(itemType);
}
