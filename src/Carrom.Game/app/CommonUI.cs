using Carrom.Game.App.Audio;
using Carrom.Game.Levels;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.App;

/// <summary>
/// The shared top-bar canvas that outlives every scene: the coin and gem counters, the star and crown
/// counters of the ladder, the reward icons that fly to them, the settings button and panel, and the object
/// that delivers the pointer to the UI. Hiding it turns off its canvas only, so the
/// pointer keeps reaching the other screens.
/// </summary>
public sealed class CommonUI : Behaviour
{
    public Canvas canvas = null!;
    public CoinGem _CoinGem = null!;
    public StarCrown _StarCrown = null!;
    public GetItem _GetItem = null!;
    public SceneObject eventSystem = null!;
    public SceneObject topUI = null!;
    public Panel_Settings panelSettings = null!;
    public PanelSideMenu panelSideMenu = null!;

    public void Show()
    {
        canvas.enabled = true;
        panelSettings.Hide();
        if (panelSideMenu.isOpen) panelSideMenu.Hide();
    }

    public void Hide() => canvas.enabled = false;

    public void ShowCoinGem()
    {
        _CoinGem.Show();
        _StarCrown.Hide();
        topUI.SetActive(true);
    }

    public void ShowStarCrown()
    {
        _CoinGem.Hide();
        _StarCrown.Show();
        topUI.SetActive(true);
    }

    /// <summary>The level map and the stage list show the wallet and the ladder's totals together.</summary>
    public void ShowBothForLevelStage()
    {
        _CoinGem.Show();
        _StarCrown.SetStar();
        _StarCrown.SetCrown();
        _StarCrown.Show();
        topUI.SetActive(true);
    }

    /// <summary>A match shows its own bar.</summary>
    public void HideForGame()
    {
        _CoinGem.Hide();
        _StarCrown.Hide();
        topUI.SetActive(false);
    }

    public void SettingsClick() => panelSettings.Click_Settings();

    public void SideMenuClick() => panelSideMenu.Click_SideMenu();

    // Made before any scene's controller, so an open settings panel, then an open side menu, takes the back key first.
    protected override void Update()
    {
        if (panelSettings.isOpen)
        {
            if (!PlatformInput.TakeBack()) return;
            if (panelSettings.confirmDelete.activeSelf) panelSettings.Click_KeepData();
            else panelSettings.Click_Settings();
        }
        else if (panelSideMenu.isOpen && PlatformInput.TakeBack()) panelSideMenu.Click_SideMenu();
    }
}
