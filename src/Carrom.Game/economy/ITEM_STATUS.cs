namespace Carrom.Game.Economy;

/// <summary>Where a shop item stands for this player; worked out afresh from the stored parts and selection, never stored.</summary>
public enum ITEM_STATUS { NONE = 0, FREE = 1, LOCKED = 2, UNLOCKED = 3, SELECTED = 4 }
