using Carrom.Game.Match;

namespace Carrom.Game.Economy;

/// <summary>One reward card: what kind of item it gives, which shop item for parts, and how many.</summary>
public sealed record RewardItem
{
    /// <summary>The card's name in the authored set; the game does not read it.</summary>
    public required string rewardId { get; init; }
    public required ITEM_TYPE itemType { get; init; }
    public required int itemValue { get; init; }
    /// <summary>For strikers, cues and puck sets: the shop item whose parts are given.</summary>
    public int itemId { get; init; }
    /// <summary>The level type a level-chest card belongs to.</summary>
    public LEVEL_TYPE levelType { get; init; }
    /// <summary>Where the card is handed out; for the authors only.</summary>
    public ITEM_FROM rewardFrom { get; init; }
    /// <summary>Names of drawn pictures; without them the card shows its type's own.</summary>
    public string? rewardBg { get; init; }
    public string? itemVisual { get; init; }

    /// <summary>Far above any authored reward; a larger one is a slip that would swamp the wallet.</summary>
    public const int MaxItemValue = 1_000_000;

    /// <summary>The card as it pays: nothing pays less than 1. A copy, so the authored set never changes.</summary>
    public RewardItem Payable() => itemValue >= 1 ? this : this with { itemValue = 1 };

    public bool GivesParts => itemType is ITEM_TYPE.CUE or ITEM_TYPE.STRIKER or ITEM_TYPE.PUCKS;

    public static IEnumerable<string> Problems(RewardItem card)
    {
        if (string.IsNullOrWhiteSpace(card.rewardId)) yield return "a card has an empty rewardId";
        if (card.itemValue is <= 0 or > MaxItemValue)
            yield return $"card '{card.rewardId}': itemValue must be 1 to {MaxItemValue:0}, not {card.itemValue}";
        if (card.itemType is ITEM_TYPE.IAP or ITEM_TYPE.POWERCIRCLE or ITEM_TYPE.KEY)
            yield return $"card '{card.rewardId}': itemType {card.itemType} is not something a card gives";
        if (card.itemType == ITEM_TYPE.CHEST && card.levelType > LEVEL_TYPE.INSANE)
            yield return $"card '{card.rewardId}': a chest card needs a level type with a chest, not {card.levelType}";
    }
}
