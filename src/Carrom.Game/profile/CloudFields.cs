/*
 * Builds one table that ties each cloud field to a getter for its local value and, where the field
 * can come back, to a restore that parses the cloud's text and calls the setter. Int, Sent and
 * PerStage make the entries, and only the user name is written out by hand because it is text.
 * RestoredIn narrows the table to one node's restorable entries, keyed by field name. The getters
 * are delegates, so the table is built once yet gives the value current at each call.
 */
using System.Globalization;
using Carrom.Game.Match;

namespace Carrom.Game.Profile;

/// <summary>
/// Every field of the player's cloud node, in one list: a new cloud-mirrored property is one line here.
/// The restore sets values through the <see cref="StatsData"/> setters, so their side effects apply.
/// </summary>
public static class CloudFields
{
    const string C = UserNode.userCommon, G = UserNode.userGame, L = UserNode.userLevel;

    /// <summary>The challenge stages whose per-stage fields are kept in the cloud.</summary>
    public const int ChallengeStages = (int)LEVEL_TYPE.INSANE + 1;

    /// <summary>
    /// Within one node no two restorable entries may share a field name: RestoredIn puts them in a
    /// dictionary, which throws on a duplicate key. The user name's restore accepts any text and so
    /// always returns true, unlike the number fields.
    /// </summary>
    public static IReadOnlyList<CloudField> All { get; } =
    [
        new(C, CommonNode.userName, () => StatsData.UserName, text => { StatsData.UserName = text; return true; }),
        Int(C, CommonNode.photoId, () => StatsData.PhotoId, v => StatsData.PhotoId = v),
        Sent(C, CommonNode.countPlays, () => StatsData.CountPlay),
        Int(C, CommonNode.coins, () => StatsData.Coins, v => StatsData.Coins = v),
        Int(C, CommonNode.gems, () => StatsData.Gems, v => StatsData.Gems = v),
        Int(C, CommonNode.powerAim, () => StatsData.PowerAim, v => StatsData.PowerAim = v),
        Int(C, CommonNode.freeHand, () => StatsData.FreeHand, v => StatsData.FreeHand = v),
        Int(C, CommonNode.pickyHand, () => StatsData.PickeyHand, v => StatsData.PickeyHand = v),
        Int(C, CommonNode.currentXp, () => StatsData.CurrentXp, v => StatsData.CurrentXp = v),
        // Rebuilt from the match counts rather than restored.
        Sent(C, CommonNode.totalXp, () => StatsData.TotalXp),
        Int(C, CommonNode.userLevel, () => StatsData.UserLevel, v => StatsData.UserLevel = v),
        Int(C, CommonNode.totalStrikerShots, () => StatsData.TotalStrikerShots, v => StatsData.TotalStrikerShots = v),
        Int(C, CommonNode.totalPucksPots, () => StatsData.TotalPucksPot, v => StatsData.TotalPucksPot = v),

        Int(G, GameNode.played, () => StatsData.GamesPlayed, v => StatsData.GamesPlayed = v),
        Int(G, GameNode.won, () => StatsData.GamesWon, v => StatsData.GamesWon = v),
        Int(G, GameNode.lost, () => StatsData.GamesLost, v => StatsData.GamesLost = v),
        Int(G, GameNode.quit, () => StatsData.GamesQuit, v => StatsData.GamesQuit = v),
        Int(G, GameNode.streak_best, () => StatsData.GamesStreakBest, v => StatsData.GamesStreakBest = v),
        Int(G, GameNode.streak_current, () => StatsData.GamesStreakCurrent, v => StatsData.GamesStreakCurrent = v),
        Int(G, GameNode.coins_won, () => StatsData.GamesCoinsWon, v => StatsData.GamesCoinsWon = v),
        Int(G, GameNode.gems_won, () => StatsData.GamesGemsWon, v => StatsData.GamesGemsWon = v),
        Int(G, GameNode.poweraim_won, () => StatsData.GamesPowerAimWon, v => StatsData.GamesPowerAimWon = v),
        Sent(G, GameNode.coins_lost, () => StatsData.GamesCoinsLost),

        Int(L, LevelNode.played, () => StatsData.LevelPlayed, v => StatsData.LevelPlayed = v),
        Int(L, LevelNode.won, () => StatsData.LevelWon, v => StatsData.LevelWon = v),
        Int(L, LevelNode.lost, () => StatsData.LevelLost, v => StatsData.LevelLost = v),
        Int(L, LevelNode.quit, () => StatsData.LevelQuit, v => StatsData.LevelQuit = v),
        Int(L, LevelNode.streak_best, () => StatsData.LevelStreakBest, v => StatsData.LevelStreakBest = v),
        Int(L, LevelNode.streak_current, () => StatsData.LevelStreakCurrent, v => StatsData.LevelStreakCurrent = v),
        Int(L, LevelNode.coins_won, () => StatsData.LevelCoinsWon, v => StatsData.LevelCoinsWon = v),
        Int(L, LevelNode.gems_won, () => StatsData.LevelGemsWon, v => StatsData.LevelGemsWon = v),
        Int(L, LevelNode.poweraim_won, () => StatsData.LevelPowerAimWon, v => StatsData.LevelPowerAimWon = v),
        Int(L, LevelNode.stars, () => StatsData.LevelStars_Total, v => StatsData.LevelStars_Total = v),
        Int(L, LevelNode.crowns, () => StatsData.LevelCrown_Total, v => StatsData.LevelCrown_Total = v),
        Int(L, LevelNode.stage_on, () => StatsData.LevelStageOn, v => StatsData.LevelStageOn = v),
        .. PerStage(LevelNode.level_on, StatsData.GetLevelOn, StatsData.SetLevelOn),
        .. PerStage(LevelNode.stars, StatsData.GetLevelStar, StatsData.SetLevelStar),
        .. PerStage(LevelNode.crowns, StatsData.GetLevelCrown, StatsData.SetLevelCrown),
    ];

    /// <summary>The restorable fields of one node, by field name.</summary>
    public static IReadOnlyDictionary<string, CloudField> RestoredIn(string node) =>
        All.Where(f => f.node == node && f.restore is not null).ToDictionary(f => f.field);

    /// <summary>
    /// Wraps a typed getter and setter in the untyped shape CloudField needs: the int is boxed on
    /// each read, and the cloud's text is parsed before it reaches the setter.
    /// </summary>
    static CloudField Int(string node, string field, Func<int> get, Action<int> set) =>
        new(node, field, () => get(), text =>
        {
            // Invariant parsing keeps the device's language from changing how a sign is read. "12"
            // and "-3" pass; "", "1.5" and "3000000000" (too large for an int) return false before
            // the setter runs, so the local value stays as it was.
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return false;
            set(value);
            // True means the text was a whole number and the setter was called; the number's range
            // is not checked here.
            return true;
        });

    /// <summary>
    /// The null restore keeps the field in All, where its local value can be read, but leaves it
    /// out of RestoredIn.
    /// </summary>
    static CloudField Sent(string node, string field, Func<int> get) => new(node, field, () => get(), null);

    /// <summary>
    /// Makes one entry per stage, from 0 to ChallengeStages - 1, with the stage number appended to
    /// the field name: for stage 2 the name ends in "2" and both delegates pass 2 to StatsData.
    /// That suffix keeps the per-stage stars and crowns apart from the totals, which use the bare
    /// names in the same node. Each lambda call has its own stage, so the delegates do not share
    /// one changing counter.
    /// </summary>
    static IEnumerable<CloudField> PerStage(string field, Func<int, int> get, Action<int, int> set) =>
        Enumerable.Range(0, ChallengeStages).Select(stage =>
            Int(L, field + stage.ToString(CultureInfo.InvariantCulture), () => get(stage), v => set(stage, v)));
}
