using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App.Transitions;

/// <summary>
/// Slides the match's side panels out of the way while a shot runs and back when the next turn starts.
/// Only the left and bottom panels move; the resting places are taken once, when first enabled.
/// </summary>
public sealed class CanvasAnimator : Singleton<CanvasAnimator>
{
    public const float LeftShift = 200f, BottomShift = 500f, SlideSeconds = 0.5f;

    public RectTransform? topView, bottomView, leftView, rightView, middleView;
    public Vector2 original_TopViewPos, original_BottomViewPos, original_LeftViewPos;

    bool captured;

    protected override void OnEnable()
    {
        if (captured) return;
        captured = true;
        original_TopViewPos = topView?.anchoredPosition ?? Vector2.Zero;
        original_BottomViewPos = bottomView?.anchoredPosition ?? Vector2.Zero;
        original_LeftViewPos = leftView?.anchoredPosition ?? Vector2.Zero;
    }

    public void HideView(CANVAS_ANIMATOR_VIEW view)
    {
        switch (view)
        {
            case CANVAS_ANIMATOR_VIEW.LEFT: SlideX(leftView, original_LeftViewPos.X + LeftShift); break;
            case CANVAS_ANIMATOR_VIEW.BOTTOM: SlideY(bottomView, original_BottomViewPos.Y - BottomShift); break;
        }
    }

    public void ShowView(CANVAS_ANIMATOR_VIEW view)
    {
        switch (view)
        {
            case CANVAS_ANIMATOR_VIEW.LEFT:
                SlideX(leftView, original_LeftViewPos.X);
                AudioManager.Instance?.PlayEffect(UI_EFFECTS.Whoosh, 0.5f);
                break;
            case CANVAS_ANIMATOR_VIEW.BOTTOM: SlideY(bottomView, original_BottomViewPos.Y); break;
        }
    }

    static void SlideX(RectTransform? view, float x) => view?.MoveAnchoredX(x, SlideSeconds).SetEase(Ease.OutCubic);

    static void SlideY(RectTransform? view, float y) => view?.MoveAnchoredY(y, SlideSeconds).SetEase(Ease.OutCubic);
}
