using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>
/// Places the element's active children, each at the size its <see cref="RectTransform.sizeDelta"/> gives,
/// inside the element's rectangle less the padding. With <see cref="fitContent"/> the element grows or
/// shrinks along the layout direction to hold them (the content of a scroll view).
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutController
{
    public float paddingLeft, paddingRight, paddingTop, paddingBottom;
    public HorizontalAlign horizontalAlign = HorizontalAlign.Left;
    public VerticalAlign verticalAlign = VerticalAlign.Top;
    public bool fitContent;

    void ILayoutController.Arrange(RectTransform self) => Arrange(self);

    private protected abstract void Arrange(RectTransform self);

    private protected static float Share(HorizontalAlign align) => align switch
    {
        HorizontalAlign.Left => 0f,
        HorizontalAlign.Right => 1f,
        _ => 0.5f,
    };

    private protected static float Share(VerticalAlign align) => align switch
    {
        VerticalAlign.Top => 0f,
        VerticalAlign.Bottom => 1f,
        _ => 0.5f,
    };

    /// <summary>Resizes the element along one direction and places it again before its children are placed.</summary>
    private protected static void Fit(RectTransform self, float? width, float? height)
    {
        var size = self.rect.size;
        self.SetSize(new Vector2(width ?? size.X, height ?? size.Y));
        self.Reposition();
    }
}
