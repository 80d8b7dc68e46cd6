using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>Something painted in an element's rectangle. At most one per element.</summary>
public abstract class Graphic : UIBehaviour
{
    public Color color = Color.White;
    /// <summary>Whether the pointer can hit this element.</summary>
    public bool raycastTarget = true;

    /// <summary>Paints into <see cref="RectTransform.rect"/>, the painter already in the element's drawing space.</summary>
    protected internal abstract void Paint(IPainter painter);
}
