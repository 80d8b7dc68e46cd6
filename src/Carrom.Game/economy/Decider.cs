using Carrom.Platform.Services;

namespace Carrom.Game.Economy;

/// <summary>
/// The authors' value decider: rolls an item type and an amount for a chest or spin card from fixed
/// tables, the economy's reference values. The game never calls it; the reward tool does.
/// </summary>
public sealed class Decider
{
    public DECIDER_TYPE type = DECIDER_TYPE.REWARD_CARDS;
    /// <summary>Shop items whose parts a chest card may give.</summary>
    public List<AssetItemData> all_itemsDataList = [];
    public string coinBg = RewardCardArt.CoinBg, gemsBg = RewardCardArt.GemsBg, powerAimBg = RewardCardArt.PowerAimBg,
        cueBg = RewardCardArt.ItemBg, otherBg = RewardCardArt.OtherBg;

    /// <summary>The fewest parts a card gives; also what an item needing fewer than 16 parts gives.</summary>
    public const int MinParts = 2;

    public RewardItem CardForChest(LEVEL_TYPE levelType)
    {
        var visual = "";
        var id = 0;
        DecideRewardsForChest(levelType, 0, out var itemType, ref visual, out var value, ref id, out var bg);
        return Card(itemType, value, id, visual, bg, ITEM_FROM.CHEST);
    }

    public RewardItem CardForSpin(SPIN_TYPE spinType)
    {
        DecideRewardsForSpin(spinType, 0, out var itemType, out var value, out var bg);
        return Card(itemType, value, 0, "", bg, ITEM_FROM.SPIN_WHEEL);
    }

    static RewardItem Card(ITEM_TYPE itemType, int value, int id, string visual, string bg, ITEM_FROM from) => new()
    {
        rewardId = $"{itemType.ToString().ToLowerInvariant()}_{value}",
        itemType = itemType, itemValue = value, itemId = id, rewardBg = bg, rewardFrom = from,
        itemVisual = visual.Length == 0 ? null : visual,
    };

    /// <summary>Visual and item id stay as passed unless a shop item's parts are chosen.</summary>
    public void DecideRewardsForChest(LEVEL_TYPE levelType, int id, out ITEM_TYPE itemType, ref string visual, out int itemValue,
        ref int itemId, out string rewardBg)
    {
        if (GetRandomProb(0, 100) >= 61 && GetDataSet(levelType) is { } item)
        {
            itemType = item.itemType;
            visual = item.itemSprite.name;
            itemId = item.id;
            itemValue = PartsFor(item);
            rewardBg = cueBg;
            return;
        }
        (itemType, rewardBg) = GetRandomProb(0, 100) >= 81 ? (ITEM_TYPE.GEMS, gemsBg) : GetRandomProb(0, 100) switch
        {
            >= 81 => (ITEM_TYPE.POWERAIM, powerAimBg),
            >= 61 => (ITEM_TYPE.FREEHAND, otherBg),
            >= 41 => (ITEM_TYPE.PICKEYHAND, otherBg),
            _ => (ITEM_TYPE.COIN, coinBg),
        };
        itemValue = GetValueFor(itemType, levelType, id);
    }

    /// <summary>
    /// Up to an eighth of the parts the item needs. An item needing fewer than 16 would give a range
    /// upside down; it gets the fewest parts instead.
    /// </summary>
    static int PartsFor(AssetItemData item) =>
        item.partsRequired / 8 <= MinParts ? MinParts : GetRandomProb(MinParts, item.partsRequired / 8);

    public void DecideRewardsForSpin(SPIN_TYPE spinType, int id, out ITEM_TYPE itemType, out int itemValue, out string rewardBg)
    {
        (itemType, rewardBg) = GetRandomProb(0, 100) >= 81 ? (ITEM_TYPE.GEMS, gemsBg) : GetRandomProb(0, 100) switch
        {
            >= 81 => (ITEM_TYPE.POWERAIM, powerAimBg),
            >= 61 => (ITEM_TYPE.NONE, otherBg),
            >= 41 => (ITEM_TYPE.PICKEYHAND, otherBg),
            _ => (ITEM_TYPE.COIN, coinBg),
        };
        itemValue = GetValueFor(itemType, spinType, id);
    }

    /// <summary>One of the items of the level type; as with every such draw, the last of two or more is never picked.</summary>
    public AssetItemData? GetDataSet(LEVEL_TYPE levelType)
    {
        var candidates = all_itemsDataList.Where(item => item.unlockLevel == levelType).ToList();
        return candidates.Count == 0 ? null : candidates[GetRandomProb(0, candidates.Count - 1)];
    }

    static int ChestMultiplier(LEVEL_TYPE levelType) => levelType switch
    {
        LEVEL_TYPE.NORMAL => 1,
        LEVEL_TYPE.HARD => 3,
        LEVEL_TYPE.PRO => 6,
        LEVEL_TYPE.MASTER => 10,
        LEVEL_TYPE.INSANE => 25,
        _ => 0,
    };

    public int GetValueFor(ITEM_TYPE itemType, LEVEL_TYPE levelType, int id)
    {
        var (m, l) = (ChestMultiplier(levelType), (int)levelType);
        int value;
        switch (itemType)
        {
            case ITEM_TYPE.COIN:
            {
                int a = GetRandomProb(50, 150), b = GetRandomProb(1, 12);
                value = m * (Math.Abs(l * a / b) + 100);
                break;
            }
            case ITEM_TYPE.GEMS:
            {
                int a = GetRandomProb(20, 35), b = GetRandomProb(1, 10);
                value = m * (Math.Abs(l * a / b) + 5) / 5;
                break;
            }
            case ITEM_TYPE.POWERAIM or ITEM_TYPE.FREEHAND or ITEM_TYPE.PICKEYHAND:
                value = m * (UseDraw(l) + 1) / 10;
                break;
            default:
                return 1;
        }
        return Math.Max(value, 1);
    }

    public int GetValueFor(ITEM_TYPE itemType, SPIN_TYPE spinType, int id)
    {
        var m = spinType switch { SPIN_TYPE.FREE => 1, SPIN_TYPE.PAID => 5, _ => 0 };
        var s = (int)spinType + 1;
        int value;
        switch (itemType)
        {
            case ITEM_TYPE.COIN:
            {
                int c0 = GetRandomProb(50, 200), c = GetRandomProb(50, 150), d = GetRandomProb(1, 12);
                value = m * (c0 + Math.Abs(c * s / d));
                break;
            }
            case ITEM_TYPE.GEMS:
            {
                int c0 = GetRandomProb(2, 10), c = GetRandomProb(20, 35), d = GetRandomProb(1, 10);
                value = m * (c0 + Math.Abs(c * s / d)) / 5;
                break;
            }
            case ITEM_TYPE.POWERAIM or ITEM_TYPE.FREEHAND or ITEM_TYPE.PICKEYHAND:
                value = m * (UseDraw(s) + 1) / 10;
                break;
            default:
                return 1;
        }
        return Math.Max(value, 1);
    }

    /// <summary>|a × factor| / b with a from 10 to 14 and b from 2 to 5, drawn in that order.</summary>
    static int UseDraw(int factor)
    {
        var a = GetRandomProb(10, 15);
        var b = GetRandomProb(2, 6);
        return Math.Abs(a * factor) / b;
    }

    public static int GetRandomProb(int min, int max) => Rng.Range(min, max);
}
