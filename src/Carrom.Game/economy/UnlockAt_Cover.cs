/*
 * Hides a feature behind a cover that destroys its own object once the player's normal-stage level
 * reaches levelIndex, checked on first enable and then on every update.
 */
using Carrom.Game.App;
using Carrom.Game.Core;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Economy;

/// <summary>Covers a feature until the player reaches a level of the normal stage; tapping it says which.</summary>
public sealed class UnlockAt_Cover : Behaviour
{
    public int levelIndex;
    public Label? levelTxt;

    bool checkedOnce;

    bool Reached => StatsData.GetLevelOn((int)LEVEL_TYPE.NORMAL) >= levelIndex;

    protected override void OnEnable()
    {
        // The label is written only on the first enable, so levelIndex must be set before then.
        if (checkedOnce) return;
        checkedOnce = true;
        if (Reached) SceneObject.Destroy(gameObject);
        else if (levelTxt is not null) levelTxt.text = $"Lv.{levelIndex}";
    }

    protected override void Update()
    {
        if (Reached) SceneObject.Destroy(gameObject);
    }

    public void Click_Action() => LoadingManager.Instance?.SetToast($"Unlock after level #{levelIndex}", 1.5f);
}
