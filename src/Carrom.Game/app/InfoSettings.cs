/*
 * Holds the values InfoMaster loads at start-up: app and developer links, file names, contact and
 * legal addresses, and scene names. The properties are init-only, so the instance shared through
 * InfoMaster cannot be altered after loading, and required, so code building one with an
 * initialiser must set them all.
 */
namespace Carrom.Game.App;

/// <summary>The app's fixed settings as stored in Content/Settings/InfoMaster.json.</summary>
public sealed record InfoSettings
{
    public required string appName { get; init; }
    public required string appPackage { get; init; }
    public required string appAndroidUrl { get; init; }
    public required string appIOSUrl { get; init; }
    public required string appWebLink { get; init; }
    public required string devWebsite { get; init; }
    public required string devPageAndroid { get; init; }
    public required string devPageIOS { get; init; }
    public required string devYoutubeUrl { get; init; }
    public required string devInstagramUrl { get; init; }
    public required string devFacebookUrl { get; init; }
    public required string devPinterestUrl { get; init; }
    public required string fileName_levels { get; init; }
    public required string fileName_userLevelrewards { get; init; }
    public required string dbUrl { get; init; }
    public required string supportEmail { get; init; }
    public required string privacyUrl { get; init; }
    public required string termsUrl { get; init; }
    public required string dataDeletionUrl { get; init; }
    /// <summary>
    /// The scene names serve as the keys GameScenes registers its builders under, so changing a
    /// value also changes what --scene accepts.
    /// </summary>
    public required string scene_splash { get; init; }
    public required string scene_title { get; init; }
    public required string scene_tutorial { get; init; }
    public required string scene_home { get; init; }
    public required string scene_game { get; init; }
    public required string scene_gameover { get; init; }

    /// <summary>
    /// Relative to the content folder; InfoMaster passes it to ContentLoader.
    /// </summary>
    public const string File = "Settings/InfoMaster.json";
}
