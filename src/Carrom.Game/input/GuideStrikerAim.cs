using Carrom.Game.Economy;

namespace Carrom.Game.Input;

/// <summary>The aim rating of the striker the player has selected in the shop, which lengthens the guide's arrows.</summary>
public static class GuideStrikerAim
{
    /// <summary>The selected item's aim (in a server's match, the server's), a plain number a replay can keep; 0 without the shop's items.</summary>
    public static int OfSelectedStriker() => EquippedStriker.Aim;
}
