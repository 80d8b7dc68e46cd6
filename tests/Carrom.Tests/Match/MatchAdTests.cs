using Carrom.Game.Ads;
using Carrom.Game.Match;

namespace Carrom.Tests.Match;

/// <summary>A match offers an interstitial as it starts and as it ends, each paced by its own switch.</summary>
public sealed class MatchAdTests : MatchEndFixture
{
    readonly FakeAdNetwork network = new() { loadedAtOnce = false };

    public MatchAdTests()
    {
        LocalStorage.getInstance().game_Type = GAME_TYPE.CPU;
        AdsController.Network = network;
        AdsController.Instance!.fullAds.RequestAd(new Ads_Config());
        network.Interstitial.FinishLoading();
    }

    [Fact]
    public void The_start_and_the_end_of_a_match_each_show_an_interstitial()
    {
        host.Seconds(0.6f);
        Assert.Equal(1, network.Interstitial.shows);

        game.ContinueGameOver();
        host.Seconds(0.6f);
        Assert.Equal(2, network.Interstitial.shows);
    }
}
