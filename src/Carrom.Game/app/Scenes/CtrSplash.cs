using System.Collections;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>
/// The splash: shows the logo for a moment, then moves on to the title as soon as the backend start-up has
/// finished, or after <see cref="BackendWaitSeconds"/> whatever the backend is doing.
/// </summary>
public sealed class CtrSplash : Behaviour
{
    /// <summary>The logo shows at least this long.</summary>
    public const float ShowSeconds = 1.5f;
    /// <summary>The longest the splash waits for the backend start-up.</summary>
    public const float BackendWaitSeconds = 10f;

    protected override void Start() => StartCoroutine(WaitForBackend());

    IEnumerator WaitForBackend()
    {
        var started = Time.time;
        yield return Wait.Seconds(ShowSeconds);
        yield return Wait.Until(() => BackendManager.Instance is not { titleReady: false } || Time.time - started >= BackendWaitSeconds);
        ShowTitleScene();
    }

    /// <summary>Straight to the title, without the loading overlay.</summary>
    public void ShowTitleScene() => SceneManager.LoadScene(InfoMaster.Instance!.scene_title);
}
