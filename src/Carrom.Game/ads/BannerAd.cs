using Carrom.Platform.Ads;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Ads;

/// <summary>The banner strip at the bottom of the screen; it shows as soon as it loads.</summary>
public class BannerAd : Behaviour
{
    public IBannerAd? adView;

    protected virtual BannerKind Kind => BannerKind.AdaptiveBottom;
    protected virtual string UnitId(Ads_Config config) => config._bannerId;
    protected virtual string RequestLog => "RequestStripeBanner";

    public virtual void RequestAd(Ads_Config config)
    {
        adView?.Destroy();
        adView = AdsController.Network.CreateBanner(UnitId(config), Kind);
        adView.Load();
        AdsController.Log(RequestLog);
    }

    public void ShowAd() => adView?.Show();

    public void HideAd() => adView?.Hide();
}
