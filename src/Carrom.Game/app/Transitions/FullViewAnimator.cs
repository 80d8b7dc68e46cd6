using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Transitions;

/// <summary>Slides a full-screen view in from an edge, and away to the right. Distances are in canvas units.</summary>
public sealed class FullViewAnimator : Behaviour
{
    const float W = Canvas.ReferenceWidth, H = Canvas.ReferenceHeight;

    public void animateViewTowardsScreen(RectTransform? fullView, ANIMATE_FROM from)
    {
        if (fullView is null) return;
        var end = fullView.anchoredPosition;
        fullView.anchoredPosition = from switch
        {
            ANIMATE_FROM.LEFT => end with { X = -2 * W },
            ANIMATE_FROM.TOP => end with { Y = 2 * H },
            ANIMATE_FROM.BOTTOM => end with { Y = -2 * H },
            _ => end with { X = 2 * W },
        };
        fullView.gameObject.SetActive(true);
        fullView.MoveAnchored(end, 0.5f).SetEase(Ease.InOutBack);
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupShow, 0.6f);
    }

    /// <summary>The view is left off to the right; the next slide in starts from wherever the caller puts it.</summary>
    public void animateViewAwayFromScreen(RectTransform fullView, SceneObject parentCanvas)
    {
        var scale = fullView.localScale;
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.PopupHide, 0.4f);
        Tween.Sequence()
            .Append(fullView.ScaleTo(0.95f, 0.1f))
            .Append(fullView.MoveAnchoredX(2 * W, 0.5f).SetEase(Ease.OutFlash))
            .AppendCallback(() =>
            {
                fullView.localScale = scale;
                parentCanvas.SetActive(false);
            });
    }
}
