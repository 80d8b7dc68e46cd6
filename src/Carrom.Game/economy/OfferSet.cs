namespace Carrom.Game.Economy;

/// <summary>The authored offers of one currency sub-page, in card order.</summary>
public sealed record OfferSet
{
    public required List<ShopItemData> offers { get; init; }

    public static IEnumerable<string> Problems(OfferSet set)
    {
        if (set.offers.Count == 0) yield return "offers: a sub-page needs at least one offer";
        foreach (var problem in set.offers.SelectMany(ShopItemData.Problems)) yield return problem;
    }
}
