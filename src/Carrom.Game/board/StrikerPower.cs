namespace Carrom.Game.Board;

/// <summary>The extra launch power of the striker the player has selected in the shop.</summary>
public static class StrikerPower
{
    /// <summary>No striker item adds power until the shop's items exist; then this reads the selected item's power.</summary>
    public static int OfSelectedStriker() => 0;
}
