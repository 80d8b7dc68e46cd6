using Carrom.Game.App;
using Carrom.Platform.Ads;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Ads;

/// <summary>
/// The interstitial and its pacing: which placements fire, by the remote switches, and the every-other-time
/// alternation of match starts and ends. An ad is announced with "Ad Break" only when one can really be shown.
/// </summary>
public sealed class FullAd : Behaviour
{
    public const string AdBreak = "Ad Break";

    public IInterstitialAd? adView;
    /// <summary>The next match end / start skips its ad; live for the run.</summary>
    public bool skip_End, skip_Start;

    public void RequestAd(Ads_Config config)
    {
        adView = AdsController.Network.CreateInterstitial(config._interstitialId);
        adView.Loaded += () => AdsController.Log("loadInterstitialAds HandleOnAdLoaded");
        adView.FailedToLoad += () => AdsController.Log("loadInterstitialAds HandleOnAdFailedToLoad");
        adView.Opened += () => AdsController.Log("loadInterstitialAds HandleOnAdOpened");
        adView.Closed += () =>
        {
            AdsController.Log("loadInterstitialAds HandleOnAdClosed");
            LoadAd();
        };
        LoadAd();
        AdsController.Log("RequestInterstitial");
    }

    public void LoadAd()
    {
        if (adView is null) return;
        if (adView.IsLoaded)
        {
            adView.Show();
            return;
        }
        adView.Load();
        AdsController.Log("loadInterstitialAds");
    }

    public void CheckShowAd(AD_AT adAt)
    {
        var switches = AdsController.Switches;
        if (switches._ADFREE) return;
        switch (adAt)
        {
            case AD_AT.None: LoadAd(); break;
            case AD_AT.Launch: ShowIf(switches._launchAd); break;
            case AD_AT.GameMiddle: ShowIf(switches._middleGameAd); break;
            case AD_AT.LevelScreen: ShowIf(switches._levelScreenAd); break;
            case AD_AT.ExitScreen: ShowIf(switches._exitScreenAd); break;
            case AD_AT.GameStart: if (switches._startGameAd) Alternate(ref skip_Start, switches._startGameAd_Alt); break;
            case AD_AT.GameEnd: if (switches._endGameAd) Alternate(ref skip_End, switches._endGameAd_Alt); break;
        }
    }

    void ShowIf(bool on)
    {
        if (on) ShowAd_Pre();
    }

    /// <summary>With alternation the first call of a run shows an ad, the second does not, and so on.</summary>
    void Alternate(ref bool skip, bool alternate)
    {
        if (alternate && skip)
        {
            skip = false;
            return;
        }
        ShowAd_Pre();
        if (alternate) skip = true;
    }

    /// <summary>True when an interstitial is loaded on a network that shows them.</summary>
    public bool CanShow => AdsController.Network.ShowsAds && adView is { IsLoaded: true };

    public void ShowAd_Pre()
    {
        // The announcement blocks the screen; on a network that shows nothing it would hold every match for an ad that never comes.
        if (CanShow) LoadingManager.Instance?.SetBlockingToast(AdBreak, 1.5f);
        Invoke(ShowAd, 0.5f);
    }

    public void ShowAd()
    {
        CancelInvoke(ShowAd);
        if (!AdsController.Network.ShowsAds)
        {
            AdsController.Log("showInterstitialAd is not Android");
            return;
        }
        if (adView is null)
        {
            AdsController.Log("showInterstitialAd is null");
            return;
        }
        if (adView.IsLoaded)
        {
            adView.Show();
            AdsController.Log("showInterstitialAd shown");
            return;
        }
        Invoke(LoadAd, 1f);
        AdsController.Log("showInterstitialAd is not loaded");
    }
}
