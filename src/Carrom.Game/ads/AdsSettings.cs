namespace Carrom.Game.Ads;

/// <summary>The ads configuration file: one set of ids per platform and the devices that get test ads.</summary>
public sealed record AdsSettings
{
    public const string File = "Settings/Ads.json";

    public required Ads_Config android { get; init; }
    public required Ads_Config iPhone { get; init; }
    public List<string> testDeviceIds { get; init; } = [];
}
