using Carrom.Platform.Tweening;

namespace Carrom.Platform.UI;

/// <summary>
/// A control that clicks when the pointer goes down and comes up on it. Pressed, it shrinks a little and
/// springs back on release, on real time so buttons answer while the game is paused.
/// </summary>
public sealed class Button : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float PressedScale = 0.95f;

    public bool interactable = true;
    public bool pressFeedback = true;
    /// <summary>What shrinks when pressed; the button itself when unset.</summary>
    public RectTransform? feedbackTarget;
    bool held;

    public UIEvent onClick { get; private set; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!interactable || !pressFeedback) return;
        held = true;
        Squeeze(PressedScale, 0.1f, Ease.OutCubic);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!held) return;
        held = false;
        Squeeze(1f, 0.4f, Ease.OutElastic);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (interactable) onClick.Invoke();
    }

    void Squeeze(float scale, float duration, Ease ease)
    {
        var target = feedbackTarget ?? rectTransform;
        TweenManager.Kill(target);
        target.ScaleTo(scale, duration).SetEase(ease).SetUpdate(true);
    }

    protected internal override void OnCloned()
    {
        onClick = onClick.Copy();
        held = false;
    }
}
