/*
 * Slides a side panel in over a dimmed background and out again. Open builds the rows the first
 * time and afterwards only refills them, so the progress is current at each opening; menuCreated
 * tells the two cases apart. CreateSideMenuItems and UpdateMenuItems share sideMenuList, whose
 * order decides which stage a row shows.
 */
using Carrom.Game.Profile;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>The level-type menu: one row per stage with its progress, made on first open and refreshed after.</summary>
public sealed class SideMenuManager : Behaviour
{
    public const float SlideSeconds = 0.43f;

    public SceneObject dimBg = null!;
    public CanvasGroup dimCanvasGroup = null!;
    public float pos_Open, pos_Close;
    public RectTransform sideMenu = null!;
    /// <summary>Makes one row under the content.</summary>
    public Func<Transform, SceneObject> sideMenuItemTemplate = null!;
    public Transform contentParent = null!;
    public readonly List<SideMenuItem> sideMenuList = [];
    public Sprite? normalIcon, hardIcon, proIcon, masterIcon, insanseIcon;
    public int itemsToDraw = 5;
    public bool menuCreated;

    public void Open()
    {
        // Cleared before the background is activated, so it fades in from nothing.
        dimCanvasGroup.alpha = 0f;
        dimBg.SetActive(true);
        if (!menuCreated)
        {
            menuCreated = true;
            CreateSideMenuItems();
        }
        else UpdateMenuItems();
        var sequence = Tween.Sequence();
        sequence.Append(dimCanvasGroup.FadeTo(1f, SlideSeconds).SetEase(Ease.OutCubic));
        sequence.Join(sideMenu.MoveAnchoredX(pos_Open, SlideSeconds));
    }

    public void Close()
    {
        var sequence = Tween.Sequence();
        sequence.Append(sideMenu.MoveAnchoredX(pos_Close, SlideSeconds));
        sequence.Join(dimCanvasGroup.FadeTo(0f, SlideSeconds).SetEase(Ease.OutCubic));
        // Switched off only after the fade, which would otherwise not be seen.
        sequence.AppendCallback(() => dimBg.SetActive(false));
    }

    public void CreateSideMenuItems()
    {
        // A made object without a SideMenuItem is left out of the list, so the rows after it move
        // up one stage.
        for (var i = 0; i < itemsToDraw; i++)
            if (sideMenuItemTemplate(contentParent).GetComponent<SideMenuItem>() is { } item) sideMenuList.Add(item);
        UpdateMenuItems();
    }

    public void UpdateMenuItems()
    {
        var levels = DOManager.Instance!;
        (string name, LEVEL_TYPE type, int total, Sprite? icon)[] rows =
        [
            ("NORMAL", LEVEL_TYPE.NORMAL, levels.totalNormalLevels, normalIcon),
            ("HARD", LEVEL_TYPE.HARD, levels.totalHardLevels, hardIcon),
            ("PRO", LEVEL_TYPE.PRO, levels.totalProLevels, proIcon),
            ("MASTER", LEVEL_TYPE.MASTER, levels.totalMasterLevels, masterIcon),
            ("INSANE", LEVEL_TYPE.INSANE, levels.totalInsaneLevels, insanseIcon),
        ];
        // The shorter side sets the limit: three items show NORMAL to PRO, and a sixth would get
        // no stage.
        for (var i = 0; i < Math.Min(rows.Length, sideMenuList.Count); i++)
        {
            var (name, type, total, icon) = rows[i];
            // The row number is i itself, so NORMAL is numbered 0. This overload sets no
            // stageConfig, without which a tap on the row does nothing.
            sideMenuList[i].UpdateMenuItem(i, name, StatsData.GetLevelOn((int)type), total, type, icon);
        }
    }
}
