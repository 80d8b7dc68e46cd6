using System.Numerics;

namespace Carrom.Game.Art.Board;

/// <summary>
/// Pegs fixed to the board. Positions are world points on the board (y = 0); the board controllers make
/// each one a solid body of <paramref name="radius"/> tagged "Obstacle".
/// </summary>
public sealed record ObstacleDesign(IReadOnlyList<Vector3> positions, float radius, ObstacleLook look);
