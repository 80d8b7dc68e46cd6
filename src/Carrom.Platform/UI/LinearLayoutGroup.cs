/*
 * Lays active children end to end along one axis, which the subclass picks through vertical; Main
 * and Cross read a size along and across it, so one routine serves rows and columns. Arrange first
 * totals the lengths, then fits the element if asked, and finally places the children.
 */
using System.Numerics;

namespace Carrom.Platform.UI;

/// <summary>Children in one row or one column, <see cref="spacing"/> apart.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing;
    /// <summary>Children fill the other direction (the row's height, the column's width).</summary>
    public bool stretchChildren;

    private protected abstract bool vertical { get; }

    private protected override void Arrange(RectTransform self)
    {
        var count = self.activeChildCount;
        // Three children 10 apart have 20 of gaps; Max keeps an empty group at 0 rather than minus
        // one spacing.
        var total = Math.Max(count - 1, 0) * spacing;
        for (var i = 0; i < self.childCount; i++)
            if (self.GetChild(i) is RectTransform { gameObject.activeSelf: true } child) total += Main(child.sizeDelta);

        if (fitContent)
        {
            if (vertical) Fit(self, null, paddingTop + total + paddingBottom);
            else Fit(self, paddingLeft + total + paddingRight, null);
        }

        // Read after Fit, which may have changed the rectangle.
        var inner = new Vector2(self.rect.width - paddingLeft - paddingRight, self.rect.height - paddingTop - paddingBottom);
        // Spare length of 100 starts a centred row at 50. Children that overflow make it negative,
        // so a centred row spills equally past both ends.
        var along = (Main(inner) - total) * (vertical ? Share(verticalAlign) : Share(horizontalAlign));
        for (var i = 0; i < self.childCount; i++)
        {
            if (self.GetChild(i) is not RectTransform { gameObject.activeSelf: true } child) continue;
            var size = child.sizeDelta;
            // Stretching changes only the size passed on for placement; sizeDelta still supplies
            // the length along the axis.
            var cross = stretchChildren ? Cross(inner) : Cross(size);
            var across = (Cross(inner) - cross) * (vertical ? Share(horizontalAlign) : Share(verticalAlign));
            if (vertical) child.PlaceFromTopLeft(paddingLeft + across, paddingTop + along, cross, size.Y);
            else child.PlaceFromTopLeft(paddingLeft + along, paddingTop + across, size.X, cross);
            along += Main(size) + spacing;
        }
    }

    float Main(Vector2 v) => vertical ? v.Y : v.X;
    float Cross(Vector2 v) => vertical ? v.X : v.Y;
}
