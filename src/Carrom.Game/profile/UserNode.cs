namespace Carrom.Game.Profile;

/// <summary>Child nodes of one user; each is also the first letter of the local keys it groups.</summary>
public static class UserNode
{
    public const string rootNode = "U";
    public const string rootVersion = "v";
    public const string userCommon = "C";
    public const string userStore = "S";
    public const string userGame = "G";
    public const string userLevel = "L";
    public const string userChests = "CH";
    public const string userEquipments = "E";
}
