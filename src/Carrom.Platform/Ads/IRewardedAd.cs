namespace Carrom.Platform.Ads;

/// <summary>A video that pays a reward when watched to the end; a video watched to the end raises both EarnedReward and Closed.</summary>
public interface IRewardedAd
{
    bool IsLoaded { get; }
    void Load();
    void Show();
    event Action EarnedReward;
    event Action FailedToLoad;
    event Action Closed;
}
