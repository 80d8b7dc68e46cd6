namespace Carrom.Game.Economy;

/// <summary>
/// What a reward card, shop offer or shop page deals in. The names, not the numbers, reach the store
/// (part counts are kept under "STRIKER_3" and the like).
/// </summary>
public enum ITEM_TYPE
{
    COIN = 0,
    GEMS = 1,
    POWERAIM = 2,
    FREEHAND = 3,
    PICKEYHAND = 4,
    CUE = 5,
    STRIKER = 6,
    PUCKS = 7,
    /// <summary>Nothing: a losing spin.</summary>
    NONE = 8,
    /// <summary>Power circles sold in the shop.</summary>
    POWERCIRCLE = 9,
    /// <summary>The shop's coins-and-gems page.</summary>
    IAP = 10,
    /// <summary>A key; the rewards table can name one, no card gives one.</summary>
    KEY = 11,
    /// <summary>A level chest: its card opens the chest of its level type.</summary>
    CHEST = 12,
}
