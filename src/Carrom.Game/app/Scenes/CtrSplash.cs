using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>The splash: shows the logo, then moves on to the title after a short fixed wait.</summary>
public sealed class CtrSplash : Behaviour
{
    /// <summary>Until a backend says when it is ready, the splash simply waits this long.</summary>
    public const float ShowSeconds = 1.5f;

    protected override void Start()
    {
        // Should the start-up stall, the time-out still moves on to the title.
        Online.TimeOut.Instance?.StartTimeout();
        Invoke(ShowTitleScene, ShowSeconds);
    }

    /// <summary>Straight to the title, without the loading overlay.</summary>
    public void ShowTitleScene() => SceneManager.LoadScene(InfoMaster.Instance!.scene_title);
}
