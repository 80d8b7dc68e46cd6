using Carrom.Platform.Scenes;

namespace Carrom.Game.Ads;

/// <summary>Owns the ad kinds for the whole run; so far only the rewarded video.</summary>
public sealed class AdsController : Singleton<AdsController>
{
    protected override bool Persistent => true;

    public RewardedAds rewardedAds = new();

    /// <summary>Asks for a rewarded video; without the controller (a bare scene) the video counts as watched, as on the desktop.</summary>
    public static void ShowRewarded(Action<AD_STATUS> callback)
    {
        if (Instance is { } ads) ads.rewardedAds.ShowAd(callback);
        else callback(AD_STATUS.COMPLETED);
    }
}
