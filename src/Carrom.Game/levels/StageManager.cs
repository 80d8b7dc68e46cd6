using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Platform.Input;
using PlatformInput = Carrom.Platform.Input.Input;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Levels;

/// <summary>
/// The stage list on the home screen: five rows, one per stage, with the top bar showing stars and crowns
/// beside the wallet while it is open. GO opens the selected stage.
/// </summary>
public sealed class StageManager : Singleton<StageManager>
{
    public SceneObject stageView = null!;
    public SideMenuItem normalItem = null!, hardItem = null!, proItem = null!, masterItem = null!, insaneItem = null!;

    public bool IsShown => stageView.activeSelf;

    public void ShowStageView()
    {
        stageView.SetActive(true);
        SetStageView();
        AppController.Instance?.commonUI.ShowBothForLevelStage();
    }

    public void HideStageView()
    {
        stageView.SetActive(false);
        AppController.Instance?.commonUI.ShowCoinGem();
    }

    // Escape backs out of the list, as the device back key does.
    protected override void Update()
    {
        if (IsShown && PlatformInput.TakeBack()) Click_Home();
    }

    public void SetStageView()
    {
        var levels = DOManager.Instance!;
        var rows = Rows;
        foreach (var config in levels.stageConfigs)
        {
            var row = (int)config.stageUnlocking;
            if (row < rows.Length) rows[row].UpdateMenuItem(config, levels.TotalLevels(config.stageUnlocking));
        }
    }

    public void Click_Home()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        HideStageView();
        // Opening the list put the home menu away; coming back brings it again.
        CtrHome.Instance?.SetHomeUI(true);
    }

    public void GoClickAction()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        CtrHome.Instance?.Click_Levels();
    }

    SideMenuItem[] Rows => [normalItem, hardItem, proItem, masterItem, insaneItem];
}
