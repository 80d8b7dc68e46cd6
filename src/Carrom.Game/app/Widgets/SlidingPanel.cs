using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>How the full-screen panels (settings, profile) come and go: a fifth of a second, over a dim that fades with them.</summary>
public static class SlidingPanel
{
    public const float SlideTime = 0.2f;

    public static void SlideIn(RectTransform panel, Image dim, float openY)
    {
        dim.gameObject.SetActive(true);
        TweenManager.Kill(dim);
        TweenManager.Kill(panel);
        dim.FadeTo(1f, SlideTime);
        panel.MoveAnchoredY(openY, SlideTime).SetEase(Ease.InOutCubic);
    }

    public static void SlideOut(RectTransform panel, Image dim, float closeY)
    {
        TweenManager.Kill(dim);
        TweenManager.Kill(panel);
        panel.MoveAnchoredY(closeY, SlideTime).SetEase(Ease.OutCubic);
        dim.FadeTo(0f, SlideTime).OnComplete(() => dim.gameObject.SetActive(false));
    }
}
