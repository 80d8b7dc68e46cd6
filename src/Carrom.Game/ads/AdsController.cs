using Carrom.Game.Core;
using Carrom.Game.Profile;
using Carrom.Platform.Ads;
using Carrom.Platform.Content;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Ads;

/// <summary>
/// Starts the ad network once and owns one component per kind of ad for the whole run: the bottom banner,
/// the square banner of the exit prompt, the interstitial and the rewarded video. Ad-free keeps only the
/// rewarded video.
/// </summary>
public sealed class AdsController : Singleton<AdsController>
{
    static AdsController() => Engine.ResetsWithProcess(() => Network = new DesktopAdNetwork());

    static readonly RemoteAds_Values Defaults = new();

    /// <summary>The remote ad switches as they stand: the backend's, or their defaults before it exists.</summary>
    public static RemoteAds_Values Switches => BackendManager.Instance?.remoteAds_Values ?? Defaults;

    /// <summary>The network in use; tests put a fake here before the controller is made.</summary>
    public static IAdNetwork Network { get; set; } = new DesktopAdNetwork();

    protected override bool Persistent => true;

    public Ads_Config ads_Config_Android = new(), ads_Config_iPhone = new(), adsConfig = new();
    public List<string> testDeviceIds = [];
    public bool IsReady;
    public BannerAd stripeBanner = null!;
    public SquareBanner squareBanner = null!;
    public FullAd fullAds = null!;
    public RewardedAds rewardedAds = null!;
    /// <summary>The room kept for the bottom banner; shown only where a banner can be.</summary>
    public SceneObject? adSpace_bottomBar;

    protected override void OnAwake()
    {
        var settings = new ContentLoader().Load<AdsSettings>(AdsSettings.File);
        (ads_Config_Android, ads_Config_iPhone, testDeviceIds) = (settings.android, settings.iPhone, settings.testDeviceIds);
        adsConfig = OperatingSystem.IsIOS() ? ads_Config_iPhone : ads_Config_Android;
        stripeBanner = gameObject.AddComponent<BannerAd>();
        squareBanner = gameObject.AddComponent<SquareBanner>();
        fullAds = gameObject.AddComponent<FullAd>();
        rewardedAds = gameObject.AddComponent<RewardedAds>();
        Network.Initialize(OnInitialized);
    }

    void OnInitialized()
    {
        Network.SetRequestConfiguration(new AdRequestConfiguration("MA", ChildDirected: false, testDeviceIds));
        if (!Switches._ADFREE)
        {
            stripeBanner.RequestAd(adsConfig);
            squareBanner.RequestAd(adsConfig);
            fullAds.RequestAd(adsConfig);
        }
        rewardedAds.RequestAd(adsConfig);
        SetAdSpace(adSpace_bottomBar);
        IsReady = true;
    }

    /// <summary>Takes the bottom bar's ad space and shows it only when a banner can fill it.</summary>
    public void SetAdSpace(SceneObject? space)
    {
        adSpace_bottomBar = space;
        space?.SetActive(Network.ShowsAds && !Switches._ADFREE);
    }

    /// <summary>The interstitial placement check; nothing without the controller.</summary>
    public static void CheckShowAd(AD_AT adAt) => Instance?.fullAds.CheckShowAd(adAt);

    /// <summary>
    /// Asks for a rewarded video; false when none was ready. Without the controller (a bare scene) the video
    /// counts as watched, as on the desktop.
    /// </summary>
    public static bool ShowRewarded(Action<AD_STATUS> callback)
    {
        if (Instance is { } ads) return ads.rewardedAds.ShowAd(callback);
        callback(AD_STATUS.COMPLETED);
        return true;
    }

    internal static void Log(string line) => Global.DebugLog(line, true);
}
