/*
 * Builds a level record from a stage plan, a level index and a random source. Make works out the
 * puck count and the clustered share, lays groups and then loose pucks into a BoardSpace, picks a
 * queen and hands the points to Level. BoardSpace decides whether a point is allowed; this code
 * only proposes random ones. All randomness comes from the caller's Random, so the order of draws
 * affects the layout a seed gives.
 */
using System.Numerics;
using Carrom.Game.Levels;

namespace Carrom.LevelGen;

/// <summary>
/// Makes one level's layout for its place in its stage: loose pucks, and more and tighter touching groups
/// (pairs, lines, triangles, diamonds, a ring round a centre) the further along the ladder it is.
/// </summary>
public static class LayoutGenerator
{
    /// <summary>
    /// Limits both searches: clusters simply stop at the limit, while a loose puck that finds no
    /// room throws.
    /// </summary>
    const int Tries = 400;

    /// <summary>The groups a cluster is laid in, by size.</summary>
    static readonly Vector2[][] Shapes =
    [
        [new(0, 0), new(1, 0)],
        [new(0, 0), new(1, 0), new(2, 0)],
        [new(0, 0), new(1, 0), new(0.5f, 0.866f)],
        [new(0, 0), new(1, 0), new(0.5f, 0.866f), new(0.5f, -0.866f)],
        [new(0, 0), .. Enumerable.Range(0, 6).Select(k => new Vector2(MathF.Cos(k * MathF.PI / 3), MathF.Sin(k * MathF.PI / 3)))],
    ];

    public static LevelObject Make(StagePlan plan, int index, Random rng, int pucksLess, int lives)
    {
        var t = plan.Progress(index);
        // The upper bound of Next is exclusive, so the count varies by −1, 0 or 1. A planned 9,
        // plus 1, with 2 fewer asked, gives 8; the result is never below 2.
        var pucks = Math.Max(2, (int)MathF.Round(Lerp(plan.pucks.first, plan.pucks.last, t)) + rng.Next(-1, 2) - pucksLess);
        var clustered = (int)MathF.Round(pucks * Lerp(plan.clusters.first, plan.clusters.last, t));
        var space = new BoardSpace();
        // Groups go first, while the board is empty enough to take them. Loose pucks then fill up
        // to the count, including any that the clusters fell short of.
        LayClusters(space, clustered, rng);
        while (space.placed.Count < pucks) LayLoose(space, rng);
        // Drawn from the pucks actually laid, so the index is valid whatever the count came to; −1
        // leaves the level without a queen.
        var queen = rng.NextDouble() < plan.queenChance ? rng.Next(space.placed.Count) : -1;
        return Level(plan, index, space.placed, queen, lives);
    }

    static void LayClusters(BoardSpace space, int clustered, Random rng)
    {
        for (var attempt = 0; space.placed.Count < clustered && attempt < Tries; attempt++)
        {
            var left = clustered - space.placed.Count;
            // Pairs stay allowed even when one puck is left, so the list is never empty and the
            // clusters may end one over: 4 laid of 5 wanted can become 6.
            var shapes = Shapes.Where(s => s.Length <= Math.Max(2, left)).ToArray();
            var shape = shapes[rng.Next(shapes.Length)];
            var turn = (float)(rng.NextDouble() * MathF.Tau);
            var centre = RandomPoint(rng);
            // Shapes are in units of one puck spacing, so they are turned, scaled and then moved
            // to the chosen point. A refused group places nothing and just uses up a try.
            space.TryPlace(shape.Select(p => centre + Vector2.Transform(p, Matrix3x2.CreateRotation(turn)) * BoardSpace.GroupSpacing).ToArray());
        }
    }

    static void LayLoose(BoardSpace space, Random rng)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
            if (space.TryPlace([RandomPoint(rng)])) return;
        throw new InvalidOperationException($"no room for puck {space.placed.Count + 1}");
    }

    static Vector2 RandomPoint(Random rng) => new(
        Lerp(-BoardSpace.FarEdge, BoardSpace.FarEdge, (float)rng.NextDouble()),
        Lerp(BoardSpace.NearEdge, BoardSpace.FarEdge, (float)rng.NextDouble()));

    /// <summary>The layout record: dark and light pucks in turn, the queen at <paramref name="queen"/> (−1 for none).</summary>
    public static LevelObject Level(StagePlan plan, int index, IReadOnlyList<Vector2> pucks, int queen, int lives)
    {
        var black = new List<Vector3>();
        var yellow = new List<Vector3>();
        var red = new List<Vector3>();
        for (var i = 0; i < pucks.Count; i++)
        {
            // The flat point's Y becomes the board's Z, and the height is the fixed puck height.
            var at = new Vector3(MathF.Round(pucks[i].X, 3), Global_Game.constant_puck_y, MathF.Round(pucks[i].Y, 3));
            (i == queen ? red : i % 2 == 0 ? black : yellow).Add(at);
        }
        // Ids start at 1 and tables repeat in turn: index 5 with three tables gives id 6 and the
        // table at position 2.
        return new LevelObject
        {
            level_id = index + 1,
            level_type = plan.stage,
            table_id = plan.tables[index % plan.tables.Length],
            lives = lives,
            targets = pucks.Count,
            HITTER = new Vector3(0f, Global_Game.constant_striker_y, -Carrom.Game.Core.BoardGeometry.BaselineDistance),
            BLACK = black,
            YELLOW = yellow,
            RED = red,
        };
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
