namespace Carrom.Platform.Ads;

/// <summary>The two banners: a strip as wide as the screen at its bottom, and a square one at its top.</summary>
public enum BannerKind { AdaptiveBottom, MediumRectangleTop }
