/*
 * Drives the ads controller against a fake ad network and counts what was shown, loaded or hidden.
 * Each test first calls Start, which sets the backend's switches and then creates the controller,
 * and then asks for placements through Shows or directly. An interstitial comes up a moment after
 * it is requested, so simulated time has to pass on the host before the counts are read.
 */
using Carrom.Game.Ads;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Tests.App;

namespace Carrom.Tests.Ads;

/// <summary>Which placements show an interstitial, the alternation of match starts and ends, and ad-free.</summary>
public sealed class AdPacingTests : ShellTest
{
    FakeAdNetwork network = null!;
    AdsController ads = null!;

    /// <summary>The backend's switches as <paramref name="set"/> leaves them, then the ads started on a fake network.</summary>
    void Start(Action<RemoteAds_Values>? set = null, bool loaded = true)
    {
        // The order matters: the backend runs a frame before its switches are changed, and the
        // switches and the fake network are both in place before the ads component is created.
        var backend = new SceneObject("BackendManager").AddComponent<BackendManager>();
        host.Frame();
        set?.Invoke(backend.remoteAds_Values);
        network = FakeAdNetwork.Install(loaded: loaded);
        ads = new SceneObject("AdsController").AddComponent<AdsController>();
    }

    /// <summary>Checks a placement and lets the announced ad come up.</summary>
    int Shows(AD_AT adAt)
    {
        // Counts the difference, so earlier shows in the same test do not matter. The result is 1
        // if this request brought up an ad and 0 if not.
        var before = network.Interstitial.shows;
        ads.fullAds.CheckShowAd(adAt);
        host.Seconds(0.6f);
        return network.Interstitial.shows - before;
    }

    /// <summary>
    /// Each digit is one request, 1 for shown and 0 for skipped. With the switch on, the first
    /// request shows and then every second one is skipped; with it off, all six show.
    /// </summary>
    [Theory]
    [InlineData(AD_AT.GameStart, true, "101010")]
    [InlineData(AD_AT.GameStart, false, "111111")]
    [InlineData(AD_AT.GameEnd, true, "101010")]
    [InlineData(AD_AT.GameEnd, false, "111111")]
    public void Match_starts_and_ends_alternate_only_when_their_switch_says_so(AD_AT adAt, bool alternate, string expected)
    {
        Start(s => (s._startGameAd_Alt, s._endGameAd_Alt) = (alternate, alternate));

        var shown = string.Concat(Enumerable.Range(0, 6).Select(_ => Shows(adAt)));

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void Starts_and_ends_keep_their_own_alternation()
    {
        Start(s => (s._startGameAd_Alt, s._endGameAd_Alt) = (true, true));

        Assert.Equal(1, Shows(AD_AT.GameStart));
        Assert.Equal(1, Shows(AD_AT.GameEnd));
        // The second start is skipped although an end came in between. With one alternation for
        // both, the end would have been skipped and this start shown.
        Assert.Equal(0, Shows(AD_AT.GameStart));
    }

    [Fact]
    public void A_switched_off_start_never_touches_its_alternation()
    {
        Start(s => (s._startGameAd, s._startGameAd_Alt) = (false, true));

        Assert.Equal(0, Shows(AD_AT.GameStart));
        // The flag still has its first value, so a start that is switched off does not use up a
        // turn of the alternation.
        Assert.False(ads.fullAds.skip_Start);
    }

    [Theory]
    [InlineData(AD_AT.ExitScreen, 1)]
    [InlineData(AD_AT.LevelScreen, 0)]
    [InlineData(AD_AT.Launch, 1)]
    [InlineData((AD_AT)9, 0)]
    public void Each_placement_follows_its_default_switch(AD_AT adAt, int expected)
    {
        Start();

        Assert.Equal(expected, Shows(adAt));
    }

    [Fact]
    public void Ad_free_blocks_banners_and_interstitials_but_not_rewarded_videos()
    {
        var space = new SceneObject("AdSpace");
        Start(s => s._ADFREE = true);
        ads.SetAdSpace(space);
        var outcomes = new List<AD_STATUS>();

        foreach (var adAt in Enum.GetValues<AD_AT>()) ads.fullAds.CheckShowAd(adAt);
        // One second is longer than the 0.6 that Shows waits, so an ad that was merely delayed
        // would have come up by now.
        host.Seconds(1f);
        ads.rewardedAds.ShowAd(outcomes.Add);

        // Ad-free stops the ads from being created at all, not just from being shown, so both
        // lists stay empty.
        Assert.Empty(network.interstitials);
        Assert.Empty(network.banners);
        Assert.False(space.activeSelf);
        // The rewarded video still runs to its end and reports the reward first, then the closing.
        Assert.Equal([AD_STATUS.COMPLETED, AD_STATUS.CLOSED], outcomes);
    }

    [Fact]
    public void Ad_break_is_announced_only_for_an_interstitial_that_can_show()
    {
        Start(loaded: false);

        ads.fullAds.CheckShowAd(AD_AT.GameStart);
        host.Seconds(0.6f);
        Assert.False(loading.IsBlockingToastShowing);
        Assert.Equal(0, network.Interstitial.shows);
        // Counted after the first 0.6 seconds, so the one extra load in the next second is a
        // delayed retry and not a direct answer to the request.
        var loads = network.Interstitial.loads;
        host.Seconds(1f);
        Assert.Equal(loads + 1, network.Interstitial.loads);

        network.Interstitial.FinishLoading();
        ads.fullAds.CheckShowAd(AD_AT.GameEnd);
        // The toast is up at once while the interstitial waits, which gives the player a warning
        // before the screen is covered.
        Assert.True(loading.IsBlockingToastShowing);
        Assert.Equal(FullAd.AdBreak, loading.textBlockingToast.text);
        host.Seconds(0.6f);
        Assert.Equal(1, network.Interstitial.shows);
    }

    [Fact]
    public void A_closed_interstitial_starts_loading_the_next()
    {
        Start();
        Shows(AD_AT.GameStart);
        // Read after the show, so that only a load caused by closing can raise the count.
        var loads = network.Interstitial.loads;

        network.Interstitial.Close();

        Assert.Equal(loads + 1, network.Interstitial.loads);
    }

    [Fact]
    public void The_banners_are_made_at_start_and_the_square_one_waits_hidden()
    {
        Start();

        Assert.Equal(2, network.banners.Count);
        var square = Assert.Single(network.banners, b => b.Kind == Carrom.Platform.Ads.BannerKind.MediumRectangleTop);
        // Hidden once right after it was made: the square banner is loaded ahead but stays out of
        // sight until a screen wants it.
        Assert.Equal(1, square.hides);
        Assert.Equal(("MA", false), (network.configuration!.MaxContentRating, network.configuration.ChildDirected));
        Assert.True(ads.IsReady);
    }
}
