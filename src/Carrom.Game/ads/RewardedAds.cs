namespace Carrom.Game.Ads;

/// <summary>
/// The rewarded video. The desktop has no ad network, so every request is watched to the end at once;
/// the caller still waits for the outcome, so it pays exactly as it would after a real video.
/// </summary>
public class RewardedAds
{
    public virtual void ShowAd(Action<AD_STATUS> callback) => callback(AD_STATUS.COMPLETED);
}
