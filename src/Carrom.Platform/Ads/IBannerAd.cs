namespace Carrom.Platform.Ads;

/// <summary>A banner: it shows as soon as it loads, until hidden.</summary>
public interface IBannerAd
{
    void Load();
    void Show();
    void Hide();
    void Destroy();
}
