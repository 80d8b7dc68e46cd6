using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.App;

/// <summary>The title: the start button or Enter goes home; the back key quits the game.</summary>
public sealed class CtrTitle : Behaviour
{
    protected override void Start() => AppController.Instance?.SceneCheck();

    protected override void Update()
    {
        if (PlatformInput.TakeBack()) Device.Quit();
        else if (PlatformInput.GetKeyDown(Carrom.Platform.Input.Key.Enter)) StartButtonAction();
    }

    public void StartButtonAction() => AppController.Instance!.LoadScene(InfoMaster.Instance!.scene_home);
}
