namespace Carrom.Game.Core;

/// <summary>What a leg of a predicted shot runs into, which decides what the path does next.</summary>
public enum ShotBody
{
    /// <summary>A cushion, a peg or any other solid body the moving disc rebounds from.</summary>
    Fixed,
    /// <summary>A puck: it runs on along the line of centres.</summary>
    Coin,
    /// <summary>A pocket's mouth: the path ends.</summary>
    Pocket,
}
