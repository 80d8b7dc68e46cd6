namespace Carrom.Game.Economy;

/// <summary>Where a reward was handed out; the reward popup reopens the wheel after a spin.</summary>
public enum ITEM_FROM { LEVEL_UP = 0, CHEST = 1, SPIN_WHEEL = 2, LEVEL_CHEST = 3, SHOP = 4 }
