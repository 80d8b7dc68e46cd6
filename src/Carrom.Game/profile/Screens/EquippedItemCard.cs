using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>A card of an item in use: its picture, its name and its kind.</summary>
public sealed class EquippedItemCard : Behaviour
{
    public Image itemDisplay = null!;
    public Label itemNameTxt = null!, itemTypeTxt = null!;

    public void Show(EquippedItem item)
    {
        itemDisplay.picture = item.picture;
        itemNameTxt.text = item.name;
        itemTypeTxt.text = item.type;
    }
}
