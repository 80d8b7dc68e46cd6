namespace Carrom.Game.Art.Board;

/// <summary>The power circle's three looks: waiting for a pull, while the baseline handle moves, and while a shot is charged.</summary>
public enum PowerCircleLook { Idle, Mover, Tapped }
