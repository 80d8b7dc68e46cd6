namespace Carrom.Platform.Ads;

/// <summary>
/// The desktop has no ad network: it starts at once, and its ads never load, never show and raise no
/// event. The game completes rewarded videos itself where <see cref="ShowsAds"/> is false.
/// </summary>
public sealed class DesktopAdNetwork : IAdNetwork
{
    public bool ShowsAds => false;

    public void Initialize(Action onComplete) => onComplete();

    public void SetRequestConfiguration(AdRequestConfiguration configuration) { }

    public IInterstitialAd CreateInterstitial(string unitId) => new NoAd();

    public IRewardedAd CreateRewarded(string unitId) => new NoAd();

    public IBannerAd CreateBanner(string unitId, BannerKind kind) => new NoAd();

    sealed class NoAd : IInterstitialAd, IRewardedAd, IBannerAd
    {
        public bool IsLoaded => false;
        public void Load() { }
        public void Show() { }
        public void Hide() { }
        public void Destroy() { }
        public event Action Loaded { add { } remove { } }
        public event Action FailedToLoad { add { } remove { } }
        public event Action Opened { add { } remove { } }
        public event Action Closed { add { } remove { } }
        public event Action EarnedReward { add { } remove { } }
    }
}
