/*
 * Funnels each change of value through Set, which limits, stores and shows it before telling
 * listeners. Presses and drags reach Set by way of Follow, which turns the pointer's place in the
 * control's rectangle into a share of the range. ShowValue writes that share into the anchors of
 * the fill and handle; it also runs on enabling, so they match the stored value from then on.
 */
using System.Numerics;

namespace Carrom.Platform.UI;

/// <summary>
/// A value picked by pressing or dragging along the control. The fill stretches from the start to the
/// value and the handle sits at it, both by their anchors.
/// </summary>
public sealed class Slider : UIBehaviour, IPointerDownHandler, IDragHandler
{
    float valueField;

    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public bool interactable = true;
    public SliderDirection direction = SliderDirection.LeftToRight;
    public RectTransform? fillRect;
    public RectTransform? handleRect;

    public UIEvent<float> onValueChanged { get; private set; } = new();

    public float value
    {
        get => valueField;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0..1.</summary>
    public float normalizedValue
    {
        // Equal bounds read as 0, which avoids dividing by zero; with bounds 10 and 20, a value of
        // 15 reads as 0.5.
        get => maxValue == minValue ? 0f : (valueField - minValue) / (maxValue - minValue);
        set => Set(minValue + (maxValue - minValue) * Math.Clamp(value, 0f, 1f), notify: true);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData);

    public void OnDrag(PointerEventData eventData) => Follow(eventData);

    void Follow(PointerEventData eventData)
    {
        if (!interactable) return;
        var local = rectTransform.ScreenToLocal(eventData.position);
        var r = rectTransform.rect;
        // Local y grows downward, so the vertical share is measured up from yMax. With r.x 50 and
        // width 200, a pointer at 100 gives 0.25; the setter clamps pointers beyond the edges.
        normalizedValue = direction == SliderDirection.LeftToRight
            ? (local.X - r.x) / MathF.Max(r.width, 1e-6f)
            : (r.yMax - local.Y) / MathF.Max(r.height, 1e-6f);
    }

    void Set(float newValue, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are sorted to
        // let a reversed range work.
        newValue = Math.Clamp(newValue, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers) newValue = MathF.Round(newValue);
        var changed = newValue != valueField;
        valueField = newValue;
        ShowValue();
        if (changed && notify) onValueChanged.Invoke(newValue);
    }

    void ShowValue()
    {
        var t = normalizedValue;
        var horizontal = direction == SliderDirection.LeftToRight;
        if (fillRect is not null)
        {
            fillRect.anchorMin = Vector2.Zero;
            fillRect.anchorMax = horizontal ? new Vector2(t, 1f) : new Vector2(1f, t);
        }
        if (handleRect is not null)
            handleRect.anchorMin = handleRect.anchorMax = horizontal ? new Vector2(t, 0.5f) : new Vector2(0.5f, t);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    /// <summary>
    /// Gives the clone its own event object holding the same listeners.
    /// </summary>
    protected internal override void OnCloned() => onValueChanged = onValueChanged.Copy();
}
