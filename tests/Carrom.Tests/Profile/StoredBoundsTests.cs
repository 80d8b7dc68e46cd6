/*
 * Checks the limits put on stored and summed values: the shown player name, the wallet balances
 * and the size of a reward. The name tests write straight to the preference key and read through
 * StatsData.UserName, so the cleaning has to happen on reading. The wallet tests go from the bare
 * sum in WalletSum.Add up to a whole payout through RewardPayout.Credit.
 */
using Carrom.Game.Economy;
using Carrom.Game.Profile;
using Carrom.Platform.Preferences;

namespace Carrom.Tests.Profile;

/// <summary>Values read back from the store stay within what the screens and the wallet can hold.</summary>
public sealed class StoredBoundsTests : ProfileTest
{
    /// <summary>
    /// Control characters are dropped and the text around them stays, so an escape sequence loses
    /// its escape but keeps "[31m". An emoji takes two UTF-16 units and far more than eight
    /// survive, so the limit does not count string length.
    /// </summary>
    [Theory]
    [InlineData("Asha", "Asha")]
    [InlineData("A very long player name indeed", "A very long play")]
    [InlineData("Tab\tand\nnew\u0000line", "Tabandnewline")]
    [InlineData("\u001b[31mRed", "[31mRed")]
    [InlineData("🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯", "🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯🎯")]
    [InlineData("", "")]
    public void A_stored_name_is_read_back_printable_and_at_most_sixteen_characters(string stored, string shown)
    {
        Prefs.SetString("Cn", stored);
        Assert.Equal(shown, StatsData.UserName);
    }

    [Fact]
    public void A_fifty_megabyte_name_reads_back_at_once()
    {
        Prefs.SetString("Cn", new string('n', 50_000_000));
        Assert.Equal(new string('n', PlayerName.MaxShown), StatsData.UserName);
    }

    /// <summary>
    /// Only the top is clamped: int.MaxValue - 10 plus 250 would pass it by 240 and wrap, while -5
    /// plus 3 is plain -2.
    /// </summary>
    [Theory]
    [InlineData(5000, 250, 5250)]
    [InlineData(int.MaxValue - 10, 250, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-5, 3, -2)]
    public void Wallet_sums_stop_at_the_top_instead_of_turning_negative(int balance, int amount, int sum) =>
        Assert.Equal(sum, WalletSum.Add(balance, amount));

    [Theory]
    [InlineData(ITEM_TYPE.COIN)]
    [InlineData(ITEM_TYPE.GEMS)]
    [InlineData(ITEM_TYPE.POWERAIM)]
    public void A_reward_paid_into_a_full_wallet_keeps_it_full(ITEM_TYPE type)
    {
        // One below the top leaves room for a single unit, so a reward of MaxItemValue must hit
        // the clamp in whichever balance it is paid into.
        StatsData.Coins = StatsData.Gems = StatsData.PowerAim = int.MaxValue - 1;
        RewardPayout.Credit(new RewardItem { rewardId = "big", itemType = type, itemValue = RewardItem.MaxItemValue }, withSound: false);
        Assert.Equal(int.MaxValue, type switch
        {
            ITEM_TYPE.COIN => StatsData.Coins,
            ITEM_TYPE.GEMS => StatsData.Gems,
            _ => StatsData.PowerAim,
        });
    }

    /// <summary>
    /// The cap itself is accepted and the first value above it is refused.
    /// </summary>
    [Theory]
    [InlineData(RewardItem.MaxItemValue, false)]
    [InlineData(RewardItem.MaxItemValue + 1, true)]
    [InlineData(int.MaxValue, true)]
    public void A_reward_beyond_the_cap_is_refused_as_content(int value, bool refused)
    {
        var card = new RewardItem { rewardId = "big", itemType = ITEM_TYPE.COIN, itemValue = value };
        Assert.Equal(refused, RewardItem.Problems(card).Any(problem => problem.Contains("itemValue must be 1 to 1000000")));
    }
}
