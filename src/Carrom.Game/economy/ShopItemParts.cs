using Carrom.Game.Profile;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Economy;

/// <summary>
/// What a parts card needs of a shop item: how many parts own it, its badge and picture, and the parts
/// stored so far. The one place the chests read shop items.
/// </summary>
public sealed class ShopItemParts(int id, ITEM_TYPE itemType, int partsRequired, BadgeType badge, Sprite picture,
    LEVEL_TYPE unlockLevel = LEVEL_TYPE.NORMAL)
{
    public const string Unlocked = "UNLOCKED";

    public int Id => id;
    public ITEM_TYPE ItemType => itemType;
    public int PartsRequired => partsRequired;
    public string Badge => badge.ToString();
    public Sprite Picture => picture;
    /// <summary>The level type whose chests may carry the item's parts.</summary>
    public LEVEL_TYPE UnlockLevel => unlockLevel;

    public int Parts
    {
        get => ShopData.GetParts(id, itemType);
        set => ShopData.SetParts(id, itemType, value);
    }

    /// <summary>Whether the stored parts own the item.</summary>
    public bool MarkStatus() => Parts >= partsRequired;

    /// <summary>The shop item a card names; none while the shop has no such item.</summary>
    public static ShopItemParts? Of(ITEM_TYPE type, int id) => null;
}
