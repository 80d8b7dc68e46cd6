namespace Carrom.Game.Economy;

/// <summary>The authored items of one shop page, in the order their cards appear.</summary>
public sealed record ItemSet
{
    public required List<AssetItemData> items { get; init; }

    /// <summary>A set's ids run 0, 1, 2... so each names the picture of the same number.</summary>
    public static Func<ItemSet, IEnumerable<string>> ProblemsFor(ITEM_TYPE type) => set => Problems(set, type);

    static IEnumerable<string> Problems(ItemSet set, ITEM_TYPE type)
    {
        if (set.items.Count == 0) yield return "items: a shop page needs at least one item";
        for (int i = 0; i < set.items.Count; i++)
        {
            var item = set.items[i];
            if (item.id != i) yield return $"items[{i}]: id must be {i}, not {item.id}";
            if (item.itemType != type) yield return $"items[{i}]: itemType must be {type}, not {item.itemType}";
            foreach (var problem in AssetItemData.Problems(item)) yield return problem;
        }
        if (set.items.Count > 0 && !set.items[0].IsFree) yield return "items[0]: the first item is the free one (cost 0, costType Default)";
    }
}
