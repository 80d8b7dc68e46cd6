/*
 * Supplies the keys under which RemoteAds_Values.ToDefaults lists its built-in values, so both
 * classes must change together.
 */
namespace Carrom.Game.Profile;

/// <summary>Names of the remote ad switches.</summary>
public static class RemoteAds_Keys
{
    public const string _launchAd = "la";
    public const string _startGameAd = "st";
    public const string _endGameAd = "ed";
    public const string _middleGameAd = "md";
    /// <summary>
    /// Keys an int, 14 by default; the other switches are bool.
    /// </summary>
    public const string _middleGameAdCounter = "mdc";
    public const string _levelScreenAd = "lc";
    public const string _exitScreenAd = "et";
    public const string _startGameAd_Alt = "stl";
    public const string _endGameAd_Alt = "edl";
    public const string _ADFREE = "afree";
}
