namespace Carrom.Game.Profile;

/// <summary>Fields of the cloud chests node; no local key uses them.</summary>
public static class ChestNode
{
    public const string bronzeCount = "b";
    public const string silverCount = "s";
    public const string goldCount = "g";
    public const string diamondCount = "d";
    public const string platinumCount = "p";
}
