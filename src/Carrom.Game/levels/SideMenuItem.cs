using System.Globalization;
using Carrom.Game.Sound;
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>
/// One row of the stage list: the stage's icon, title and description over its colour, then either its
/// progress ("12/60") or what unlocks it, with a lock. A tap selects an open stage, or unlocks a locked one
/// whose requirement is met; unlocking does not select it, a second tap does.
/// </summary>
public sealed class SideMenuItem : Behaviour
{
    public StageConfig? stageConfig;
    public LEVEL_TYPE stage;
    public Image? icon, topBg, bottomBg;
    public Label idText = null!, title = null!, desc = null!, progressText = null!, requirementText = null!;
    public Slider progressBar = null!;
    public SceneObject starIcon = null!, crownIcon = null!, activeMark = null!;
    /// <summary>The lock of a stage row; a level-type menu row has none.</summary>
    public SceneObject? lockIcon;
    /// <summary>Redraws the whole list after a tap changed it.</summary>
    public Action? refreshList;

    /// <summary>A row of the level-type menu: a stage's name, size and progress.</summary>
    public void UpdateMenuItem(int index, string nameStr, int levelOn, int totalLevels, LEVEL_TYPE lvlType, Sprite? picture)
    {
        if (picture is not null && icon is not null) icon.sprite = picture;
        idText.text = index.ToString(CultureInfo.InvariantCulture);
        title.text = nameStr;
        desc.text = string.Format(CultureInfo.InvariantCulture, "{0} Levels", totalLevels);
        ShowProgress(levelOn, totalLevels);
        stage = lvlType;
    }

    public void UpdateMenuItem(StageConfig config, int totalLevels)
    {
        stageConfig = config;
        var level = StatsData.GetLevelOn((int)config.stageUnlocking);
        var unlocked = GameData.GetStageStatus(config.stageUnlocking);

        if (config.stage_icon is { } picture && icon is not null) icon.sprite = new Sprite(picture);
        idText.text = config.stage_id.ToString(CultureInfo.InvariantCulture);
        title.text = config.stage_name;
        desc.text = config.stage_desc;
        if (topBg is not null && bottomBg is not null) topBg.color = bottomBg.color = config.StageColor;
        stage = config.stageUnlocking;

        progressBar.gameObject.SetActive(false);
        requirementText.gameObject.SetActive(false);
        starIcon.SetActive(false);
        crownIcon.SetActive(false);
        if (unlocked) ShowProgress(level, totalLevels);
        else ShowRequirement(config);
        activeMark.SetActive(stage == (LEVEL_TYPE)StatsData.LevelStageOn);
    }

    void ShowProgress(int level, int totalLevels)
    {
        progressBar.gameObject.SetActive(true);
        progressBar.maxValue = totalLevels;
        progressBar.SetValueWithoutNotify(level);
        progressText.text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, totalLevels);
        lockIcon?.SetActive(false);
    }

    void ShowRequirement(StageConfig config)
    {
        requirementText.text = RequirementText(config);
        starIcon.SetActive(!config.require_LevelCount && config.require_Stars);
        crownIcon.SetActive(!config.require_LevelCount && !config.require_Stars && config.require_Crown);
        requirementText.gameObject.SetActive(true);
        lockIcon?.SetActive(true);
    }

    /// <summary>What the locked row asks for; only the first requirement that applies is shown.</summary>
    public static string RequirementText(StageConfig config) =>
        config.require_LevelCount ? string.Format(CultureInfo.InvariantCulture, "level {0} unlock", config.levelCount_req)
        : config.require_Stars ? string.Format(CultureInfo.InvariantCulture, "{0} unlock", config.stars_req)
        : config.require_Crown ? string.Format(CultureInfo.InvariantCulture, "{0} unlock", config.crown_req)
        : "";

    public void ItemClickAction()
    {
        if (stageConfig is null) return;
        if (GameData.GetStageStatus(stage)) StatsData.LevelStageOn = (int)stage;
        else if (IsMet(stageConfig)) GameData.SetStageStatus(stage, true);
        else
        {
            // Still locked: the row already says what it needs.
            AudioManager.Instance?.PlayEffect(UI_EFFECTS.ItemError, 0.6f);
            return;
        }
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.6f);
        refreshList?.Invoke();
    }

    /// <summary>
    /// Any one requirement met unlocks the stage. Each threshold must be passed, not reached: 30 stars do not
    /// meet a requirement of 30. The level count is that of the stage selected now.
    /// </summary>
    public static bool IsMet(StageConfig config) =>
        (config.require_LevelCount && config.levelCount_req < StatsData.LevelOn)
        || (config.require_Stars && config.stars_req < StatsData.LevelStars_Total)
        || (config.require_Crown && config.crown_req < StatsData.LevelCrown_Total);
}
