namespace Carrom.LevelGen;

/// <summary>
/// How one stage's levels are made: how many, how crowded they grow from the first level to the last, which
/// tables they name, and how many of the bot's calibration wins the lives still allow.
/// </summary>
/// <param name="pucks">Pucks on the first and on the last level of the stage.</param>
/// <param name="clusters">Share of the pucks laid in touching groups, first and last level.</param>
/// <param name="tables">Table ids the levels name, in turn.</param>
/// <param name="kept">Which calibration win, best first, the lives allow, from the number of wins and the level's index (see <see cref="Lives"/>).</param>
/// <param name="spareLives">Lives given beyond that win's need.</param>
public sealed record StagePlan(
    LEVEL_TYPE stage, int count, (int first, int last) pucks, (float first, float last) clusters,
    int[] tables, Func<int, int, int> kept, int spareLives, float queenChance)
{
    /// <summary>The share of the way along the stage, 0 on its first level and 1 on its last.</summary>
    public float Progress(int index) => count <= 1 ? 0f : index / (float)(count - 1);

    /// <summary>
    /// Lives for a level from the empty shots each winning calibration attempt spent, fewest first: enough for
    /// the kept win and every better one, plus the spare. A seeded attempt plays the same with any number of
    /// lives up to the moment it runs out, so those attempts still win.
    /// </summary>
    public int Lives(IReadOnlyList<int> emptyShots, int index) =>
        emptyShots[Math.Clamp(kept(emptyShots.Count, index), 0, emptyShots.Count - 1)] + 1 + spareLives;

    static readonly int[] Plain = [0, 1, 3, 5], Any = [0, 1, 2, 3, 4, 5], Pegged = [2, 4, 1, 2, 4, 5, 3];

    public static readonly StagePlan[] All =
    [
        // Every win kept, with lives to spare.
        new(LEVEL_TYPE.NORMAL, 60, (3, 8), (0f, 0.35f), Plain, (wins, _) => wins - 1, 2, 0.3f),
        // Every win on every other level; the worst one left out on the rest.
        new(LEVEL_TYPE.HARD, 50, (5, 10), (0.2f, 0.5f), [.. Plain, 2, 4], (wins, i) => i % 2 == 0 ? wins - 1 : wins - 2, 0, 0.4f),
        new(LEVEL_TYPE.PRO, 40, (7, 12), (0.35f, 0.6f), Any, (wins, _) => wins - 2, 0, 0.5f),
        // The better half of the wins on every other level; only the best one on the rest.
        new(LEVEL_TYPE.MASTER, 30, (9, 14), (0.5f, 0.75f), Pegged, (wins, i) => i % 2 == 0 ? (wins - 1) / 2 : 0, 0, 0.6f),
        new(LEVEL_TYPE.INSANE, 30, (11, 16), (0.6f, 0.9f), Pegged, (_, _) => 0, 0, 0.7f),
        new(LEVEL_TYPE.FREEPLAY, 20, (4, 12), (0.2f, 0.6f), Any, (wins, _) => wins - 1, 2, 0.5f),
    ];
}
