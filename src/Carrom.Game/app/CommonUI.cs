using Carrom.Game.App.Audio;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.App;

/// <summary>
/// The shared top-bar canvas that outlives every scene: the coin and gem counters, the settings button and
/// panel, and the object that delivers the pointer to the UI. Hiding it turns off its canvas only, so the
/// pointer keeps reaching the other screens.
/// </summary>
public sealed class CommonUI : Behaviour
{
    public Canvas canvas = null!;
    public CoinGem _CoinGem = null!;
    public SceneObject eventSystem = null!;
    public SceneObject topUI = null!;
    public Panel_Settings panelSettings = null!;

    public void Show()
    {
        canvas.enabled = true;
        panelSettings.Hide();
    }

    public void Hide() => canvas.enabled = false;

    public void ShowCoinGem()
    {
        _CoinGem.Show();
        topUI.SetActive(true);
    }

    /// <summary>A match shows its own bar.</summary>
    public void HideForGame()
    {
        _CoinGem.Hide();
        topUI.SetActive(false);
    }

    public void SettingsClick() => panelSettings.Click_Settings();

    // Made before any scene's controller, so an open settings panel takes the back key first.
    protected override void Update()
    {
        if (!panelSettings.isOpen || !PlatformInput.TakeBack()) return;
        if (panelSettings.confirmDelete.activeSelf) panelSettings.Click_KeepData();
        else panelSettings.Click_Settings();
    }
}
