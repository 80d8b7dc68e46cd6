/*
 * Holds the authored chest list and reports what would break its use, as messages that are
 * produced only while the caller enumerates them.
 */
using Carrom.Game.Match;

namespace Carrom.Game.Economy;

/// <summary>The authored chest configurations; the second one is the pot chest.</summary>
public sealed record ChestSet
{
    public required List<ChestConfigs> chests { get; init; }

    public static IEnumerable<string> Problems(ChestSet set)
    {
        if (set.chests.Count < 2) yield return "chests: the list needs at least two chests, the second being the pot chest";
        // A level above INSANE gets an empty set from AssetsManager.LevelSet, so its chest would
        // open without cards.
        foreach (var chest in set.chests.Where(c => c.inLevel > LEVEL_TYPE.INSANE))
            yield return $"chest {chest.itemType}: inLevel {chest.inLevel} has no reward set";
    }
}
