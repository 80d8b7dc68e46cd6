using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;
using Key = Carrom.Platform.Input.Key;

namespace Carrom.Platform.UI;

/// <summary>
/// A single line of text the player types. A press on the field focuses it; typing inserts at the
/// blinking caret, the arrow, Home, End, Backspace and Delete keys edit. Enter, a press elsewhere or the
/// field going away ends the edit, and <see cref="onEndEdit"/> fires once for it. The text is always
/// shown as typed: colour tags in it are not read.
/// </summary>
public sealed class InputField : UIBehaviour, ISelectHandler, IDeselectHandler
{
    /// <summary>Seconds for one on-and-off cycle of the caret.</summary>
    public const float CaretBlinkPeriod = 1.06f;

    string textValue = "";
    int caret;
    float blinkStart;

    public Label? textComponent;
    /// <summary>Shown while the text is empty.</summary>
    public Label? placeholder;
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit;
    public bool interactable = true;

    public bool isFocused { get; private set; }
    public int caretPosition => caret;

    public UIEvent<string> onValueChanged { get; private set; } = new();
    public UIEvent<string> onEndEdit { get; private set; } = new();

    public string text
    {
        get => textValue;
        set
        {
            var limited = Limit(value ?? "");
            if (limited == textValue) return;
            SetTextWithoutNotify(limited);
            onValueChanged.Invoke(textValue);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        textValue = Limit(value ?? "");
        caret = Math.Min(caret, textValue.Length);
        Show();
    }

    public void OnSelect()
    {
        if (!interactable || isFocused) return;
        isFocused = true;
        caret = textValue.Length;
        RestartBlink();
    }

    public void OnDeselect() => EndEdit();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected override void Update()
    {
        if (!isFocused) return;
        var before = textValue;
        foreach (var c in PlatformInput.inputString) Insert(c);
        if (PlatformInput.GetKeyRepeat(Key.Backspace) && caret > 0) Remove(--caret);
        if (PlatformInput.GetKeyRepeat(Key.Delete) && caret < textValue.Length) Remove(caret);
        MoveCaret();
        if (textValue != before) onValueChanged.Invoke(textValue);
        if (PlatformInput.GetKeyDown(Key.Enter)) EndEdit();
    }

    /// <summary>Ends the edit: unfocuses, clears the selection and reports the text, once per edit.</summary>
    public void EndEdit()
    {
        if (!isFocused) return;
        isFocused = false;
        if (EventSystem.current is { } events && events.selectedObject == gameObject) events.SetSelected(null);
        Show();
        onEndEdit.Invoke(textValue);
    }

    void Insert(char c)
    {
        if (characterLimit > 0 && textValue.Length >= characterLimit) return;
        textValue = textValue.Insert(caret++, c.ToString());
        RestartBlink();
    }

    void Remove(int index)
    {
        textValue = textValue.Remove(index, 1);
        RestartBlink();
    }

    void MoveCaret()
    {
        var moved = caret;
        if (PlatformInput.GetKeyRepeat(Key.Left)) moved--;
        if (PlatformInput.GetKeyRepeat(Key.Right)) moved++;
        if (PlatformInput.GetKeyDown(Key.Home)) moved = 0;
        if (PlatformInput.GetKeyDown(Key.End)) moved = textValue.Length;
        moved = Math.Clamp(moved, 0, textValue.Length);
        if (moved == caret) return;
        caret = moved;
        RestartBlink();
    }

    void RestartBlink() => blinkStart = Time.unscaledTime;

    bool caretShown => isFocused && (Time.unscaledTime - blinkStart) % CaretBlinkPeriod < CaretBlinkPeriod / 2f;

    /// <summary>Pushes the text, caret and placeholder to the labels.</summary>
    void Show()
    {
        if (textComponent is not null)
        {
            textComponent.text = textValue;
            textComponent.richText = false;
            textComponent.wrap = false;
            textComponent.caretIndex = caretShown ? caret : -1;
        }
        if (placeholder is not null) placeholder.enabled = textValue.Length == 0;
    }

    protected override void LateUpdate()
    {
        if (isFocused) Show();
    }

    string Limit(string value) => characterLimit > 0 && value.Length > characterLimit ? value[..characterLimit] : value;

    protected internal override void OnCloned()
    {
        onValueChanged = onValueChanged.Copy();
        onEndEdit = onEndEdit.Copy();
        isFocused = false;
    }
}
