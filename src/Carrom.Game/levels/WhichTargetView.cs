/*
 * Copies the level picked in StatsData.LevelPlayingTemp into three labels, only when
 * setWhichTargetView is called.
 */
using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>The level intro card: the picked level's number, lives and targets, and the button that starts it.</summary>
public sealed class WhichTargetView : PopupBase
{
    public Label title = null!, livesText = null!, targetsText = null!;
    public SceneObject lives = null!, targets = null!;

    public void setWhichTargetView()
    {
        var index = StatsData.LevelPlayingTemp;
        var levels = DOManager.Instance!;
        // Checked before the lookup; without such a level the labels keep their earlier text.
        if (!levels.HasLevel(index)) return;
        var level = levels.levels_Selected[index];
        // The index counts from zero, so index 4 reads "Challenge #5".
        title.text = "Challenge #" + (index + 1).ToString(CultureInfo.InvariantCulture);
        // Zero or negative lives show a dash.
        livesText.text = level.lives <= 0 ? "-" : level.lives.ToString(CultureInfo.InvariantCulture);
        targetsText.text = level.targets.ToString(CultureInfo.InvariantCulture);
    }
}
