namespace Carrom.Game.Levels;

/// <summary>
/// What a won challenge pays, from the player's record of the match and the 1-based number of the level
/// just won: coins always, gems for a level without an empty turn, one power-aim item for one without a lost
/// life.
/// </summary>
public static class ChallengeRewards
{
    /// <summary>
    /// Level + stars × combo pots − fouls × striker pots + 11. Many fouls would make it negative and take
    /// coins from the wallet; a reward never does, so it stops at 0.
    /// </summary>
    public static int Coins(int level, PlayerInfo record) =>
        Math.Max(0, level + record.starsEarned * record.pCombos - record.pFoul * record.pStrikerPots + 11);

    /// <summary>None unless every shot potted; then 1–2 below level 20, 2–5 up to 49, 4–11 from 50 on.</summary>
    /// <param name="drawInt">An integer draw over [min, maxExclusive).</param>
    public static int Gems(int level, PlayerInfo record, Func<int, int, int> drawInt)
    {
        if (!record.pAllCombo) return 0;
        return level switch
        {
            < 20 => drawInt(1, 3),
            < 50 => drawInt(2, 6),
            _ => drawInt(4, 12),
        };
    }

    public static int PowerAim(PlayerInfo record) => record.pAllLifes ? 1 : 0;
}
