using Carrom.Game.App;
using Carrom.Platform.Ads;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Ads;

/// <summary>
/// The rewarded video. One caller waits for an outcome at a time: a later request replaces the earlier
/// callback. Where the network shows no ads (the desktop) every request is watched to the end at once.
/// </summary>
public sealed class RewardedAds : Behaviour
{
    public const string VideoLoading = "Video Loading, Please Wait..";

    public IRewardedAd? adView;
    /// <summary>The caller waiting for an outcome.</summary>
    public Action<AD_STATUS>? action;

    public void RequestAd(Ads_Config config)
    {
        adView = AdsController.Network.CreateRewarded(config._rewardedId);
        adView.EarnedReward += () => ReportThenLoad(AD_STATUS.COMPLETED);
        adView.Closed += () => ReportThenLoad(AD_STATUS.CLOSED);
        adView.FailedToLoad += () => Report(AD_STATUS.FALIED);
    }

    /// <summary>Plays a video for <paramref name="callback"/>; false when none was ready, and then no outcome comes.</summary>
    public bool ShowAd(Action<AD_STATUS> callback)
    {
        if (!AdsController.Network.ShowsAds)
        {
            action = callback;
            ReportThenLoad(AD_STATUS.COMPLETED);
            return true;
        }
        if (adView is { IsLoaded: true })
        {
            action = callback;
            adView.Show();
            return true;
        }
        Invoke(LoadAd, 2f);
        LoadingManager.Instance?.SetToast(VideoLoading, 4f);
        return false;
    }

    public void LoadAd()
    {
        CancelInvoke(LoadAd);
        if (adView is { IsLoaded: false }) adView.Load();
    }

    void ReportThenLoad(AD_STATUS status)
    {
        Report(status);
        LoadAd();
    }

    void Report(AD_STATUS status)
    {
        try
        {
            action?.Invoke(status);
        }
        catch (Exception e)
        {
            // A failing reward must not stop the next video from loading.
            Core.Global.ErrorLog("rewarded video callback failed: " + e.Message, true);
        }
    }
}
