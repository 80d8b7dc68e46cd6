using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.UI;

/// <summary>
/// Where a UI element sits inside its parent. The placement values read as in a y-up layout:
/// anchors and pivot are fractions of the parent's rectangle with (0, 0) at its bottom-left, and a
/// positive anchored y moves the element up. The anchored position is the transform's local x and y;
/// rotation (degrees, counter-clockwise) and scale are the transform's own and turn and scale about the pivot.
/// The computed <see cref="rect"/> is in the element's drawing space: canvas units, y down, the same as the
/// canvas space unless an ancestor or the element itself is rotated or scaled.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Size added to the span of the anchors; with the anchors together it is the size.</summary>
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Laid out against the whole window instead of the parent: for backdrops and dims on any window shape.</summary>
    public bool fillsWindow;

    Rect parentRect;
    Matrix3x2 parentToCanvas = Matrix3x2.Identity;

    internal Graphic? graphic;
    internal CanvasGroup? group;
    internal Mask? mask;
    internal ILayoutController? layout;

    public Vector2 anchoredPosition
    {
        get => new(localPosition.X, localPosition.Y);
        set => localPosition = new Vector3(value.X, value.Y, localPosition.Z);
    }

    /// <summary>Turn in degrees, counter-clockwise on screen.</summary>
    public float angle
    {
        get => 2f * MathF.Atan2(localRotation.Z, localRotation.W) * (180f / MathF.PI);
        set => localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * (MathF.PI / 180f));
    }

    /// <summary>The element's rectangle in its drawing space, as of the last layout pass.</summary>
    public Rect rect { get; private set; }

    /// <summary>Drawing space to canvas space.</summary>
    public Matrix3x2 localToCanvas { get; private set; } = Matrix3x2.Identity;

    /// <summary>Own turn and scale about the pivot; identity when there is neither.</summary>
    internal Matrix3x2 localTransform { get; private set; } = Matrix3x2.Identity;
    internal bool hasLocalTransform { get; private set; }

    /// <summary>The canvas that laid this element out last; none before its first layout pass.</summary>
    public Canvas? canvas { get; private set; }

    /// <summary>The element's bounds in canvas space.</summary>
    public Rect canvasRect => rect.TransformBounds(localToCanvas);

    /// <summary>Children that are UI elements and active themselves.</summary>
    public int activeChildCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < childCount; i++)
                if (GetChild(i) is RectTransform { gameObject.activeSelf: true }) count++;
            return count;
        }
    }

    /// <summary>Sets the size, keeping the anchors as they are.</summary>
    public void SetSize(Vector2 size)
    {
        var span = (anchorMax - anchorMin) * parentRect.size;
        sizeDelta = size - span;
    }

    /// <summary>Anchors and size for a fixed rectangle measured from the parent's top-left corner.</summary>
    public void PlaceFromTopLeft(float left, float top, float width, float height)
    {
        anchorMin = anchorMax = new Vector2(0f, 1f);
        sizeDelta = new Vector2(width, height);
        anchoredPosition = new Vector2(left + pivot.X * width, -(top + (1f - pivot.Y) * height));
    }

    public Vector2 ScreenToLocal(Vector2 screen)
    {
        if (canvas is null) return screen;
        Matrix3x2.Invert(localToCanvas * canvas.canvasToScreen, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    public Vector2 LocalToScreen(Vector2 local) =>
        canvas is null ? local : Vector2.Transform(local, localToCanvas * canvas.canvasToScreen);

    /// <summary>Places this element inside its parent's rectangle; children follow in <see cref="LayoutChildren"/>.</summary>
    internal void Place(Canvas owner, Rect parentArea, Matrix3x2 parentSpace)
    {
        canvas = owner;
        parentRect = parentArea;
        parentToCanvas = parentSpace;
        Reposition();
    }

    /// <summary>Places the canvas root: the reference area, whatever its anchors say.</summary>
    internal void PlaceAsRoot(Canvas owner, Rect area)
    {
        canvas = owner;
        parentRect = area;
        parentToCanvas = Matrix3x2.Identity;
        rect = area;
        localTransform = Matrix3x2.Identity;
        hasLocalTransform = false;
        localToCanvas = Matrix3x2.Identity;
    }

    /// <summary>Recomputes this element's own rectangle after its placement changed, children untouched.</summary>
    internal void Reposition()
    {
        var p = parentRect;
        float left = p.x + anchorMin.X * p.width, right = p.x + anchorMax.X * p.width;
        float top = p.yMax - anchorMax.Y * p.height, bottom = p.yMax - anchorMin.Y * p.height;
        float width = right - left + sizeDelta.X, height = bottom - top + sizeDelta.Y;
        var position = anchoredPosition;
        float pivotX = left + (right - left) * pivot.X + position.X;
        float pivotY = bottom - (bottom - top) * pivot.Y - position.Y;
        rect = new Rect(pivotX - width * pivot.X, pivotY - height * (1f - pivot.Y), width, height);

        var scale = localScale;
        var rotation = localRotation;
        hasLocalTransform = scale.X != 1f || scale.Y != 1f || rotation.Z != 0f;
        if (hasLocalTransform)
        {
            var about = new Vector2(pivotX, pivotY);
            localTransform = Matrix3x2.CreateTranslation(-about)
                             * Matrix3x2.CreateScale(scale.X, scale.Y)
                             * Matrix3x2.CreateRotation(-angle * (MathF.PI / 180f))
                             * Matrix3x2.CreateTranslation(about);
            localToCanvas = localTransform * parentToCanvas;
        }
        else
        {
            localTransform = Matrix3x2.Identity;
            localToCanvas = parentToCanvas;
        }
    }

    internal void LayoutChildren(Canvas owner)
    {
        layout?.Arrange(this);
        for (var i = 0; i < childCount; i++)
        {
            if (GetChild(i) is not RectTransform element || !element.gameObject.activeSelf) continue;
            element.Place(owner, element.fillsWindow ? WindowInOwnSpace(owner) : rect, localToCanvas);
            element.LayoutChildren(owner);
        }
    }

    Rect WindowInOwnSpace(Canvas owner)
    {
        Matrix3x2.Invert(localToCanvas, out var canvasToLocal);
        return owner.windowArea.TransformBounds(canvasToLocal);
    }

    internal void Attach(UIBehaviour component)
    {
        switch (component)
        {
            case Graphic g: graphic = g; break;
            case CanvasGroup g: group = g; break;
            case Mask m: mask = m; break;
        }
        if (component is ILayoutController l) layout = l;
    }

    internal void Detach(UIBehaviour component)
    {
        if (graphic == component) graphic = null;
        if (group == component) group = null;
        if (mask == component) mask = null;
        if (layout == component) layout = null;
    }

    internal override void CopyLocalFrom(Transform source)
    {
        base.CopyLocalFrom(source);
        if (source is not RectTransform other) return;
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        sizeDelta = other.sizeDelta;
    }
}
