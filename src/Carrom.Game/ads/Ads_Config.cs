namespace Carrom.Game.Ads;

/// <summary>The ad network's app id and ad-unit ids of one platform; all of them are settings.</summary>
public sealed record Ads_Config
{
    public string appName { get; init; } = "";
    public string _appId { get; init; } = "";
    public string _bannerId { get; init; } = "";
    public string _squareBannerId { get; init; } = "";
    public string _interstitialId { get; init; } = "";
    public string _rewardedId { get; init; } = "";
    public string _openAdId { get; init; } = "";
    public string _interstitial_RewardId { get; init; } = "";
    public string _nativeAdId { get; init; } = "";
}
