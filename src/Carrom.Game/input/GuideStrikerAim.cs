namespace Carrom.Game.Input;

/// <summary>The aim rating of the striker the player has selected in the shop, which lengthens the guide's arrows.</summary>
public static class GuideStrikerAim
{
    /// <summary>No striker item adds reach until the shop's items exist; then this reads the selected item's aim.</summary>
    public static int OfSelectedStriker() => 0;
}
