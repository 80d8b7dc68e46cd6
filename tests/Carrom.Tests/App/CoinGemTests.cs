/*
 * Checks the coin and gem counters in the top bar: how they count up after a gain, follow the
 * wallet and change size. The wallet's balance already includes the gain when the counting starts,
 * so the counter begins at the balance less the gain. Time moves only through the host.
 */
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Platform.UI;

namespace Carrom.Tests.App;

public sealed class CoinGemTests : ShellTest
{
    CoinGem Counters => Bar._CoinGem;

    public enum Wallet { Coins, Gems }

    Label Count(Wallet wallet, int balance, int gain)
    {
        if (wallet == Wallet.Coins)
        {
            // The new balance is stored first and the gain is passed after it: 1200 with a gain of
            // 500 starts the text at 700.
            StatsData.Coins = balance;
            Counters.SetCoin(gain);
            return Counters.textCoin;
        }
        StatsData.Gems = balance;
        Counters.SetGem(gain);
        return Counters.textGem;
    }

    [Theory]
    [InlineData(Wallet.Coins)]
    [InlineData(Wallet.Gems)]
    public void A_gain_counts_up_from_the_old_balance_in_half_a_second(Wallet wallet)
    {
        var text = Count(wallet, 1200, 500);
        Assert.Equal("700", text.text);

        host.Seconds(0.25f);
        var middle = int.Parse(text.text.Replace(",", ""));
        // Halfway from 700 to 1200 is 950; the wide range allows for frame steps and for easing.
        Assert.InRange(middle, 800, 1100);

        host.Seconds(0.3f);
        Assert.Equal("1,200", text.text);
    }

    [Fact]
    public void The_counters_follow_every_change_of_the_wallet()
    {
        // Setting the balance is enough here: the counters update without SetCoin or SetGem, and
        // without counting up.
        StatsData.Coins = 1234567;
        StatsData.Gems = 2500;
        Assert.Equal("1,234,567", Counters.textCoin.text);
        Assert.Equal("2,500", Counters.textGem.text);
    }

    [Fact]
    public void Small_and_large_sizes_fade_and_scale_the_counters()
    {
        Counters.SetSmallSize();
        host.Seconds(0.3f);
        Assert.Equal(0.5f, Counters.group.alpha, 3);
        Assert.Equal(0.9f, Counters.transform.localScale.X, 3);

        Counters.SetLargeSize();
        host.Seconds(0.3f);
        Assert.Equal(1f, Counters.group.alpha, 3);
        Assert.Equal(1f, Counters.transform.localScale.X, 3);
    }
}
