using System.Collections;
using Carrom.Game.Sound;
using Carrom.Game.App.Building;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.App;

/// <summary>
/// Changes scenes behind the full loading overlay (one load at a time: while one is under way, further
/// requests are dropped and the first wins), owns the shared top bar, and plays the result screen's
/// camera-click bursts.
/// </summary>
public sealed class AppController : Singleton<AppController>
{
    public const float HideLoadingDelaySeconds = 0.5f;

    protected override bool Persistent => true;

    public bool isLoadScene;
    public CommonUI commonUI = null!;
    public SceneType sceneType;
    public Coroutine? cameraSequence;
    public bool isCameraSound;

    /// <summary>Whether the UI receives the pointer.</summary>
    public bool IsTouch { set => commonUI.eventSystem.SetActive(value); }

    protected override void OnAwake()
    {
        commonUI ??= CommonUIBuilder.Build(transform);
        SceneCheck();
    }

    /// <param name="isRefresh">Kept for callers; it changes nothing.</param>
    public void LoadScene(string sceneName, bool isRefresh = false)
    {
        if (isLoadScene) return;
        if (!SceneManager.HasScene(sceneName))
        {
            DebugConsole.Error($"there is no scene '{sceneName}' to load");
            return;
        }
        isLoadScene = true;
        LoadingManager.Instance?.Loading(true, true);
        Time.timeScale = 1f;
        StartCoroutine(LoadSceneSequence(sceneName));
    }

    IEnumerator LoadSceneSequence(string sceneName)
    {
        PoolManager.DestroyAllInactive(false);
        SceneManager.LoadScene(sceneName);
        // The load happens at the end of this frame; carry on once the new scene has had a frame.
        yield return Wait.Frame;
        if (cameraSequence is not null)
        {
            isCameraSound = false;
            StopCoroutine(cameraSequence);
            cameraSequence = null;
        }
        isLoadScene = false;
        Time.timeScale = 1f;
        IsTouch = true;
    }

    public void HideLoading()
    {
        SceneCheck();
        LoadingManager.Instance?.Loading(false, true);
    }

    public void HideLoadingDelay()
    {
        CancelInvoke(HideLoading);
        Invoke(HideLoading, HideLoadingDelaySeconds);
    }

    public void SceneCheck()
    {
        var info = InfoMaster.Instance;
        if (info is null) return;
        var active = GetSceneName();
        if (active == info.scene_title)
        {
            commonUI.topUI.SetActive(false);
            return;
        }
        if (active == info.scene_home) sceneType = SceneType.Home;
        else if (active == info.scene_game) sceneType = SceneType.Play;
        else if (active == info.scene_gameover) sceneType = SceneType.Result;
    }

    public string GetSceneName() => SceneManager.activeSceneName ?? "";

    public void CameraSound() => StartCoroutine(CameraBurst());

    IEnumerator CameraBurst()
    {
        var clicks = Rng.Range(10, 16);
        for (var i = 0; i < clicks; i++)
        {
            AudioManager.Instance?.PlayCameraClicks();
            yield return Wait.Seconds(Rng.Range(0.1f, 0.4f));
        }
    }

    /// <summary>Clicks until the next scene load.</summary>
    public void CameraSoundLoop()
    {
        isCameraSound = true;
        cameraSequence = StartCoroutine(CameraClicksWhileOn());
    }

    IEnumerator CameraClicksWhileOn()
    {
        while (isCameraSound)
        {
            AudioManager.Instance?.PlayCameraClicks();
            yield return Wait.Seconds(Rng.Range(0.1f, 0.3f));
        }
    }

    public void ShowLeaderboardUI()
    {
        if (GameServices.localUserSignedIn) GameServices.ShowLeaderboard();
        else GameServices.SignIn(ok => { if (ok) GameServices.ShowLeaderboard(); });
    }
}
