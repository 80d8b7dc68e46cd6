/*
 * Popup_SpinWheel.AssignItems fills each slot through Set, and when the wheel stops the popup
 * reads rewardItem back from the selected slot, so the card pictured is the card paid.
 */
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>One slot of the spin wheel: the card it would pay, its picture and its amount.</summary>
public sealed class ItemGet : Behaviour
{
    public RewardItem? rewardItem;
    public ITEM_TYPE itemType = ITEM_TYPE.NONE;
    public Image icon = null!;
    public Label textValue = null!;

    public void Set(RewardItem card)
    {
        rewardItem = card;
        itemType = card.itemType;
        icon.sprite = Icon(card.itemType);
        icon.color = card.itemType == ITEM_TYPE.NONE ? Palette.InkSoft : Color.White;
        // A COIN card of 500 reads "500"; a losing slot stays blank.
        textValue.text = card.itemType == ITEM_TYPE.NONE ? "" : card.itemValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// NONE falls to the cross, as does any type without its own picture here.
    /// </summary>
    static Sprite Icon(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.COIN => UiArt.Coin,
        ITEM_TYPE.GEMS => UiArt.Gem,
        ITEM_TYPE.POWERAIM => UiArt.Aim,
        ITEM_TYPE.FREEHAND => UiArt.Heart,
        ITEM_TYPE.PICKEYHAND => UiArt.Star,
        _ => UiArt.Close,
    };
}
