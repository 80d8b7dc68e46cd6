/*
 * Samples the random choices of Decider and checks the limits of what comes out: coin and gem
 * amounts, card types, parts counts and the shop item behind a parts card. Since the results are
 * random, most tests draw hundreds of times and test the range or the set of distinct values. The
 * generator is seeded before each test, which makes the draws repeatable.
 */
using Carrom.Game.Economy;
using Carrom.Platform.Rendering;
using Carrom.Platform.Services;

namespace Carrom.Tests.Economy;

public sealed class DeciderTests : IDisposable
{
    readonly Decider decider = new();

    public DeciderTests() => Rng.Seed(5);

    /// <summary>
    /// Rng is static, so a time-based seed is put back to keep the fixed sequence from running on
    /// into later tests.
    /// </summary>
    public void Dispose() => Rng.Seed(Environment.TickCount);

    public static AssetItemData Item(int id, int partsRequired, LEVEL_TYPE level = LEVEL_TYPE.HARD) => new()
    {
        id = id, itemName = $"striker {id}", cost = 100, costType = CostType.Coin, itemType = ITEM_TYPE.STRIKER,
        unlockLevel = level, badgeType = BadgeType.A, partsRequired = partsRequired,
    };

    /// <summary>
    /// Lazy: the 400 draws happen when the assertion enumerates them.
    /// </summary>
    IEnumerable<int> Values(ITEM_TYPE type, LEVEL_TYPE level) =>
        Enumerable.Range(0, 400).Select(_ => decider.GetValueFor(type, level, 0));

    /// <summary>
    /// Equal bounds mean a fixed amount. Hard coins vary from 312 to 747, while free play and
    /// classic give 1.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.COIN, LEVEL_TYPE.NORMAL, 100, 100)]
    [InlineData(ITEM_TYPE.GEMS, LEVEL_TYPE.NORMAL, 1, 1)]
    [InlineData(ITEM_TYPE.FREEHAND, LEVEL_TYPE.NORMAL, 1, 1)]
    [InlineData(ITEM_TYPE.COIN, LEVEL_TYPE.HARD, 312, 747)]
    [InlineData(ITEM_TYPE.COIN, LEVEL_TYPE.FREEPLAY, 1, 1)]
    [InlineData(ITEM_TYPE.GEMS, LEVEL_TYPE.CLASSIC, 1, 1)]
    [InlineData(ITEM_TYPE.STRIKER, LEVEL_TYPE.INSANE, 1, 1)]
    public void Chest_amounts_follow_the_level_types_multiplier(ITEM_TYPE type, LEVEL_TYPE level, int min, int max) =>
        Assert.All(Values(type, level), value => Assert.InRange(value, min, max));

    [Fact]
    public void A_paid_spins_coins_lie_between_295_and_2485_and_a_losing_spin_counts_one()
    {
        var coins = Enumerable.Range(0, 2000).Select(_ => decider.GetValueFor(ITEM_TYPE.COIN, SPIN_TYPE.PAID, 0)).ToList();

        // The extreme draws must also come near both ends, so a generator stuck in the middle of
        // the range would fail.
        Assert.InRange(coins.Min(), 295, 400);
        Assert.InRange(coins.Max(), 1500, 2485);
        Assert.Equal(1, decider.GetValueFor(ITEM_TYPE.NONE, SPIN_TYPE.FREE, 0));
    }

    [Fact]
    public void Without_shop_items_a_chest_card_never_gives_parts()
    {
        var types = Enumerable.Range(0, 500).Select(_ => decider.CardForChest(LEVEL_TYPE.HARD).itemType).ToHashSet();

        Assert.Equal([ITEM_TYPE.COIN, ITEM_TYPE.GEMS, ITEM_TYPE.POWERAIM, ITEM_TYPE.FREEHAND, ITEM_TYPE.PICKEYHAND], types.Order());
    }

    /// <summary>
    /// An eighth is taken in whole numbers with a floor of two: 8 / 8 = 1 is raised to 2, and 23 /
    /// 8 = 2. For 48 the eighth is 6 but the largest amount accepted is 5.
    /// </summary>
    [Theory]
    [InlineData(8, 2, 2)]
    [InlineData(16, 2, 2)]
    [InlineData(23, 2, 2)]
    [InlineData(48, 2, 5)]
    public void Parts_cards_give_up_to_an_eighth_of_the_parts_required_and_never_fewer_than_two(int required, int min, int max)
    {
        decider.all_itemsDataList = [Item(3, required)];

        var parts = Enumerable.Range(0, 400).Select(_ => decider.CardForChest(LEVEL_TYPE.HARD))
            .Where(card => card.itemType == ITEM_TYPE.STRIKER).ToList();

        Assert.NotEmpty(parts);
        Assert.All(parts, card => Assert.Equal((3, ItemPictures.SpriteOf(ITEM_TYPE.STRIKER, 3).name, RewardCardArt.ItemBg), (card.itemId, card.itemVisual, card.rewardBg)));
        Assert.All(parts, card => Assert.InRange(card.itemValue, min, max));
    }

    [Fact]
    public void Items_are_picked_from_the_level_type_and_the_last_of_several_never()
    {
        // Items 1, 3 and 4 match the hard level; 4 is the last match and so is never picked, and 2
        // belongs to another level type.
        decider.all_itemsDataList = [Item(1, 24), Item(2, 24, LEVEL_TYPE.PRO), Item(3, 24), Item(4, 24)];

        var picked = Enumerable.Range(0, 300).Select(_ => decider.GetDataSet(LEVEL_TYPE.HARD)!.id).ToHashSet();

        Assert.Equal([1, 3], picked.Order());
        Assert.Null(decider.GetDataSet(LEVEL_TYPE.INSANE));
    }
}
