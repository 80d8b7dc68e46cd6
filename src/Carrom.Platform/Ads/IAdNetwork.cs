namespace Carrom.Platform.Ads;

/// <summary>
/// The advertising network as the game sees it: start it once, then make the ad objects it offers.
/// Every event is delivered on the main thread.
/// </summary>
public interface IAdNetwork
{
    /// <summary>False where the network cannot put an ad on screen (the desktop): interstitials and banners never show.</summary>
    bool ShowsAds { get; }

    void Initialize(Action onComplete);

    void SetRequestConfiguration(AdRequestConfiguration configuration);

    IInterstitialAd CreateInterstitial(string unitId);

    IRewardedAd CreateRewarded(string unitId);

    IBannerAd CreateBanner(string unitId, BannerKind kind);
}
