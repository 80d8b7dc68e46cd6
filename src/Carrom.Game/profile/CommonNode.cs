/*
 * Fixes the short, compile-time keys of the common node. A cloud restore in NodeManager looks each
 * key up by its exact text and passes over unknown ones, so changing a value here would cut off
 * data already saved under the old key.
 */
namespace Carrom.Game.Profile;

/// <summary>Fields of the common node: profile, wallet, XP and totals.</summary>
public static class CommonNode
{
    public const string userName = "n";
    public const string photoId = "pi";
    public const string countPlays = "cp";
    public const string coins = "c";
    public const string gems = "g";
    public const string powerAim = "pa";
    public const string freeHand = "fh";
    public const string pickyHand = "ph";
    /// <summary>Cloud only.</summary>
    public const string chest = "ch";
    /// <summary>
    /// Only case separates this key from totalXp's "X", so keys must be compared case-sensitively.
    /// </summary>
    public const string currentXp = "x";
    public const string totalXp = "X";
    public const string userLevel = "L";
    /// <summary>Cloud only.</summary>
    public const string totalCoinsWon = "w";
    /// <summary>Cloud only.</summary>
    public const string totalCoinsLost = "l";
    public const string totalStrikerShots = "S";
    public const string totalPucksPots = "P";
}
