namespace Carrom.Game.Economy;

/// <summary>Which countdown a timed bonus shows.</summary>
public enum TIME_TYPE { DAILY = 0, HOURLY = 1, FREE_SPIN = 2 }
