using Carrom.Platform.Tweening;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>A spinner that fades in turning and fades out before it stops, on real time.</summary>
public sealed class LoadingAnim : Behaviour
{
    public CanvasGroup canvasGroupLoading = null!;
    public RectTransform loading = null!;

    public void SetLoading(bool value)
    {
        TweenManager.Kill(canvasGroupLoading);
        if (value)
        {
            canvasGroupLoading.gameObject.SetActive(true);
            TweenManager.Kill(loading);
            Spin(loading);
            canvasGroupLoading.FadeTo(1f, 0.25f).SetEase(Ease.OutSine).SetUpdate(true);
            return;
        }
        canvasGroupLoading.FadeTo(0f, 0.15f).SetEase(Ease.OutSine).SetUpdate(true).OnComplete(() =>
        {
            TweenManager.Kill(loading);
            canvasGroupLoading.gameObject.SetActive(false);
        });
    }

    /// <summary>A clockwise turn a second, for ever, on real time; killed through the element.</summary>
    public static void Spin(RectTransform element) =>
        Tween.To(() => 0f, a => element.angle = a, -360f, 1f).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true).SetTarget(element);
}
