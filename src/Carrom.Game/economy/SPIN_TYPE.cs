namespace Carrom.Game.Economy;

/// <summary>A spin of the wheel: the daily free one or one paid for.</summary>
public enum SPIN_TYPE { FREE = 0, PAID = 1 }
