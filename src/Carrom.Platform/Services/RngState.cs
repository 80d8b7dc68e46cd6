namespace Carrom.Platform.Services;

/// <summary>Where the random source stands: the seed it was given and how many draws it has made since.</summary>
public readonly record struct RngState(int Seed, long Draws);
