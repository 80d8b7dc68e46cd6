namespace Carrom.Platform.UI;

/// <summary>An on/off control flipped by a click; its mark graphic is shown only while on.</summary>
public sealed class Toggle : UIBehaviour, IPointerClickHandler
{
    bool isOnValue;

    public bool interactable = true;
    /// <summary>The check mark, shown while on.</summary>
    public Graphic? graphic;

    public UIEvent<bool> onValueChanged { get; private set; } = new();

    public bool isOn
    {
        get => isOnValue;
        set
        {
            if (isOnValue == value) return;
            SetIsOnWithoutNotify(value);
            onValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOnValue = value;
        ShowMark();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (interactable) isOn = !isOn;
    }

    void ShowMark()
    {
        if (graphic is not null) graphic.enabled = isOnValue;
    }

    protected internal override void OnCloned() => onValueChanged = onValueChanged.Copy();
}
