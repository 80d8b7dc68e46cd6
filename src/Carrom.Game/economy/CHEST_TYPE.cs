namespace Carrom.Game.Economy;

/// <summary>The six kinds of chest; each has its own colours.</summary>
public enum CHEST_TYPE { ONE = 0, TWO = 1, THREE = 2, FOUR = 3, FIVE = 4, SIX = 5 }
