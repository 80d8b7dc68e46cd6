using Carrom.Game.Ads;
using Carrom.Game.Core;
using Carrom.Platform.Services;

namespace Carrom.Game.App;

/// <summary>The exit prompt of the home screen: leave the game, or stay.</summary>
public sealed class Popup_Exit : PopupBase
{
    /// <summary>The app is quitting; a second confirm does nothing.</summary>
    public bool isQuit;

    public bool isShown => parent.activeSelf;

    public void Show()
    {
        Open();
        AdsController.Instance?.squareBanner.ShowAd();
        AdsController.CheckShowAd(AD_AT.ExitScreen);
    }

    public void Hide()
    {
        AdsController.Instance?.squareBanner.HideAd();
        Close();
    }

    public void Click_Okay()
    {
        if (isQuit) return;
        isQuit = true;
        Global.DebugLog("Quit", true);
        Device.Quit();
    }
}
