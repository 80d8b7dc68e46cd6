/*
 * Checks the claim flags of the daily rewards, which are stored as text for day indexes 0 to 4.
 */
using Carrom.Game.Profile;

namespace Carrom.Tests.Profile;

public sealed class RewardClaimTests : ProfileTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void An_unclaimed_day_reads_0_and_a_claimed_one_1(int day)
    {
        Assert.Equal("0", Global_Rewards.getRewardItemClaimed(day));
        Global_Rewards.setRewardItemClaimed("1", day);
        Assert.Equal("1", Global_Rewards.getRewardItemClaimed(day));
    }

    /// <summary>
    /// Covers both edges of the range: -1 and 5 are the nearest invalid indexes, and a refused
    /// claim must leave the store untouched.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(int.MaxValue)]
    public void A_day_outside_the_calendar_reads_empty_and_cannot_be_claimed(int day)
    {
        Global_Rewards.setRewardItemClaimed("1", day);
        Assert.Equal("", Global_Rewards.getRewardItemClaimed(day));
        Assert.Empty(Store.Written);
    }
}
