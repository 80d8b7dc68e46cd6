using Carrom.Game.App;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Online;

/// <summary>
/// The start-up's safety net: once started, it moves on to scene B if nothing else has within the time
/// limit. It fires once; an object that outlives its scene does not load scene B again.
/// </summary>
public sealed class TimeOut : Singleton<TimeOut>
{
    public float timeoutDuration = 10f;
    public SceneType sceneBType = SceneType.Title;
    public string sceneBName = "";
    public float timer;
    public bool isTimingOut;

    protected override void Start() => sceneBName = InfoMaster.Instance!.GetSceneName(sceneBType);

    public void StartTimeout()
    {
        timer = 0f;
        isTimingOut = true;
    }

    protected override void Update()
    {
        if (!isTimingOut) return;
        timer += Time.deltaTime;
        if (timer < timeoutDuration) return;
        isTimingOut = false;
        DebugConsole.Debug("TIME OUT!");
        SceneManager.LoadScene(sceneBName);
    }
}
