using Carrom.Game.Ads;
using Carrom.Platform.Ads;

namespace Carrom.Tests;

/// <summary>
/// An ad network that shows ads, driven by the test: ads load when told, a shown video ends the way
/// <see cref="FakeAd.VideoEnds"/> says, and every call is counted.
/// </summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    public bool ShowsAds => true;
    public AdRequestConfiguration? configuration;
    public readonly List<FakeAd> interstitials = [], videos = [], banners = [];
    /// <summary>Whether ads are loaded as soon as they are made.</summary>
    public bool loadedAtOnce = true;
    public AD_STATUS videoEnds = AD_STATUS.COMPLETED;

    /// <summary>Puts a fake network in use for the controller made next.</summary>
    public static FakeAdNetwork Install(AD_STATUS videoEnds = AD_STATUS.COMPLETED, bool loaded = true)
    {
        var network = new FakeAdNetwork { videoEnds = videoEnds, loadedAtOnce = loaded };
        AdsController.Network = network;
        return network;
    }

    public FakeAd Interstitial => interstitials[^1];
    public FakeAd Video => videos[^1];

    public void Initialize(Action onComplete) => onComplete();

    public void SetRequestConfiguration(AdRequestConfiguration configuration) => this.configuration = configuration;

    public IInterstitialAd CreateInterstitial(string unitId) => Made(interstitials, BannerKind.AdaptiveBottom);

    public IRewardedAd CreateRewarded(string unitId) => Made(videos, BannerKind.AdaptiveBottom);

    public IBannerAd CreateBanner(string unitId, BannerKind kind) => Made(banners, kind);

    FakeAd Made(List<FakeAd> list, BannerKind kind)
    {
        var ad = new FakeAd { IsLoaded = loadedAtOnce, VideoEnds = videoEnds, Kind = kind };
        list.Add(ad);
        return ad;
    }
}

public sealed class FakeAd : IInterstitialAd, IRewardedAd, IBannerAd
{
    public bool IsLoaded { get; set; }
    public AD_STATUS VideoEnds { get; set; }
    public BannerKind Kind { get; init; }
    public int shows, loads, hides;
    public bool visible, destroyed;

    public event Action? Loaded, FailedToLoad, Opened, Closed, EarnedReward;

    public void Load() => loads++;

    public void Show()
    {
        shows++;
        visible = true;
        Opened?.Invoke();
        // A rewarded video plays out the way the test asked; NONE leaves it playing.
        if (EarnedReward is null || VideoEnds == AD_STATUS.NONE) return;
        if (VideoEnds == AD_STATUS.FALIED) FailedToLoad?.Invoke();
        else
        {
            if (VideoEnds == AD_STATUS.COMPLETED) EarnedReward.Invoke();
            Closed?.Invoke();
        }
    }

    public void Hide()
    {
        hides++;
        visible = false;
    }

    public void Destroy() => destroyed = true;

    public void FinishLoading()
    {
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void Earn() => EarnedReward?.Invoke();

    public void FailLoading() => FailedToLoad?.Invoke();

    public void Close()
    {
        IsLoaded = false;
        Closed?.Invoke();
    }
}
