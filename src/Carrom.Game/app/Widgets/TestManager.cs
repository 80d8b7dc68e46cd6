using Carrom.Game.Board;
using Carrom.Game.Core;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>
/// Developers' buttons in a challenge: step to the next or previous level, change the table, hide the side
/// panels. They are built only when the game runs with its debug flag, and the level stays within the stage.
/// </summary>
public sealed class TestManager : Behaviour
{
    /// <summary>The side panels the UI button shows and hides.</summary>
    public SceneObject? sidePanels;

    public static bool ButtonsAllowed => DebugConsole.DebugEnabled;

    public void NextLevel() => StepLevel(+1);

    public void PrevLevel() => StepLevel(-1);

    public void ChangeTable() => ThemeManager.Instance?.ChangeTable();

    public void ToggleUI() => sidePanels?.SetActive(!sidePanels.activeSelf);

    /// <summary>Cues are not in the game.</summary>
    public void ChangeCue() { }

    static void StepLevel(int step)
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 1f);
        StatsData.LevelPlaying = ClampLevel(StatsData.LevelPlaying + step, LevelsInStage());
        LocalStorage.getInstance().game_Type = GAME_TYPE.CHALLENGE;
        if (AppController.Instance is { } app && InfoMaster.Instance is { } info) app.LoadScene(info.scene_game);
    }

    /// <summary>A level of the stage: never below the first, never past the last.</summary>
    public static int ClampLevel(int level, int levelCount) => Math.Clamp(level, 0, Math.Max(levelCount - 1, 0));

    static int LevelsInStage() => DOManager.Instance?.TotalLevels((LEVEL_TYPE)StatsData.StagePlaying) ?? 0;
}
