namespace Carrom.Game.Profile;

/// <summary>Fields of the cloud equipment node; no local key uses them.</summary>
public static class EquipmentNode
{
    public const string striker = "s";
    public const string puck = "p";
    public const string board = "b";
    public const string frame = "f";
    public const string glow = "g";
    public const string strikerJson = "S";
    public const string puckJson = "P";
    public const string boardJson = "B";
    public const string frameJson = "F";
    public const string glowJson = "G";
}
