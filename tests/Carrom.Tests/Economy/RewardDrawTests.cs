using Carrom.Game.Economy;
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

    public override void Dispose()
    {
        AssetsManager.Content = new ContentLoader();
        base.Dispose();
    }

    [Fact]
    public void A_set_of_two_always_gives_its_first_card_and_a_set_of_one_its_only_card()
    {
        var pair = new[] { Card("first"), Card("second") };
        for (var i = 0; i < 50; i++) Assert.Equal("first", AssetsManager.Draw(pair)!.rewardId);
        Assert.Equal("only", AssetsManager.Draw([Card("only")])!.rewardId);
    }

    [Fact]
    public void The_last_card_of_a_larger_set_is_never_drawn()
    {
        var set = new[] { Card("a"), Card("b"), Card("c"), Card("never") };
        var drawn = Enumerable.Range(0, 300).Select(_ => AssetsManager.Draw(set)!.rewardId).ToHashSet();
        Assert.Equal(["a", "b", "c"], drawn.Order());
    }

    [Fact]
    public void The_shipped_first_set_loads_and_every_drawable_card_pays()
    {
        var manager = new SceneObject("AssetsManager").AddComponent<AssetsManager>();

        Assert.True(manager.rewardSet_1.Count >= 2);
        foreach (var card in manager.rewardSet_1.SkipLast(1)) Assert.True(RewardPayout.Credit(card, withSound: false), card.rewardId);
    }

    [Fact]
    public void A_set_with_a_card_worth_nothing_fails_to_load_naming_the_file_and_card()
    {
        using var root = new TempContentRoot();
        root.Write(AssetsManager.RewardSet1File, """{ "cards": [ { "rewardId": "broken", "itemType": "GEMS", "itemValue": 0 } ] }""");
        AssetsManager.Content = root.Loader;

        var error = Assert.Throws<ContentException>(() => AssetsManager.LoadSet(AssetsManager.RewardSet1File));
        Assert.Contains("rewardSet_1.json", error.Message);
        Assert.Contains("broken", error.Message);
    }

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

        Assert.Equal(type != ITEM_TYPE.STRIKER, paid);
        Assert.Equal((coins, gems, aim, freeHand, pickeyHand),
            (StatsData.Coins, StatsData.Gems, StatsData.PowerAim, StatsData.FreeHand, StatsData.PickeyHand));
    }
}
