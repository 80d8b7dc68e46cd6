using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Economy;

/// <summary>The item record of the striker in use, for the two ratings that change play.</summary>
public static class EquippedStriker
{
    static EquippedStriker() => Engine.ResetsWithProcess(() => FromServer = null);

    /// <summary>None before the shop's items are loaded, or for a stored id no striker has.</summary>
    public static AssetItemData? Item => AssetsManager.Instance?.GetAssetItemData(ITEM_TYPE.STRIKER, ShopData.StrikerSelected);

    /// <summary>
    /// The power and aim every seat plays with in a match a game server keeps, as its snapshots say, so each
    /// shot here plays as the server resolves it (the local inventory is the player's own file); null elsewhere.
    /// </summary>
    public static (int Power, int Aim)? FromServer { get; set; }

    public static int Power => FromServer?.Power ?? Item?.power ?? 0;

    public static int Aim => FromServer?.Aim ?? Item?.aim ?? 0;
}
