using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>Every popup opens the same way: a quick fade and a scale from nothing, with the popup sound.</summary>
public class PopupBase : Behaviour
{
    public SceneObject parent = null!;
    public CanvasGroup canvasGroup = null!;
    public RectTransform popup = null!;

    public void Open()
    {
        canvasGroup.alpha = 0f;
        popup.localScale = Vector3.Zero;
        parent.SetActive(true);
        TweenManager.Kill(canvasGroup);
        TweenManager.Kill(popup);
        canvasGroup.FadeTo(1f, 0.15f).SetEase(Ease.OutCubic);
        popup.ScaleTo(1f, 0.15f).SetEase(Ease.OutCubic);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupShow, 0.5f);
    }

    public virtual void Close()
    {
        parent.SetActive(false);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupHide, 0.3f);
    }
}
