using K = Carrom.Game.Profile.RemoteAds_Keys;

namespace Carrom.Game.Profile;

/// <summary>The remote ad switches in force; a new object holds the built-in defaults.</summary>
public sealed class RemoteAds_Values
{
    public bool _launchAd = true;
    public bool _startGameAd = true;
    public bool _endGameAd = true;
    public bool _middleGameAd = true;
    /// <summary>Fetched and kept; nothing reads it yet.</summary>
    public int _middleGameAdCounter = 14;
    public bool _levelScreenAd;
    public bool _exitScreenAd = true;
    public bool _startGameAd_Alt;
    public bool _endGameAd_Alt;
    public bool _ADFREE;

    /// <summary>The values as the map of defaults the remote configuration is given.</summary>
    public IReadOnlyDictionary<string, object> ToDefaults() => new Dictionary<string, object>
    {
        [K._launchAd] = _launchAd,
        [K._startGameAd] = _startGameAd,
        [K._endGameAd] = _endGameAd,
        [K._middleGameAd] = _middleGameAd,
        [K._middleGameAdCounter] = _middleGameAdCounter,
        [K._levelScreenAd] = _levelScreenAd,
        [K._exitScreenAd] = _exitScreenAd,
        [K._startGameAd_Alt] = _startGameAd_Alt,
        [K._endGameAd_Alt] = _endGameAd_Alt,
        [K._ADFREE] = _ADFREE,
    };
}
