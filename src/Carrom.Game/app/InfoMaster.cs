/*
 * Loads the app's settings once, while the component is being constructed, and hands out the scene
 * names from them for the whole run. GameBoot creates it ahead of the other controllers, so scene
 * registration and the choice of first scene can read Instance without a null check.
 */
using Carrom.Platform.Content;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.App;

/// <summary>The app's fixed settings: scene names, links and the support address.</summary>
public sealed class InfoMaster : Singleton<InfoMaster>
{
    protected override bool Persistent => true;

    /// <summary>
    /// Being a field initialiser, this runs before OnAwake, so no scene name can be read before the
    /// settings exist.
    /// </summary>
    public InfoSettings settings = Load(new ContentLoader());

    public string scene_splash => settings.scene_splash;
    public string scene_title => settings.scene_title;
    public string scene_tutorial => settings.scene_tutorial;
    public string scene_home => settings.scene_home;
    public string scene_game => settings.scene_game;
    public string scene_gameover => settings.scene_gameover;

    static InfoSettings Load(ContentLoader content) => content.Load<InfoSettings>(InfoSettings.File);

    protected override void OnAwake()
    {
        Time.timeScale = 1f;
        Device.targetFrameRate = 60;
        Device.screenNeverSleeps = true;
    }

    /// <summary>
    /// An unlisted value gives an empty string, not an exception.
    /// </summary>
    public string GetSceneName(SceneType type) => type switch
    {
        SceneType.Splash => scene_splash,
        SceneType.Title => scene_title,
        SceneType.Tutorial => scene_tutorial,
        SceneType.Home => scene_home,
        SceneType.Play => scene_game,
        SceneType.Result => scene_gameover,
        _ => "",
    };
}
