using System.Numerics;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Platform.UI;

/// <summary>
/// Delivers the pointer to the UI and then to the world, once per frame in its Update. A press goes to the
/// top-most element under the pointer that takes raycasts; an element under a non-interactable canvas
/// group swallows it without responding. Only when no element is hit does the press go to the object
/// <see cref="WorldPointer.pick"/> finds. The receiving object, or the nearest ancestor with the right
/// handler, gets down, up, click and drag calls. A drag that starts cancels the click, so dragging a
/// list never presses the button the drag began on. Disable the object to stop all pointer input.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>Window pixels the pointer must move before a press becomes a drag.</summary>
    public const float DragThreshold = 10f;

    readonly PointerEventData data = new();
    SceneObject? pressHandler, clickHandler, dragHandler;
    bool pressed;
    Vector2 lastPosition;

    public static EventSystem? current { get; private set; }

    /// <summary>The device back key, once per press.</summary>
    public UIEvent onBack { get; private set; } = new();

    /// <summary>The object that last took a press and can be selected (an input field).</summary>
    public SceneObject? selectedObject { get; private set; }

    /// <summary>The control under the pointer that would answer a press, if any: it shows its hover look, and the pointer a hand.</summary>
    public SceneObject? hovered { get; private set; }

    /// <summary>The pointer is over something that answers a press, so a desktop shows the hand.</summary>
    public static bool pointerOverControl => current?.hovered is not null;

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        if (current == this) current = null;
        CancelPress();
        hovered = null;
    }

    protected override void Update()
    {
        if (PlatformInput.backPressed) onBack.Invoke();
        var position = PlatformInput.pointerPosition;
        if (PlatformInput.pointerPressed) Press(position);
        if (pressed && position != lastPosition) Move(position);
        if (pressed && PlatformInput.pointerReleased) Release(position);
        if (PlatformInput.wheelDelta != 0f) Scroll(position, PlatformInput.wheelDelta);
        Hover(position);
    }

    /// <summary>A still pointer is looked at again this often, since a popup can open under it.</summary>
    const int StillHoverFrames = 6;
    Vector2 hoverCheckedAt = new(float.NaN);
    int framesSinceHover;

    void Hover(Vector2 position)
    {
        if (position == hoverCheckedAt && !PlatformInput.pointerPressed && !PlatformInput.pointerReleased && ++framesSinceHover < StillHoverFrames) return;
        hoverCheckedAt = position;
        framesSinceHover = 0;
        var target = Raycast(position, out _);
        var control = FindHandler<IPointerClickHandler>(target) ?? FindHandler<IPointerDownHandler>(target);
        if (control == hovered) return;
        data.position = position;
        if (hovered is { IsDestroyed: false }) Send<IPointerExitHandler>(hovered, static (h, d) => h.OnPointerExit(d));
        hovered = control;
        if (control is not null) Send<IPointerEnterHandler>(control, static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>What is under a window point: the top-most UI element, else the world object the game picks.</summary>
    public static SceneObject? Raycast(Vector2 screen, out bool overUI)
    {
        var canvases = Canvas.all;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            canvas.UpdateLayout();
            if (canvas.Raycast(screen, out var interactable) is not { } hit) continue;
            overUI = true;
            return interactable ? hit.gameObject : null;
        }
        overUI = false;
        return WorldPointer.Pick(screen);
    }

    /// <summary>Makes an object the selected one, telling the old and the new.</summary>
    public void SetSelected(SceneObject? target)
    {
        if (target == selectedObject) return;
        var previous = selectedObject;
        selectedObject = target;
        if (previous is not null) Send<IDeselectHandler>(previous, static (h, _) => h.OnDeselect());
        if (target is not null) Send<ISelectHandler>(target, static (h, _) => h.OnSelect());
    }

    void Press(Vector2 position)
    {
        var target = Raycast(position, out var overUI);
        data.position = data.pressPosition = lastPosition = position;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.pressTarget = target;
        data.overUI = overUI;
        pressed = true;

        SetSelected(FindHandler<ISelectHandler>(target));
        pressHandler = FindHandler<IPointerDownHandler>(target);
        clickHandler = FindHandler<IPointerClickHandler>(target);
        dragHandler = FindHandler<IDragHandler>(target);
        if (pressHandler is not null) Send<IPointerDownHandler>(pressHandler, static (h, d) => h.OnPointerDown(d));
        pressHandler ??= clickHandler;
    }

    void Move(Vector2 position)
    {
        data.delta = position - lastPosition;
        data.position = lastPosition = position;
        if (!data.dragging && dragHandler is not null && Vector2.Distance(position, data.pressPosition) >= DragThreshold)
            BeginDrag();
        if (data.dragging && dragHandler is not null) Send<IDragHandler>(dragHandler, static (h, d) => h.OnDrag(d));
    }

    void BeginDrag()
    {
        data.dragging = true;
        clickHandler = null;
        // A button inside a list lets go the moment the list takes the drag.
        if (pressHandler is not null && pressHandler != dragHandler)
        {
            Send<IPointerUpHandler>(pressHandler, static (h, d) => h.OnPointerUp(d));
            pressHandler = null;
        }
        Send<IBeginDragHandler>(dragHandler!, static (h, d) => h.OnBeginDrag(d));
    }

    void Release(Vector2 position)
    {
        data.position = position;
        data.delta = Vector2.Zero;
        var (press, click, drag) = (pressHandler, clickHandler, dragHandler);
        var wasDragging = data.dragging;
        pressed = false;
        pressHandler = clickHandler = dragHandler = null;

        if (press is not null) Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
        if (click is not null && IsWithin(Raycast(position, out _), click))
            Send<IPointerClickHandler>(click, static (h, d) => h.OnPointerClick(d));
        if (wasDragging && drag is not null) Send<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
        data.dragging = false;
    }

    void Scroll(Vector2 position, float notches)
    {
        if (FindHandler<IScrollHandler>(Raycast(position, out _)) is not { } target) return;
        data.position = position;
        data.scrollDelta = notches;
        Send<IScrollHandler>(target, static (h, d) => h.OnScroll(d));
    }

    void CancelPress()
    {
        if (data.dragging && dragHandler is not null) Send<IEndDragHandler>(dragHandler, static (h, d) => h.OnEndDrag(d));
        pressed = data.dragging = false;
        pressHandler = clickHandler = dragHandler = null;
    }

    static bool IsWithin(SceneObject? target, SceneObject ancestor) =>
        target is not null && target.transform.IsChildOf(ancestor.transform);

    /// <summary>The object itself or its nearest ancestor with a live behaviour that handles <typeparamref name="T"/>.</summary>
    static SceneObject? FindHandler<T>(SceneObject? target) where T : class
    {
        for (var t = target?.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T and Behaviour { isActiveAndEnabled: true }) return t.gameObject;
        }
        return null;
    }

    void Send<T>(SceneObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || components[i] is Behaviour { isActiveAndEnabled: false }) continue;
            try { call(handler, data); }
            catch (Exception e) { Engine.Report(e); }
        }
    }
}
