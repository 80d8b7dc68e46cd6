using Carrom.Platform.Scenes;

namespace Carrom.Game.Ads;

/// <summary>
/// The remote ad switches as the placements read them. They start at the remote defaults; the backend
/// start-up replaces <see cref="Current"/> once the remote values are fetched, and nothing changes them later.
/// </summary>
public sealed record AdSwitches
{
    static AdSwitches() => Engine.ResetsWithProcess(() => Current = new AdSwitches());

    public static AdSwitches Current { get; set; } = new();

    public bool _launchAd { get; init; } = true;
    public bool _startGameAd { get; init; } = true;
    public bool _endGameAd { get; init; } = true;
    public bool _middleGameAd { get; init; } = true;
    public int _middleGameAdCounter { get; init; } = 14;
    public bool _levelScreenAd { get; init; }
    public bool _exitScreenAd { get; init; } = true;
    public bool _startGameAd_Alt { get; init; }
    public bool _endGameAd_Alt { get; init; }
    public bool _ADFREE { get; init; }
}
