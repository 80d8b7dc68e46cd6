using Carrom.Game.Levels;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.App;

/// <summary>
/// The home screen's controller: the top bar with the wallet, the music, lifting the loading overlay, the
/// way into the challenge ladder, and the exit prompt.
/// </summary>
public sealed class CtrHome : Singleton<CtrHome>
{
    public Popup_Exit popupExit = null!;

    protected override void Start()
    {
        SetData();
        // Back from a won level: the ladder opens by itself.
        if (Global.autoLevelOpen)
        {
            Global.autoLevelOpen = false;
            Click_Stage();
        }
        HomeScreens.OpenPending(this);
    }

    /// <summary>The back key opens the exit prompt, and closes it again; an open stage list takes it first.</summary>
    protected override void Update()
    {
        if (StageManager.Instance is { IsShown: true } || !PlatformInput.TakeBack()) return;
        if (popupExit.isShown) popupExit.Hide();
        else Click_Exit();
    }

    public void Click_Exit() => popupExit.Show();

    public void SetData()
    {
        var app = AppController.Instance!;
        var counters = app.commonUI._CoinGem;
        counters.SetLargeSize();
        counters.SetCoin();
        counters.SetGem();
        app.commonUI.Show();
        app.commonUI.ShowCoinGem();
        app.HideLoading();
        // Players expect music on the home screen; the music switch still decides.
        AudioManager.Instance?.PlayBGM(BGM_KEY.BgMusic, 0.2f);
    }

    /// <summary>Opens the stage list.</summary>
    public void Click_Stage() => StageManager.Instance?.ShowStageView();

    /// <summary>
    /// Plays the selected stage: its next level, or "COMPLETE!" once every level is passed. The level map
    /// takes this over when it exists.
    /// </summary>
    public void Click_Levels()
    {
        StatsData.StagePlaying = StatsData.LevelStageOn;
        var levels = DOManager.Instance!;
        levels.SetSelected((LEVEL_TYPE)StatsData.StagePlaying);
        var match = LocalStorage.getInstance();
        // Every layout of the stage failed to load: say so rather than open a board with no pucks.
        if (levels.WhyMatchCannotStart(GAME_TYPE.CHALLENGE, match.carrom_Type) is { } refusal)
        {
            LoadingManager.Instance?.SetToast(refusal, 3f);
            return;
        }
        if (!levels.HasLevel(StatsData.LevelOn))
        {
            LoadingManager.Instance?.SetToast(DOManager.StageComplete, 1.5f);
            return;
        }
        StatsData.LevelPlaying = StatsData.LevelOn;
        StatsData.LevelPlayingTemp = -1;
        match.game_Type = GAME_TYPE.CHALLENGE;
        UsersManager.ResetPlayers();
        StageManager.Instance?.HideStageView();
        AppController.Instance!.LoadScene(InfoMaster.Instance!.scene_game);
    }
}
