namespace Carrom.Platform.Ads;

/// <summary>A full-screen ad: load it, then show it once it has loaded.</summary>
public interface IInterstitialAd
{
    bool IsLoaded { get; }
    void Load();
    void Show();
    event Action Loaded;
    event Action FailedToLoad;
    event Action Opened;
    event Action Closed;
}
