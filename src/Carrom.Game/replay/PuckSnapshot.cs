namespace Carrom.Game.Replay;

/// <summary>
/// One puck of the rack: its colour, where it lies (for a puck out of play, the tray it went to), and its
/// home spot, where a rule that gives it back sends it. A puck is round, so which way it is turned is only
/// its look and is not kept.
/// </summary>
public sealed record PuckSnapshot(Ball_Color Colour, PuckPlace Place, float X, float Z, float HomeX, float HomeZ);
