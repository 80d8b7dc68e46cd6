namespace Carrom.Game.Bots;

/// <summary>
/// Query layers of the shot search. The probes and the strikers stay out of its casts: a probe must not
/// find itself or its neighbours, and the striker on the baseline is the body that is about to move.
/// </summary>
public static class BotLayers
{
    public const int Default = 0;
    public const int Probe = 8;
    public const int Striker = 9;

    /// <summary>Pucks, cushions, pockets and pegs.</summary>
    public const int Board = 1 << Default;
}
