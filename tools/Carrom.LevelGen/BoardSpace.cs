using System.Numerics;
using Carrom.Game.Board;

namespace Carrom.LevelGen;

/// <summary>
/// Where a generated puck may lie: on the field, clear of the pockets, of every table's pegs (a challenge
/// may show any table), of the player's baseline and of the pucks already placed.
/// </summary>
public sealed class BoardSpace
{
    /// <summary>Pucks are laid between here and the far cushion, ahead of the player's baseline.</summary>
    public const float NearEdge = -3.9f;
    public const float FarEdge = BoardGeometry.FieldHalf - BoardGeometry.PuckRadius - 0.15f;
    /// <summary>Touching pucks of a group sit this far apart, a hair more than a diameter.</summary>
    public const float GroupSpacing = 2 * BoardGeometry.PuckRadius + 0.01f;
    /// <summary>Loose pucks keep a little air between them.</summary>
    const float LooseSpacing = 2 * BoardGeometry.PuckRadius + 0.08f;
    const float PocketClearance = 1.3f;
    const float PegClearance = BoardGeometry.PuckRadius + 0.35f + 0.05f;

    static readonly Vector2[] Pegs = TableStyle.All.SelectMany(style => style.pegs).Select(Flat).Distinct().ToArray();
    static readonly Vector2[] Pockets = Enumerable.Range(0, 4).Select(i => Flat(BoardGeometry.PocketPosition(i))).ToArray();

    public readonly List<Vector2> placed = [];

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public bool IsFree(Vector2 p, float spacing = LooseSpacing) =>
        Math.Abs(p.X) <= FarEdge && p.Y <= FarEdge && p.Y >= NearEdge
        && Pockets.All(pocket => Vector2.Distance(p, pocket) >= PocketClearance)
        && Pegs.All(peg => Vector2.Distance(p, peg) >= PegClearance)
        && placed.All(other => Vector2.Distance(p, other) >= spacing);

    /// <summary>Places the whole group, or nothing when any of it is not free.</summary>
    public bool TryPlace(IReadOnlyList<Vector2> group)
    {
        for (var i = 0; i < group.Count; i++)
        {
            if (!IsFree(group[i], LooseSpacing)) return false;
            for (var j = 0; j < i; j++)
                if (Vector2.Distance(group[i], group[j]) < GroupSpacing - 0.001f) return false;
        }
        placed.AddRange(group);
        return true;
    }
}
