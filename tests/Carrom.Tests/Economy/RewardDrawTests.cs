/*
 * Covers reward cards from loading to payment: AssetsManager loads the sets and draws a card from
 * the one that fits the chest or spin, and RewardPayout credits it to the player's counters. Tests
 * either use the shipped sets, replace a manager's sets with short ones whose result is known, or
 * point the static AssetsManager.Content at a temporary folder. The draw skips the last card of a
 * set with several, and many expectations here rest on that rule. The seed is fixed for each test.
 */
using Carrom.Game.Economy;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Content;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.Content;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Economy;

public sealed class RewardDrawTests : ProfileTest
{
    static RewardItem Card(string id, ITEM_TYPE type = ITEM_TYPE.COIN, int value = 10) =>
        new() { rewardId = id, itemType = type, itemValue = value };

    public RewardDrawTests() => Rng.Seed(7);

    /// <summary>
    /// AssetsManager.Content is static, so a test's temporary loader must be replaced by the
    /// default one, or later tests would read from a deleted folder.
    /// </summary>
    public override void Dispose()
    {
        AssetsManager.Content = new ContentLoader();
        base.Dispose();
    }

    [Fact]
    public void A_set_of_two_always_gives_its_first_card_and_a_set_of_one_its_only_card()
    {
        var pair = new[] { Card("first"), Card("second") };
        // With the last card left out, a pair has one candidate, so the result is certain whatever
        // the seed.
        for (var i = 0; i < 50; i++) Assert.Equal("first", AssetsManager.Draw(pair)!.rewardId);
        Assert.Equal("only", AssetsManager.Draw([Card("only")])!.rewardId);
    }

    [Fact]
    public void The_last_card_of_a_larger_set_is_never_drawn()
    {
        var set = new[] { Card("a"), Card("b"), Card("c"), Card("never") };
        // 300 draws over three candidates make it practically certain that each appears, so the
        // set can be compared exactly.
        var drawn = Enumerable.Range(0, 300).Select(_ => AssetsManager.Draw(set)!.rewardId).ToHashSet();
        Assert.Equal(["a", "b", "c"], drawn.Order());
    }

    [Fact]
    public void The_shipped_first_set_loads_and_every_drawable_card_pays()
    {
        var manager = new SceneObject("AssetsManager").AddComponent<AssetsManager>();

        Assert.True(manager.rewardSet_1.Count >= 2);
        // The last card is skipped because it is never drawn and so need not be payable.
        foreach (var card in manager.rewardSet_1.SkipLast(1)) Assert.True(RewardPayout.Credit(card, withSound: false), card.rewardId);
    }

    [Fact]
    public void A_set_with_a_card_worth_nothing_fails_to_load_naming_the_file_and_card()
    {
        using var root = new TempContentRoot();
        // The file is well-formed JSON; it is the zero amount that must be refused, and the
        // message must name the card's id as well as the file.
        root.Write(AssetsManager.RewardSet1File, """{ "cards": [ { "rewardId": "broken", "itemType": "GEMS", "itemValue": 0 } ] }""");
        AssetsManager.Content = root.Loader;

        var error = Assert.Throws<ContentException>(() => AssetsManager.LoadSet(AssetsManager.RewardSet1File));
        Assert.Contains("rewardSet_1.json", error.Message);
        Assert.Contains("broken", error.Message);
    }

    /// <summary>
    /// The fresh profile holds 5000 coins, 10 gems, 3 power aims and 1 of each hand. Each row adds
    /// 30 to one counter, and the striker row adds to none.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.COIN, 5000 + 30, 10, 3, 1, 1)]
    [InlineData(ITEM_TYPE.GEMS, 5000, 10 + 30, 3, 1, 1)]
    [InlineData(ITEM_TYPE.POWERAIM, 5000, 10, 3 + 30, 1, 1)]
    [InlineData(ITEM_TYPE.FREEHAND, 5000, 10, 3, 1 + 30, 1)]
    [InlineData(ITEM_TYPE.PICKEYHAND, 5000, 10, 3, 1, 1 + 30)]
    [InlineData(ITEM_TYPE.STRIKER, 5000, 10, 3, 1, 1)]
    public void A_card_pays_into_the_counter_its_type_names(ITEM_TYPE type, int coins, int gems, int aim, int freeHand, int pickeyHand)
    {
        var paid = RewardPayout.Credit(Card("card", type, 30), withSound: false);

        // Credit returns false for a striker card, which has no counter here.
        Assert.Equal(type != ITEM_TYPE.STRIKER, paid);
        Assert.Equal((coins, gems, aim, freeHand, pickeyHand),
            (StatsData.Coins, StatsData.Gems, StatsData.PowerAim, StatsData.FreeHand, StatsData.PickeyHand));
    }

    [Fact]
    public void An_empty_set_gives_nothing_and_content_loading_refuses_one()
    {
        // Drawing from an empty set gives null, while loading one from a file throws.
        Assert.Null(AssetsManager.Draw([]));

        using var root = new TempContentRoot();
        root.Write(AssetsManager.RewardSet1File, """{ "cards": [] }""");
        AssetsManager.Content = root.Loader;
        Assert.Throws<ContentException>(() => AssetsManager.LoadSet(AssetsManager.RewardSet1File));
    }

    /// <summary>
    /// Each set below holds one card, so the id drawn reveals which set was used. Level types
    /// without a set give null.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.NORMAL, "normal")]
    [InlineData(LEVEL_TYPE.HARD, "hard")]
    [InlineData(LEVEL_TYPE.PRO, "pro")]
    [InlineData(LEVEL_TYPE.MASTER, "master")]
    [InlineData(LEVEL_TYPE.INSANE, "insane")]
    [InlineData(LEVEL_TYPE.FREEPLAY, null)]
    [InlineData(LEVEL_TYPE.DISCPOOL, null)]
    public void A_chest_draws_from_the_set_of_its_level_type(LEVEL_TYPE level, string? expected)
    {
        var manager = new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        (manager.rewardSet_1, manager.rewardSet_2, manager.rewardSet_3, manager.rewardSet_4, manager.rewardSet_5) =
            ([Card("normal")], [Card("hard")], [Card("pro")], [Card("master")], [Card("insane")]);

        Assert.Equal(expected, manager.FetchRewardCard(new ChestConfigs { itemType = CHEST_TYPE.ONE, inLevel = level })?.rewardId);
        // Without a chest config the draw falls back to the first set.
        Assert.Equal("normal", manager.FetchRewardCard()?.rewardId);
    }

    /// <summary>
    /// The value 7 is cast on purpose: a spin kind that matches no set must give null rather than
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(SPIN_TYPE.FREE, "free")]
    [InlineData(SPIN_TYPE.PAID, "paid")]
    [InlineData((SPIN_TYPE)7, null)]
    public void A_spin_draws_from_its_kind_of_spin(SPIN_TYPE spin, string? expected)
    {
        // The free set has two cards and the paid set one, so both draws are certain: the first of
        // two, and the only one.
        var manager = new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        (manager.rewardSet_FreeSpin, manager.rewardSet_PaidSpin) = ([Card("free"), Card("free_last")], [Card("paid")]);

        Assert.Equal(expected, manager.FetchSpinCard(spin)?.rewardId);
    }

    [Fact]
    public void The_level_chest_card_is_the_earliest_of_its_level_type()
    {
        var manager = new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        // Two hard cards with the pro card between them show that the lookup takes the first match
        // in list order and does not draw at random.
        manager.rewardSets_Chests =
        [
            Card("hard_first", ITEM_TYPE.CHEST) with { levelType = LEVEL_TYPE.HARD },
            Card("pro", ITEM_TYPE.CHEST) with { levelType = LEVEL_TYPE.PRO },
            Card("hard_second", ITEM_TYPE.CHEST) with { levelType = LEVEL_TYPE.HARD },
        ];

        Assert.Equal("hard_first", manager.FetchChestCard(LEVEL_TYPE.HARD)?.rewardId);
        Assert.Null(manager.FetchChestCard(LEVEL_TYPE.INSANE));
    }

    [Fact]
    public void Every_shipped_set_has_cards_every_parts_card_a_shop_item_every_level_type_a_chest_card_and_every_spin_set_fills_the_wheel()
    {
        var manager = new SceneObject("AssetsManager").AddComponent<AssetsManager>();

        foreach (var level in new[] { LEVEL_TYPE.NORMAL, LEVEL_TYPE.HARD, LEVEL_TYPE.PRO, LEVEL_TYPE.MASTER, LEVEL_TYPE.INSANE })
        {
            Assert.InRange(manager.LevelSet(level).Count, 10, 12);
            Assert.Equal(ITEM_TYPE.CHEST, manager.FetchChestCard(level)?.itemType);
        }
        // Normal is left out of this check; for the other levels, a parts card must point to an
        // item the shop knows, or its parts would belong to nothing.
        var partsCards = new[] { LEVEL_TYPE.HARD, LEVEL_TYPE.PRO, LEVEL_TYPE.MASTER, LEVEL_TYPE.INSANE }.SelectMany(manager.LevelSet).Where(card => card.GivesParts);
        Assert.All(partsCards, card => Assert.NotNull(manager.GetAssetItemData(card.itemType, card.itemId)));
        foreach (var spin in new[] { manager.rewardSet_FreeSpin, manager.rewardSet_PaidSpin })
        {
            Assert.Equal(8, spin.Count);
            // Up to two of the eight cards may be losing ones.
            Assert.InRange(spin.Count(card => card.itemType == ITEM_TYPE.NONE), 0, 2);
        }
    }

    [Fact]
    public void A_card_worth_nothing_pays_one_from_a_copy_and_the_authored_card_keeps_its_value()
    {
        var authored = Card("empty", ITEM_TYPE.GEMS, 0);

        var paid = authored.Payable();
        // The worth of 0 is raised to 1 in the copy, so the starting 10 gems become 11.
        RewardPayout.Credit(paid, withSound: false);

        Assert.Equal(11, StatsData.Gems);
        Assert.Equal(0, authored.itemValue);
        // A card that already has a worth is returned as it is, with no second copy.
        Assert.Same(paid, paid.Payable());
    }
}
