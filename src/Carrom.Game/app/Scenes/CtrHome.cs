using Carrom.Game.Ads;
using Carrom.Game.Core;
using Carrom.Game.Economy;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.App;

/// <summary>
/// The home screen's controller: the top bar, the player card, and every home button's route — the ladder
/// (map, continue, free play, stages), the match set-up, the exit and rate prompts. Screens still to come
/// say "Coming soon".
/// </summary>
public sealed class CtrHome : Singleton<CtrHome>
{
    public const string ComingSoon = "Coming soon";

    public SceneObject homeUI = null!, bottomBar = null!;
    public MyInfo _MyInfo = null!;
    public PanelStart panelStart = null!;
    public SceneObject panelStage = null!;
    public Popup_Local popupLocal = null!;
    public Popup_Exit popupExit = null!;
    public Popup_Rate popupRate = null!;
    public Economy.Popup_SpinWheel popupSpinWheel = null!;
    public Economy.Popup_DailyRewards popupDailyRewards = null!;

    static LocalStorage Match => LocalStorage.getInstance();

    protected override void Start()
    {
        SetData();
        HomeScreens.OpenPending(this);
    }

    public void SetData()
    {
        if (AppController.Instance is { } app)
        {
            var bar = app.commonUI;
            bar.Show();
            bar._CoinGem.SetLargeSize();
            bar._CoinGem.SetCoin();
            bar._CoinGem.SetGem();
            bar._StarCrown.SetLargeSize();
            bar._StarCrown.SetStar();
            bar._StarCrown.SetCrown();
        }
        panelStart.UIReset();
        StartCoroutine(CardNextFrame());
        SetHomeUI(true);
        popupRate.CheckShow();
        // Players expect music on the home screen; the music switch still decides.
        AudioManager.Instance?.PlayBGM(BGM_KEY.BgMusic, 0.2f);
    }

    System.Collections.IEnumerator CardNextFrame()
    {
        yield return null;
        SetProfileInfo();
    }

    public void SetProfileInfo() => _MyInfo.SetMyInfo();

    public void SetHomeUI(bool value)
    {
        if (Global.autoLevelOpen)
        {
            // Back from a won level: the map opens by itself and animates the pass.
            Click_Levels();
            AppController.Instance?.HideLoadingDelay();
            return;
        }
        HideAll(true, homeUI);
        homeUI.SetActive(value);
        AppController.Instance?.commonUI.ShowCoinGem();
        AppController.Instance?.HideLoading();
    }

    public void HideAll(bool hideBottomBar, SceneObject? exceptView)
    {
        if (exceptView != panelStage) StageManager.Instance?.HideStageView();
        if (exceptView != homeUI) homeUI.SetActive(false);
        bottomBar.SetActive(hideBottomBar);
    }

    // The back key backs out one thing at a time; with nothing open it asks whether to leave. The top bar's
    // panels and the map take it first; an open stage list or shop takes it after home has had its frame.
    protected override void Update()
    {
        if (StageManager.Instance is { IsShown: true } || ShopManager.Instance is { IsOpen: true } || !PlatformInput.TakeBack()) return;
        if (popupExit.isShown) popupExit.Hide();
        else if (popupRate.parent.activeSelf) popupRate.Hide();
        else if (popupLocal.parent.activeSelf) popupLocal.Click_Home();
        else if (popupSpinWheel.parent.activeSelf) popupSpinWheel.Click_Home();
        else if (popupDailyRewards.parent.activeSelf) popupDailyRewards.hideRewardsView();
        else Click_Exit();
    }

    public void Click_Levels()
    {
        HideAll(false, null);
        StatsData.StagePlaying = StatsData.LevelStageOn;
        LevelManager.Instance?.ShowLevelView(Global.autoLevelOpen);
    }

    public void Click_Continue()
    {
        AdsController.CheckShowAd(AD_AT.None);
        StatsData.StagePlaying = StatsData.LevelStageOn;
        LevelManager.Instance?.StartLevelDirectly();
    }

    public void Click_FreePlay()
    {
        StatsData.StagePlaying = (int)LEVEL_TYPE.FREEPLAY;
        LevelManager.Instance?.StartLevelDirectly();
    }

    public void Click_Stage()
    {
        HideAll(true, panelStage);
        StageManager.Instance?.ShowStageView();
    }

    public void Click_Exit() => popupExit.Show();

    public void ShowRateUs() => popupRate.Show();

    public void Click_Multiplayer() => popupLocal.Show();

    public void Click_Classic() => ChooseBoard(CARROM_TYPE.CLASSIC);

    public void Click_DiscPool() => ChooseBoard(CARROM_TYPE.DISCPOOL);

    /// <summary>A board for a match on this screen; the set-up popup follows.</summary>
    void ChooseBoard(CARROM_TYPE type)
    {
        Match.carrom_Type = type;
        popupLocal.Show();
    }

    public void Click_Local()
    {
        Match.game_Type = GAME_TYPE.LOCAL;
        popupLocal.Show();
    }

    /// <summary>Online play goes through the board choice, the seats and rules, the rooms and the matching screen.</summary>
    public void Click_Online()
    {
        Match.game_Type = GAME_TYPE.ONLINE;
        PopupManager.Instance?.popup_Choice?.Show();
    }

    public void Click_MyPage() => Soon();
    public void Hide_MyPage() => SetHomeUI(true);
    public void Click_Shop() => ShopManager.Instance?.IAP_Shop();
    public void Click_Striker() => ShopManager.Instance?.StrikerShop();
    public void Click_Pucks() => ShopManager.Instance?.PuckShop();
    public void Click_SpinWheel()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.5f);
        popupSpinWheel.Show();
    }

    public void Click_DailyRewards()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.5f);
        popupDailyRewards.showRewardsView();
    }

    /// <summary>Straight to the rooms of online play, with the seats and rules as last chosen.</summary>
    public void Click_Rooms()
    {
        Match.game_Type = GAME_TYPE.ONLINE;
        Online.UsersManager.ResetPlayers();
        PopupManager.Instance?.popup_Rooms?.Show();
    }

    /// <summary>A screen that is not in the game yet.</summary>
    public static void Soon()
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ButtonClick, 0.5f);
        LoadingManager.Instance?.SetToast(ComingSoon, 1.5f);
    }
}
