namespace Carrom.Protocol;

/// <summary>The words a server turns a lobby request away with, so a client can tell the player why rather than guess.</summary>
public static class Refusals
{
    public const string AlreadyInMatch = "Already in a match", NotEnoughCoins = "Not enough coins...";
}
