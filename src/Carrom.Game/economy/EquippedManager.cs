using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Economy;

/// <summary>The profile's cards of the striker and the puck set in use.</summary>
public sealed class EquippedManager : Behaviour
{
    public EquippedItemCard strikerCard = null!, pucksCard = null!;

    public void ShowEquipped()
    {
        strikerCard.Show(InUse(ITEM_TYPE.STRIKER, ShopData.StrikerSelected));
        pucksCard.Show(InUse(ITEM_TYPE.PUCKS, ShopData.PuckSelected));
    }

    /// <summary>A stored id no item has shows the starting item, as the board plays with it.</summary>
    static AssetItemData? InUse(ITEM_TYPE type, int id) =>
        AssetsManager.Instance is { } assets ? assets.GetAssetItemData(type, id) ?? assets.GetAssetItemData(type, 0) : null;
}
