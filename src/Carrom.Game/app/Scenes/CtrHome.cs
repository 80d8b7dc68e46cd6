using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.App;

/// <summary>The home screen's controller: the top bar with the wallet, the music, lifting the loading overlay, and the exit prompt.</summary>
public sealed class CtrHome : Singleton<CtrHome>
{
    public Popup_Exit popupExit = null!;

    protected override void Start() => SetData();

    /// <summary>The back key opens the exit prompt, and closes it again.</summary>
    protected override void Update()
    {
        if (!PlatformInput.TakeBack()) return;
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
}
