using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>
/// Press feedback for a button: it grows a little under the pointer, shrinks while held and springs back on
/// release, on real time so buttons answer while the game is paused. With <see cref="isOtherTarget"/> the
/// first child moves instead.
/// </summary>
public sealed class ButtonBase : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public const float HoverScale = 1.05f;

    public bool isOtherTarget;
    public RectTransform target = null!;

    protected override void Awake() =>
        target = isOtherTarget && transform.childCount > 0 ? (RectTransform)transform.GetChild(0) : rectTransform;

    public void OnPointerDown(PointerEventData eventData) => ScaleTarget(0.95f, 0.1f, Ease.OutCubic);

    public void OnPointerUp(PointerEventData eventData) => ScaleTarget(hovering ? HoverScale : 1f, 0.4f, Ease.OutElastic);

    bool hovering;

    public void OnPointerEnter(PointerEventData eventData)
    {
        hovering = true;
        ScaleTarget(HoverScale, 0.12f, Ease.OutCubic);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        hovering = false;
        ScaleTarget(1f, 0.12f, Ease.OutCubic);
    }

    void ScaleTarget(float scale, float duration, Ease ease)
    {
        TweenManager.Kill(target);
        target.ScaleTo(scale, duration).SetEase(ease).SetUpdate(true);
    }
}
