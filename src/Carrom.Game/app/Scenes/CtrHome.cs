using Carrom.Game.Sound;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>The home screen's controller: the top bar with the wallet, the music, and lifting the loading overlay.</summary>
public sealed class CtrHome : Singleton<CtrHome>
{
    protected override void Start()
    {
        SetData();
        LaunchScreens.OpenPending(inMatch: false);
    }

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
}
