using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>A card of an item in use: its picture, its name and its kind.</summary>
public sealed class EquippedItemCard : Behaviour
{
    public Image itemDisplay = null!;
    public Label itemNameTxt = null!, itemTypeTxt = null!;

    /// <summary>Without the shop's items the card stays empty rather than name an item it cannot show.</summary>
    public void Show(AssetItemData? item)
    {
        itemDisplay.sprite = item?.itemSprite;
        itemDisplay.enabled = item is not null;
        itemNameTxt.text = item?.itemName ?? "";
        itemTypeTxt.text = item?.itemType.ToString() ?? "";
    }
}
