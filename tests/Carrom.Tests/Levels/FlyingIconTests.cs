/*
 * Checks the icons that fly to the counters when something is gained. IconCount is tested alone;
 * the other cases call GetCoin or GetStar on the shell's bar and run frames while the icons fly,
 * comparing the stored total, the pool's active icons and the counter's text.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Tests.App;

namespace Carrom.Tests.Levels;

public sealed class FlyingIconTests : ShellTest
{
    /// <summary>
    /// Most values sit at the top of a band: 10 still gives 3 icons, and 1000 gives 13 while 1001
    /// jumps to the limit of 20.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(10, 3)]
    [InlineData(25, 5)]
    [InlineData(100, 7)]
    [InlineData(300, 9)]
    [InlineData(500, 11)]
    [InlineData(1000, 13)]
    [InlineData(1001, 20)]
    [InlineData(1_000_000, 20)]
    public void Icon_counts_grow_with_the_value_and_stop_at_twenty(int value, int icons)
    {
        Assert.Equal(icons, GetItemObject.IconCount(value));
    }

    /// <summary>
    /// The second gain starts before a frame has passed, so both flights compete for one pool. The
    /// stored coins rise at once to 5100, before an icon has landed.
    /// </summary>
    [Fact]
    public void Coins_are_added_at_once_and_a_large_gain_never_flies_more_icons_than_the_pool_holds()
    {
        StatsData.Coins = 100;
        host.Frame();

        Bar._GetItem.GetCoin(5000, new Vector2(500, 900));
        Assert.Equal(5100, StatsData.Coins);
        Assert.True(Bar._GetItem._itemCoin.count == GetItemObject.PoolSize);
        Bar._GetItem.GetCoin(5000, new Vector2(500, 900));

        var most = 0;
        for (var i = 0; i < 90; i++)
        {
            host.Frame();
            most = Math.Max(most, PoolManager.Pools[Bar._GetItem._itemCoin.pItem].active.Count);
        }
        // Equality proves two things: the pool was used in full, and two overlapping gains never
        // had more icons active than it holds.
        Assert.Equal(GetItemObject.PoolSize, most);
        Assert.Equal("10,100", Bar._CoinGem.textCoin.text);
    }

    /// <summary>
    /// GetStar adds nothing to the stored total: it is 12 before and after the flight. The caller
    /// must have stored the star already, and the counter ends on that total.
    /// </summary>
    [Fact]
    public void Stars_only_fly_and_the_counter_counts_up_to_the_stored_total()
    {
        StatsData.LevelStars_Total = 12;
        Bar.ShowBothForLevelStage();
        host.Frame();

        Bar._GetItem.GetStar(1, new Vector2(500, 900));
        Assert.True(Bar._GetItem._itemStar.fromExactSpot);
        host.Seconds(1.5f);

        Assert.Equal(12, StatsData.LevelStars_Total);
        Assert.Equal("12", Bar._StarCrown.textStar.text);
    }
}
