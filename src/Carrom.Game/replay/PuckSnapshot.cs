namespace Carrom.Game.Replay;

/// <summary>
/// One puck of the rack: its colour, where it lies (for a puck out of play, the tray it went to), which way
/// it is turned (the quaternion of its turn about the vertical), and its home spot, where a rule that gives it back sends it.
/// </summary>
public sealed record PuckSnapshot(Ball_Color Colour, PuckPlace Place, float X, float Z, float TurnY, float TurnW, float HomeX, float HomeZ);
