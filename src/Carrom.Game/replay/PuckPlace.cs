namespace Carrom.Game.Replay;

/// <summary>Where a puck is when a turn opens: on the board, or out of play in a pocket's tray.</summary>
public enum PuckPlace { OnBoard, Out }
