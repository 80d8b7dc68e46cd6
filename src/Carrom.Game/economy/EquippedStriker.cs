using Carrom.Game.Profile;

namespace Carrom.Game.Economy;

/// <summary>The item record of the striker in use, for the two ratings that change play.</summary>
public static class EquippedStriker
{
    /// <summary>None before the shop's items are loaded, or for a stored id no striker has.</summary>
    public static AssetItemData? Item => AssetsManager.Instance?.GetAssetItemData(ITEM_TYPE.STRIKER, ShopData.StrikerSelected);
}
