namespace Carrom.Server.Matches;

/// <summary>
/// The game's engine, settings and store are process-wide: whatever uses them outside a resolver lane
/// (laying out openings, reading the new player's defaults) takes this one lock, even with two servers in one process.
/// </summary>
public static class GameProcess
{
    public static readonly Lock Gate = new();
}
