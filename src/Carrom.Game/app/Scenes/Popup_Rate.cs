using Carrom.Game.Profile;
using Carrom.Platform.Services;

namespace Carrom.Game.App;

/// <summary>
/// The rate-us prompt: it opens by itself on the fifth home start, and after "later" waits twice as long
/// each time; once the player has rated it never opens by itself again, nor while no store page is configured.
/// </summary>
public sealed class Popup_Rate : PopupBase
{
    public void CheckShow()
    {
        // With no store page to send the player to there is nothing to rate, so the prompt keeps quiet.
        if (GameData.Rated || !HasStorePage) return;
        if (GameData.RateUsCounter < GameData.RateUsTarget)
        {
            GameData.RateUsCounter += 1;
            return;
        }
        Invoke(Show, 1f);
    }

    static bool HasStorePage => !string.IsNullOrWhiteSpace(InfoMaster.Instance?.settings.appAndroidUrl);

    public void Show()
    {
        CancelInvoke(Show);
        Open();
    }

    public void RateAction()
    {
        GameData.Rated = true;
        Device.OpenURL(InfoMaster.Instance!.settings.appAndroidUrl);
        Hide();
    }

    public void LaterAction()
    {
        GameData.RateUsTarget = 2 * GameData.RateUsTarget;
        GameData.RateUsCounter = 0;
        Hide();
    }

    public void Hide()
    {
        GameData.RateUsCounter = 0;
        Close();
    }
}
