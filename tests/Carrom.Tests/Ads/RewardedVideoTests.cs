/*
 * Checks what a rewarded video tells its caller when it completes, closes, fails or is not loaded
 * yet. Each caller is a callback that adds its name and the status to one shared list, so a test
 * can compare who was told, what, and in which order. Video creates the controller, on a fake
 * network if one is given.
 */
using Carrom.Game.Ads;
using Carrom.Platform.Scenes;
using Carrom.Tests.App;

namespace Carrom.Tests.Ads;

/// <summary>The rewarded video's one callback slot and what each ending reports.</summary>
public sealed class RewardedVideoTests : ShellTest
{
    readonly List<string> heard = [];

    RewardedAds Video(FakeAdNetwork? network)
    {
        // The network is a static property and has to be set before the component is created. With
        // null it stays as the base fixture left it, which is the desktop case.
        if (network is not null) AdsController.Network = network;
        return new SceneObject("AdsController").AddComponent<AdsController>().rewardedAds;
    }

    Action<AD_STATUS> Caller(string name) => status => heard.Add($"{name} {status}");

    [Fact]
    public void On_the_desktop_a_video_completes_at_once_and_interstitials_never_show()
    {
        var video = Video(null);

        video.ShowAd(Caller("a"));
        AdsController.CheckShowAd(AD_AT.GameStart);
        host.Seconds(1f);

        // Without a fake network there is a single report and no CLOSED after it, unlike a loaded
        // video that completes.
        Assert.Equal(["a COMPLETED"], heard);
        Assert.False(loading.IsBlockingToastShowing);
    }

    /// <summary>
    /// A completed video makes two calls, the reward and then the closing, so a caller must not
    /// take the second for a new result. The other endings make one.
    /// </summary>
    [Theory]
    [InlineData(AD_STATUS.COMPLETED, "a COMPLETED,a CLOSED")]
    [InlineData(AD_STATUS.CLOSED, "a CLOSED")]
    [InlineData(AD_STATUS.FALIED, "a FALIED")]
    public void A_loaded_video_reports_how_it_ended(AD_STATUS ending, string expected)
    {
        var video = Video(new FakeAdNetwork { videoEnds = ending });

        video.ShowAd(Caller("a"));

        Assert.Equal(expected, string.Join(",", heard));
    }

    [Fact]
    public void A_second_request_replaces_the_first_callback()
    {
        // NONE keeps the video from ending by itself, so the second request arrives while the
        // first is still open.
        var network = new FakeAdNetwork { videoEnds = AD_STATUS.NONE };
        var video = Video(network);

        video.ShowAd(Caller("first"));
        video.ShowAd(Caller("second"));
        network.Video.Earn();

        Assert.Equal(["second COMPLETED"], heard);
    }

    [Fact]
    public void A_video_not_loaded_says_so_reports_nothing_and_loads_two_seconds_later()
    {
        var network = new FakeAdNetwork { loadedAtOnce = false };
        var video = Video(network);

        video.ShowAd(Caller("a"));
        Assert.Equal(RewardedAds.VideoLoading, loading.textToast.text);
        Assert.Equal(0, network.Video.loads);
        // No load was started at the moment of the request; 2.1 seconds is just past the delay, so
        // exactly one has happened now.
        host.Seconds(2.1f);

        Assert.Equal(1, network.Video.loads);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_failing_reward_is_logged_and_the_next_video_still_loads()
    {
        var network = new FakeAdNetwork();
        var video = Video(network);
        network.Video.IsLoaded = false;
        // The callback slot is filled directly with one that throws. The exception must not escape
        // Earn, or the load that follows it would be lost.
        video.action = _ => throw new InvalidOperationException("boom");

        network.Video.Earn();

        Assert.Equal(1, network.Video.loads);
    }
}
