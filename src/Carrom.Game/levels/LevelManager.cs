using Carrom.Game.App;
using Carrom.Game.Core;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Levels;

/// <summary>
/// The level map for the whole run: the stage's cards, the intro card of a picked level, the start of a
/// challenge, and after a won level the animation that fills in the passed card and opens the next.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>
{
    /// <summary>Levels between two level chests of a stage.</summary>
    public const int ChestSpacing = 5;

    /// <summary>
    /// Pays the level chest of a stage; the chests feature connects it. Until then an assigned chest
    /// stays assigned, so none is lost.
    /// </summary>
    public static Action<LEVEL_TYPE>? OpenLevelChest;

    static LevelManager() => Engine.ResetsWithProcess(() => OpenLevelChest = null);

    protected override bool Persistent => true;

    public LevelCardHolder levelCardHolder = null!;
    public WhichTargetView whichTargetView = null!;
    public SceneObject parent = null!;
    public int totalLevelsToDraw, levelCardsCreated;
    public StageConfig? selectedStageConfig;
    public SideMenuItem selectedStageItem = null!;
    public bool showLevelIncrement;

    Sequence? levelChange;

    public bool IsShown => parent.activeSelf;

    public void ShowLevelView(bool showValue)
    {
        Global.autoLevelOpen = false;
        parent.SetActive(true);
        AppController.Instance?.commonUI.ShowBothForLevelStage();
        showLevelIncrement = showValue;
        SetLevels(false);
    }

    public void HideLevelView()
    {
        levelChange?.Kill();
        hideWhichTargetView();
        parent.SetActive(false);
        AppController.Instance?.commonUI.ShowCoinGem();
        CtrHome.Instance?.SetHomeUI(true);
    }

    public void SetLevels(bool isReset)
    {
        if (isReset) ResetLevelCardHolder();
        DOManager.Instance!.SetSelected((LEVEL_TYPE)StatsData.StagePlaying);
        showCurrentLevelUI();
        ShowUserFrame();
        CancelInvoke(ShowUserFrame);
        Invoke(ShowUserFrame, 0.5f);
    }

    public void showCurrentLevelUI()
    {
        SetHolderUI();
        SetLevelUI();
    }

    public void SetHolderUI()
    {
        var levels = DOManager.Instance!;
        selectedStageConfig = levels.stageConfigs.FirstOrDefault(c => (int)c.stageUnlocking == StatsData.StagePlaying) ?? selectedStageConfig;
        if (selectedStageConfig is not null) selectedStageItem.UpdateMenuItem(selectedStageConfig, levels.totalLevels_Selected);
    }

    public void SetLevelUI()
    {
        levelCardHolder.SetLevelUI();
        if (!showLevelIncrement) return;
        showLevelIncrement = false;
        AnimateLevelChange();
    }

    public void ResetLevelCardHolder()
    {
        levelChange?.Kill();
        totalLevelsToDraw = levelCardsCreated = 0;
        levelCardHolder.Clear();
    }

    public void HideBatchLoading() => LoadingManager.Instance?.Loading(false, false);

    public void LevelType_Next()
    {
        if (StatsData.StagePlaying <= (int)LEVEL_TYPE.MASTER) SetLevelType(StatsData.StagePlaying + 1);
    }

    public void LevelType_Prev()
    {
        if (StatsData.StagePlaying > 0) SetLevelType(StatsData.StagePlaying - 1);
    }

    /// <summary>
    /// Shows another stage's cards. The stage list's choice follows, so the progress read and written is
    /// that of the stage on screen.
    /// </summary>
    public void SetLevelType(int pageIndex)
    {
        if (pageIndex == StatsData.StagePlaying) return;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.5f);
        StatsData.StagePlaying = pageIndex;
        StatsData.LevelStageOn = pageIndex;
        SetLevels(true);
    }

    public void Click_Stage()
    {
        HideLevelView();
        CtrHome.Instance?.Click_Stage();
    }

    public void launchLevelBtnAction(LevelCardBtn card)
    {
        StatsData.LevelPlayingTemp = card.levelIndex;
        showViewTargetView();
    }

    public void showViewTargetView()
    {
        whichTargetView.setWhichTargetView();
        whichTargetView.Open();
    }

    public void hideWhichTargetView() => whichTargetView.parent.SetActive(false);

    public void whichTargetReadyAction()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 1f);
        hideWhichTargetView();
        if (WhyNotPlayable() is { } refusal)
        {
            StatsData.LevelPlayingTemp = -1;
            LoadingManager.Instance?.SetToast(refusal.text, refusal.seconds);
            return;
        }
        StatsData.LevelPlaying = StatsData.LevelPlayingTemp;
        StatsData.LevelPlayingTemp = -1;
        LocalStorage.getInstance().game_Type = GAME_TYPE.CHALLENGE;
        if (IsShown) HideLevelView();
        Online.UsersManager.ResetPlayers();
        AppController.Instance?.LoadScene(InfoMaster.Instance!.scene_game);
    }

    /// <summary>
    /// Why the picked level cannot be racked: every layout of the stage failed to load, or (after the
    /// stage's last level) the pick lies past the set. Null when it can.
    /// </summary>
    static (string text, float seconds)? WhyNotPlayable()
    {
        var levels = DOManager.Instance!;
        if (levels.WhyMatchCannotStart(GAME_TYPE.CHALLENGE, LocalStorage.getInstance().carrom_Type) is { } refusal) return (refusal, 3f);
        return levels.HasLevel(StatsData.LevelPlayingTemp) ? null : (DOManager.StageComplete, 1.5f);
    }

    public void whichTargetCloseAction()
    {
        StatsData.LevelPlayingTemp = -1;
        hideWhichTargetView();
    }

    /// <summary>Plays the stage's next level at once, or says the stage is complete.</summary>
    public void StartLevelDirectly()
    {
        DOManager.Instance!.SetSelected((LEVEL_TYPE)StatsData.StagePlaying);
        // Past the stage's last level the start itself says "COMPLETE!" and plays nothing.
        StatsData.LevelPlayingTemp = StatsData.LevelOn;
        whichTargetReadyAction();
    }

    public void ShowUserFrame()
    {
        if (StatsData.LevelOn <= DOManager.Instance!.totalLevels_Selected) UserFameManager.Instance?.ShowUser();
    }

    // Escape backs out one thing at a time: the intro card, then the map. The arrow keys move along the path.
    protected override void Update()
    {
        if (!IsShown) return;
        if (PlatformInput.TakeBack())
        {
            if (whichTargetView.parent.activeSelf) whichTargetCloseAction();
            else HideLevelView();
        }
        else if (!whichTargetView.parent.activeSelf) ScrollByKeys();
    }

    void ScrollByKeys()
    {
        var notches = (PlatformInput.GetKeyDown(Key.Left) ? 2f : 0f) - (PlatformInput.GetKeyDown(Key.Right) ? 2f : 0f);
        if (notches == 0f) return;
        levelCardHolder.ScrollEnable();
        levelCardHolder.scrollRect.ScrollBy(notches);
    }

    public void AnimateLevelChange()
    {
        var passed = levelCardHolder.lastLevelPassed_Btn;
        var next = levelCardHolder.currentLevel_Btn;
        if (passed is null)
        {
            OpenNext(next);
            return;
        }
        levelChange = LevelChange.Build(passed, () => OpenNext(next));
    }

    void OpenNext(LevelCardBtn? next)
    {
        if (AppController.Instance is { } app)
        {
            app.commonUI._StarCrown.SetStar();
            app.commonUI._StarCrown.SetCrown();
        }
        levelCardHolder.lastLevelPassed_Btn?.glow.SetActive(false);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupShow, 0.4f);
        if (next is not null)
        {
            next.HideAll();
            next.ShowCurrent();
        }
        UserFameManager.Instance?.SetPosition(next, true);
        LevelChestStep();
    }

    /// <summary>A chest is assigned when the player reaches a chest mark and paid at the next animated pass.</summary>
    public void LevelChestStep()
    {
        if (GameData.ChestAssigned)
        {
            if (OpenLevelChest is not { } open) return;
            open(selectedStageConfig?.stagePlaying ?? (LEVEL_TYPE)StatsData.StagePlaying);
            GameData.ChestAssigned = false;
            UserFameManager.Instance?.ShowChest(false);
            return;
        }
        if (GameData.ChestOn < StatsData.LevelOn) GameData.ChestOn = StatsData.LevelOn;
        if (StatsData.LevelOn != GameData.ChestOn) return;
        GameData.LastChestOn = GameData.ChestOn;
        GameData.ChestOn = GameData.LastChestOn + ChestSpacing;
        GameData.ChestAssigned = true;
        UserFameManager.Instance?.ShowChest(true);
    }
}
