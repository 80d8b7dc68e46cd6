using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Feedback;

/// <summary>The small hint over the board ("Check Player Turn!"); a new one replaces the old and restarts its two seconds.</summary>
public sealed class ToastController : Singleton<ToastController>
{
    public const float ShowTime = 2f;

    public SceneObject bgImg = null!;
    public Label textValue = null!;

    public void showToast(string textMsg)
    {
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.ProfileSwipe, 0.6f);
        bgImg.SetActive(true);
        textValue.text = textMsg;
        CancelInvoke(dismissToast);
        Invoke(dismissToast, ShowTime);
    }

    public void dismissToast() => bgImg.SetActive(false);
}
