using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>The colours of one wood: its pale and deep body, the late-wood lines of its grain, and its pores.</summary>
public readonly record struct WoodTone(Color light, Color body, Color deep, Color grain)
{
    public static WoodTone FromHex(string light, string body, string deep, string grain) =>
        new(Color.FromHex(light), Color.FromHex(body), Color.FromHex(deep), Color.FromHex(grain));
}
