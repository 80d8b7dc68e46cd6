using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Tweening;

namespace Carrom.Platform.UI;

/// <summary>
/// Tween shortcuts for UI pieces; scaling is the transform tweens' ScaleTo. Each tween is targeted at
/// the piece it moves, so <c>TweenManager.Kill(piece)</c> stops it.
/// </summary>
public static class UiTweens
{
    public static Tweener<Vector2> MoveAnchored(this RectTransform element, Vector2 end, float duration) =>
        Tween.To(() => element.anchoredPosition, v => element.anchoredPosition = v, end, duration).SetTarget(element);

    // The anchored position is the transform's local x and y, so the transform tweens move it.
    public static Tweener<float> MoveAnchoredX(this RectTransform element, float end, float duration) =>
        element.LocalMoveXTo(end, duration);

    public static Tweener<float> MoveAnchoredY(this RectTransform element, float end, float duration) =>
        element.LocalMoveYTo(end, duration);

    public static Tweener<Color> ColorTo(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.color, c => graphic.color = c, end, duration).SetTarget(graphic);

    public static Tweener<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tween.ToAlpha(() => graphic.color, c => graphic.color = c, alpha, duration).SetTarget(graphic);

    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.alpha, a => group.alpha = a, alpha, duration).SetTarget(group);
}
