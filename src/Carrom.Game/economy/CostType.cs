namespace Carrom.Game.Economy;

/// <summary>What an item or offer is paid with. <see cref="Default"/> items cannot be bought; <see cref="Ads"/> offers cost a video.</summary>
public enum CostType { Default = 0, Coin = 1, Gem = 2, Ads = 3 }
