using Carrom.Game.Economy;

namespace Carrom.Game.Board;

/// <summary>The extra launch power of the striker the player has selected in the shop.</summary>
public static class StrikerPower
{
    /// <summary>The selected item's power (in a server's match, the server's), a plain number a replay can keep; 0 without the shop's items.</summary>
    public static int OfSelectedStriker() => EquippedStriker.Power;
}
