/*
 * Describes one currency offer as read from authored data, and checks it. Problems reports every
 * broken rule of an offer rather than stopping at the first, and it yields lazily, so the checks
 * run only as the caller enumerates.
 */
using System.Text.Json.Serialization;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Economy;

/// <summary>One currency offer: what it gives and what it costs (coins, gems or a video).</summary>
public sealed record ShopItemData
{
    public required int id { get; init; }
    public required CostType costType { get; init; }
    public required int cost { get; init; }
    public required ITEM_TYPE rewardType { get; init; }
    public required int reward { get; init; }

    /// <summary>
    /// Worked out from rewardType at each read, so it is kept out of the JSON.
    /// </summary>
    [JsonIgnore] public Sprite itemSprite => ItemPictures.RewardIcon(rewardType);

    public static IEnumerable<string> Problems(ShopItemData offer)
    {
        var name = $"offer {offer.id}";
        if (offer.rewardType is not (ITEM_TYPE.COIN or ITEM_TYPE.GEMS or ITEM_TYPE.POWERAIM))
            yield return $"{name}: rewardType must be COIN, GEMS or POWERAIM, not {offer.rewardType}";
        if (offer.reward is <= 0 or > RewardItem.MaxItemValue) yield return $"{name}: reward must be 1 to {RewardItem.MaxItemValue}, not {offer.reward}";
        if (offer.costType == CostType.Default) yield return $"{name}: costType must be Coin, Gem or Ads";
        // The two range tests form one pattern, so the Ads exemption covers both: a video offer
        // with cost 0 passes, while a coin offer with cost 0 is reported.
        if (offer.costType != CostType.Ads && offer.cost is <= 0 or > RewardItem.MaxItemValue)
            yield return $"{name}: cost must be 1 to {RewardItem.MaxItemValue}, not {offer.cost}";
    }
}
