namespace Carrom.Platform.Ads;

/// <summary>What every ad request says about its audience, and which devices get test ads.</summary>
public sealed record AdRequestConfiguration(string MaxContentRating, bool ChildDirected, IReadOnlyList<string> TestDeviceIds);
