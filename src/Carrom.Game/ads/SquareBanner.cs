using Carrom.Platform.Ads;

namespace Carrom.Game.Ads;

/// <summary>The square banner at the top of the screen, hidden until the exit prompt shows it.</summary>
public sealed class SquareBanner : BannerAd
{
    protected override BannerKind Kind => BannerKind.MediumRectangleTop;
    protected override string UnitId(Ads_Config config) => config._squareBannerId;
    protected override string RequestLog => "RequestSquareBanner";

    public override void RequestAd(Ads_Config config)
    {
        base.RequestAd(config);
        HideAd();
    }
}
