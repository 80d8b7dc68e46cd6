namespace Carrom.Game.Economy;

/// <summary>An authored set of reward cards, drawn from at random.</summary>
public sealed record RewardSet
{
    public required List<RewardItem> cards { get; init; }

    public static IEnumerable<string> Problems(RewardSet set)
    {
        if (set.cards.Count == 0) yield return "cards: a reward set needs at least one card";
        foreach (var problem in set.cards.SelectMany(RewardItem.Problems)) yield return problem;
    }
}
