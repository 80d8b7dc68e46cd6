/*
 * Picks a peg's colours and pattern; ObstacleArt paints anything but Brass as wood.
 */
namespace Carrom.Game.Art.Board;

public enum ObstacleLook { Brass, Wood }
