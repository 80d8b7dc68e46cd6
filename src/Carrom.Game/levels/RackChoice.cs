namespace Carrom.Game.Levels;

/// <summary>Which rack a classic or disc-pool match is played on.</summary>
public static class RackChoice
{
    private const int GamesBeforeVariety = 4;

    /// <summary>
    /// The first layout until the fourth online match has started; after that a random one drawn from
    /// [0, n − 1), so with two or more layouts the last is never used.
    /// </summary>
    /// <param name="gamesPlayed">Online matches started, the current one included.</param>
    /// <param name="drawInt">An integer draw over [min, maxExclusive).</param>
    public static T Pick<T>(IReadOnlyList<T> layouts, int gamesPlayed, Func<int, int, int> drawInt)
    {
        if (layouts.Count == 0)
            throw new InvalidOperationException("there is no layout to rack");
        if (gamesPlayed < GamesBeforeVariety || layouts.Count == 1)
            return layouts[0];
        return layouts[drawInt(0, layouts.Count - 1)];
    }
}
