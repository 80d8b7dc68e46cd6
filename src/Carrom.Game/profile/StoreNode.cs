namespace Carrom.Game.Profile;

/// <summary>Fields of the cloud store node; no local key uses them.</summary>
public static class StoreNode
{
    public const string transactionId = "";
    public const string reward = "r";
    public const string cost = "c";
}
