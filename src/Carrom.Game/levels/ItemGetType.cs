namespace Carrom.Game.Levels;

/// <summary>What a flying reward icon carries to the top bar.</summary>
public enum ItemGetType { Coin = 0, Gem = 1, Star = 2, Crown = 3 }
