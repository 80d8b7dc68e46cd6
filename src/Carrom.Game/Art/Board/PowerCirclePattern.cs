/*
 * Selects the branch PowerCircleArt.Ring uses to draw the ring.
 */
namespace Carrom.Game.Art.Board;

public enum PowerCirclePattern { Solid, Dashed, Double, Ticks, Beads, Glow }
