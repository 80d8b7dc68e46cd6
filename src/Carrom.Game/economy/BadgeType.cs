namespace Carrom.Game.Economy;

/// <summary>An item's rarity; the value's name is the badge's text.</summary>
public enum BadgeType { B = 0, A = 1, S = 2, SS = 3, SSS = 4 }
