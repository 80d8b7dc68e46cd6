namespace Carrom.Game.Economy;

/// <summary>
/// Where a bonus stands: <see cref="ZERO"/> no time measured (never claimed, or claimed this very moment),
/// <see cref="TRUE"/> its window has passed, <see cref="FALSE"/> still inside it.
/// </summary>
public enum TIMESTAMP_STATUS { ZERO = 0, TRUE = 1, FALSE = 2 }
