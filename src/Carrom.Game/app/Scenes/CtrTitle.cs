using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.App;

/// <summary>The title: the start button or Enter goes home; the back key opens the exit prompt, as on home, and closes it.</summary>
public sealed class CtrTitle : Behaviour
{
    public Popup_Exit popupExit = null!;

    protected override void Start() => AppController.Instance?.SceneCheck();

    protected override void Update()
    {
        if (PlatformInput.TakeBack())
        {
            if (popupExit.isShown) popupExit.Hide();
            else popupExit.Show();
        }
        else if (!popupExit.isShown && PlatformInput.GetKeyDown(Carrom.Platform.Input.Key.Enter)) StartButtonAction();
    }

    public void StartButtonAction() => AppController.Instance!.LoadScene(InfoMaster.Instance!.scene_home);
}
