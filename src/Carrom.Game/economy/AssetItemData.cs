using System.Text.Json.Serialization;
using Carrom.Game.Core;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Economy;

/// <summary>
/// One shop item as authored: its price, rarity, the parts that own it and its ratings. Its pictures are
/// drawn by code and found by <see cref="id"/>, which is also the key of its stored parts and selection.
/// </summary>
public sealed record AssetItemData
{
    /// <summary>A selected striker's power adds to the launch thrust (560 per unit of pull, 2,800 at full pull); 120 is at most a 4% harder shot.</summary>
    public const int MaxPower = 120;
    /// <summary>Every hundred of aim lengthens the guide's arrows by one unit, so no striker lengthens them by more than one.</summary>
    public const int MaxAim = 199;
    public const int MaxRating = 199;

    public required int id { get; init; }
    public required string itemName { get; init; }
    public required int cost { get; init; }
    public required CostType costType { get; init; }
    public required ITEM_TYPE itemType { get; init; }
    public required LEVEL_TYPE unlockLevel { get; init; }
    public required BadgeType badgeType { get; init; }
    public required int partsRequired { get; init; }
    public int power { get; init; }
    public int aim { get; init; }
    public int spin { get; init; }

    /// <summary>Rewritten by the shop each time it marks its cards.</summary>
    [JsonIgnore] public ITEM_STATUS itemStatus { get; set; } = ITEM_STATUS.LOCKED;

    /// <summary>The starting item of each kind: owned without parts, never sold.</summary>
    [JsonIgnore] public bool IsFree => costType == CostType.Default && cost == 0;

    [JsonIgnore] public Sprite itemSprite => ItemPictures.SpriteOf(itemType, id);

    public static IEnumerable<string> Problems(AssetItemData item)
    {
        var name = $"item {item.id} '{item.itemName}'";
        if (string.IsNullOrWhiteSpace(item.itemName)) yield return $"item {item.id}: itemName is empty";
        if (item.itemType is not (ITEM_TYPE.STRIKER or ITEM_TYPE.PUCKS or ITEM_TYPE.POWERCIRCLE or ITEM_TYPE.CUE))
            yield return $"{name}: itemType {item.itemType} is not a shop item";
        if (item.partsRequired < 1) yield return $"{name}: partsRequired must be at least 1, not {item.partsRequired}";
        if (item.cost < 0 || item.cost > RewardItem.MaxItemValue) yield return $"{name}: cost must be 0 to {RewardItem.MaxItemValue}, not {item.cost}";
        if (item.costType is CostType.Coin or CostType.Gem && item.cost == 0) yield return $"{name}: an item sold for {item.costType} needs a cost";
        if (item.power is < 0 or > MaxPower) yield return $"{name}: power must be 0 to {MaxPower}, not {item.power}";
        if (item.aim is < 0 or > MaxAim) yield return $"{name}: aim must be 0 to {MaxAim}, not {item.aim}";
        if (item.spin is < 0 or > MaxRating) yield return $"{name}: spin must be 0 to {MaxRating}, not {item.spin}";
    }
}
