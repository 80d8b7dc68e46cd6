/*
 * Numbers the board's sound effects; an unset value reads as None.
 */
namespace Carrom.Game.Sound;

public enum GO_EFFECTS
{
    None = 0, StrikerHit = 1, PuckHit = 2, PocketIn = 3, PocketOut = 4, BoundaryHit = 5, ObstableHit = 6,
    StrikerShot = 7, ErrorPot = 8,
}
