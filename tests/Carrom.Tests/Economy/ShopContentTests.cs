/*
 * Checks the records that AssetsManager holds once it is added to a scene object, without building
 * a shop or running a frame. Item lists are compared with the picture counts and drawn through
 * ArtRegistry, strikers are ranked by a common gem price, and offers are checked for what they
 * cost and give. The refusal cases hand altered copies or a reordered set to
 * AssetItemData.Problems and ItemSet.ProblemsFor and look for the expected message. Adding an item
 * therefore means adding its picture and, for a striker, placing it in price order.
 */
using Carrom.Game.Art.Ui;
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Platform.Rendering;
using Carrom.Platform.Services;
using Carrom.Platform.UI;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Economy;

/// <summary>The shipped items and offers: a picture for every record, fair ratings, and prices that rise with them.</summary>
public sealed class ShopContentTests : ProfileTest
{
    /// <summary>The best coin pack gives about this many coins a gem; prices in coins are compared with gem prices at this rate.</summary>
    const int CoinsPerGem = 100;

    readonly AssetsManager assets;

    public ShopContentTests() => assets = new Carrom.Platform.Scenes.SceneObject("AssetsManager").AddComponent<AssetsManager>();

    /// <summary>
    /// The numbers are lower limits for each kind; the exact count has to equal the number of
    /// pictures, which the case checks separately.
    /// </summary>
    public static TheoryData<ITEM_TYPE, int> Kinds => new() { { ITEM_TYPE.STRIKER, 8 }, { ITEM_TYPE.PUCKS, 8 }, { ITEM_TYPE.POWERCIRCLE, 6 } };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_item_matches_a_picture_needs_at_least_24_parts_and_the_first_is_free(ITEM_TYPE type, int atLeast)
    {
        var items = assets.ItemsOf(type);

        Assert.True(items.Count >= atLeast, $"{type}: {items.Count} items");
        Assert.Equal(ItemPictures.Count(type), items.Count);
        // Ids must equal list positions, 0 to Count - 1 without gaps, so an item inserted in the
        // middle means renumbering the ones after it.
        Assert.Equal(Enumerable.Range(0, items.Count), items.Select(item => item.id));
        Assert.All(items, item => Assert.True(item.partsRequired >= 24, $"{item.itemName} needs {item.partsRequired}"));
        Assert.All(items, item => Assert.True(Paints(item.itemSprite), $"{item.itemName} has no picture"));
        Assert.True(items[0].IsFree);
        Assert.All(items.Skip(1), item => Assert.Contains(item.costType, new[] { CostType.Coin, CostType.Gem }));
        Assert.Equal(items.Count, items.Select(item => item.itemName).Distinct().Count());
    }

    [Fact]
    public void Striker_power_and_aim_grow_with_price_and_stay_within_the_fair_limits()
    {
        // OrderBy is stable, so strikers of equal gem price keep their list order, and the
        // comparison below fails only if a dearer striker is listed before a cheaper one.
        var byPrice = assets.strikerDataSets.OrderBy(GemPrice).ToList();

        Assert.Equal(assets.strikerDataSets, byPrice);
        // Starts at 1 because each striker is compared with the one before it. Both ratings must
        // rise strictly, so two neighbours with equal power fail even at the same price.
        for (int i = 1; i < byPrice.Count; i++)
        {
            Assert.True(byPrice[i].power > byPrice[i - 1].power, $"{byPrice[i].itemName} costs more but is no stronger");
            Assert.True(byPrice[i].aim > byPrice[i - 1].aim, $"{byPrice[i].itemName} costs more but aims no further");
        }
        Assert.All(byPrice, s => Assert.InRange(s.power, 0, AssetItemData.MaxPower));
        Assert.All(byPrice, s => Assert.InRange(s.aim, 0, AssetItemData.MaxAim));
    }

    [Fact]
    public void The_currency_page_offers_coin_packs_for_gems_and_free_rewards_for_a_video()
    {
        Assert.True(assets.coinsDataSets.Count >= 4);
        // Comparing pairs checks both sides of the trade at once: gems are paid and coins are
        // received.
        Assert.All(assets.coinsDataSets, pack => Assert.Equal((CostType.Gem, ITEM_TYPE.COIN), (pack.costType, pack.rewardType)));
        // A bigger pack never gives fewer coins a gem.
        var rates = assets.coinsDataSets.OrderBy(p => p.cost).Select(p => (float)p.reward / p.cost).ToList();
        // A list equals its own sorted form only if it already ascends, and equal rates pass. The
        // cast to float keeps fractions: 250 coins for 4 gems counts as 62.5, not 62.
        Assert.Equal(rates.Order(), rates);
        Assert.Equal(3, assets.gemsDataSets.Count);
        Assert.All(assets.gemsDataSets, offer => Assert.Equal(CostType.Ads, offer.costType));
    }

    /// <summary>
    /// Pairs a part of the expected message with a change that breaks that rule. The with
    /// expression copies the record, so the list in AssetsManager stays unchanged. Power 121 is the
    /// first value past its limit of 120.
    /// </summary>
    public static TheoryData<string, Func<AssetItemData, AssetItemData>> Faults => new()
    {
        { "power must be 0 to 120", s => s with { power = 121 } },
        { "aim must be 0 to 199", s => s with { aim = 250 } },
        { "partsRequired must be at least 1", s => s with { partsRequired = 0 } },
        { "needs a cost", s => s with { cost = 0 } },
        { "is not a shop item", s => s with { itemType = ITEM_TYPE.COIN } },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_record_out_of_bounds_is_refused_with_the_field_named(string problem, Func<AssetItemData, AssetItemData> fault)
    {
        var broken = fault(assets.strikerDataSets[3]);

        // Looks for the expected text among the problems reported, so a change that breaks a
        // second rule as well does not fail the case.
        Assert.Contains(AssetItemData.Problems(broken), p => p.Contains(problem));
    }

    [Fact]
    public void A_set_whose_ids_skip_a_picture_or_whose_first_item_is_sold_is_refused()
    {
        var items = assets.strikerDataSets;
        // Swapping the first two strikers breaks two rules at once: id 1 stands at position 0, and
        // an item with a price comes first.
        var set = new ItemSet { items = [items[1], items[0]] };

        // ProblemsFor takes the kind and gives back the check to run on a set; ToList runs it once
        // for both assertions.
        var problems = ItemSet.ProblemsFor(ITEM_TYPE.STRIKER)(set).ToList();

        Assert.Contains(problems, p => p.StartsWith("items[0]: id must be 0"));
        Assert.Contains(problems, p => p.Contains("the first item is the free one"));
    }

    [Fact]
    public void Items_are_found_by_kind_and_id_and_an_unknown_one_is_none()
    {
        Assert.Equal("Ruby Crest", assets.GetAssetItemData(ITEM_TYPE.STRIKER, 7)!.itemName);
        Assert.Equal("Aura", assets.GetAssetItemData(ITEM_TYPE.POWERCIRCLE, 5)!.itemName);
        Assert.Null(assets.GetAssetItemData(ITEM_TYPE.STRIKER, 99));
        // CUE and COIN are members of ITEM_TYPE but have no items to look up here, so asking for
        // them must give null like an unknown id, not throw.
        Assert.Null(assets.GetAssetItemData(ITEM_TYPE.CUE, 0));
        Assert.Null(assets.GetAssetItemData(ITEM_TYPE.COIN, 0));
    }

    [Fact]
    public void An_online_opponent_s_striker_is_any_but_the_last()
    {
        // The seed makes the draws repeatable, and 400 of them are plenty for each eligible
        // striker to turn up at least once.
        Rng.Seed(3);
        var drawn = Enumerable.Range(0, 400).Select(_ => assets.GetRandomStriker().id).ToHashSet();

        // The range stops at Count - 2, the last id but one, so the case fails if the last striker
        // is drawn and also if another one is missing.
        Assert.Equal(Enumerable.Range(0, assets.strikerDataSets.Count - 1), drawn.Order());
    }

    [Fact]
    public void Every_avatar_is_a_profile_picture()
    {
        Assert.Equal(Avatars.Count, assets.profilePics.Count);
        Assert.Equal(UiArt.Avatar(2).name, assets.profilePics[2].name);
    }

    /// <summary>
    /// Whole division drops the remainder, so 1250 coins rank as 12 gems, the same as 1200. Such a
    /// tie is then settled by list order.
    /// </summary>
    static int GemPrice(AssetItemData item) => item.costType == CostType.Coin ? item.cost / CoinsPerGem : item.cost;

    static bool Paints(Sprite sprite)
    {
        // The picture is found by the sprite's name and drawn into a recorder; a name that draws
        // nothing leaves no commands and counts as having no picture.
        var painter = new RecordingPainter();
        ArtRegistry.Draw(sprite.name, painter, new Rect(0, 0, 100, 100), Color.White);
        return painter.commands.Count > 0;
    }
}
