using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.UI;

/// <summary>
/// The root of one screen's UI. Its tree is laid out in a 1080 × 1920 portrait reference area, scaled to
/// fit the window and centred. The rest of the window belongs to the canvas too: an element marked
/// <see cref="RectTransform.fillsWindow"/> (a backdrop, a popup's dim) covers the whole window, and a
/// layout may place elements beside the column on a wide window.
/// Canvases paint in rising <see cref="sortingOrder"/> (equal orders in the order they were enabled), and
/// the pointer tries them the other way round.
/// </summary>
public sealed class Canvas : UIBehaviour
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;
    public static readonly Rect ReferenceArea = new(0, 0, ReferenceWidth, ReferenceHeight);

    static readonly List<Canvas> enabledCanvases = new();

    public int sortingOrder;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scale { get; private set; } = 1f;

    /// <summary>Window position of the canvas area's top-left corner.</summary>
    public Vector2 offset { get; private set; }

    public Matrix3x2 canvasToScreen => Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(offset);

    /// <summary>The whole window in canvas units: the column plus what lies beside it.</summary>
    public Rect windowArea => new(-offset.X / scale, -offset.Y / scale, Screen.width / scale, Screen.height / scale);

    /// <summary>The window is wide enough for the match to stand beside its controls rather than under them.</summary>
    public static bool isWide => Screen.width >= WideAspect * Screen.height;

    /// <summary>Width over height from which a window counts as wide; square and portrait windows keep the column layout.</summary>
    public const float WideAspect = 1.25f;

    /// <summary>Enabled canvases, back to front.</summary>
    public static IReadOnlyList<Canvas> all
    {
        get
        {
            SortBackToFront();
            return enabledCanvases;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        enabledCanvases.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        enabledCanvases.Remove(this);
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => (screen - offset) / scale;

    /// <summary>Fits the canvas to the window and places every active element.</summary>
    public void UpdateLayout()
    {
        scale = MathF.Min(Screen.width / ReferenceWidth, Screen.height / ReferenceHeight);
        offset = new Vector2((Screen.width - ReferenceWidth * scale) / 2f, (Screen.height - ReferenceHeight * scale) / 2f);
        var root = rectTransform;
        root.PlaceAsRoot(this, ReferenceArea);
        root.LayoutChildren(this);
    }

    /// <summary>Paints every enabled canvas back to front, in window pixels.</summary>
    public static void PaintAll(IPainter painter)
    {
        SortBackToFront();
        foreach (var canvas in enabledCanvases) canvas.Paint(painter);
    }

    public void Paint(IPainter painter)
    {
        UpdateLayout();
        painter.PushTransform(canvasToScreen);
        painter.PushClip(windowArea);
        Paint(rectTransform, painter, 1f);
        painter.PopClip();
        painter.PopTransform();
    }

    static void Paint(RectTransform element, IPainter painter, float alpha)
    {
        var group = element.group;
        if (group is not null)
        {
            alpha *= Math.Clamp(group.alpha, 0f, 1f);
            if (alpha <= 0f) return;
            painter.PushOpacity(group.alpha);
        }
        if (element.hasLocalTransform) painter.PushTransform(element.localTransform);
        var mask = element.mask;
        if (element.graphic is { } graphic && (mask is null || mask.showMaskGraphic)) graphic.Paint(painter);
        if (mask is not null) painter.PushClip(element.rect);
        for (var i = 0; i < element.childCount; i++)
            if (element.GetChild(i) is RectTransform child && child.gameObject.activeSelf) Paint(child, painter, alpha);
        if (mask is not null) painter.PopClip();
        if (element.hasLocalTransform) painter.PopTransform();
        if (group is not null) painter.PopOpacity();
    }

    /// <summary>
    /// The top-most element under a window point whose graphic takes the pointer, or none. The hit is
    /// interactable unless a canvas group above it says otherwise. Uses the last layout pass.
    /// </summary>
    public RectTransform? Raycast(Vector2 screen, out bool interactable)
    {
        interactable = false;
        var point = ScreenToCanvas(screen);
        if (!windowArea.Contains(point)) return null;
        return Raycast(rectTransform, point, true, ref interactable);
    }

    static RectTransform? Raycast(RectTransform element, Vector2 point, bool interactableAbove, ref bool interactable)
    {
        if (element.group is { } group)
        {
            if (!group.blocksRaycasts) return null;
            interactableAbove &= group.interactable;
        }
        if (element.hasLocalTransform)
        {
            Matrix3x2.Invert(element.localTransform, out var inverse);
            point = Vector2.Transform(point, inverse);
        }
        var inside = element.rect.Contains(point);
        if (element.mask is not null && !inside) return null;
        for (var i = element.childCount - 1; i >= 0; i--)
        {
            if (element.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf) continue;
            if (Raycast(child, point, interactableAbove, ref interactable) is { } hit) return hit;
        }
        if (!inside || element.graphic is not { raycastTarget: true }) return null;
        interactable = interactableAbove;
        return element;
    }

    // Insertion sort: stable, allocation-free, and linear when nothing changed since the last frame.
    static void SortBackToFront()
    {
        for (var i = 1; i < enabledCanvases.Count; i++)
        {
            var canvas = enabledCanvases[i];
            var j = i - 1;
            while (j >= 0 && enabledCanvases[j].sortingOrder > canvas.sortingOrder)
            {
                enabledCanvases[j + 1] = enabledCanvases[j];
                j--;
            }
            enabledCanvases[j + 1] = canvas;
        }
    }
}
