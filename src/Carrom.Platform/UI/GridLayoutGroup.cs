/*
 * Arranges active children into equal cells whose size ignores each child's own, as one block
 * aligned inside the padding. Arrange works out the row length, measures the block, lets Fit set
 * the height when fitContent is on, then places each child.
 */
using System.Numerics;

namespace Carrom.Platform.UI;

/// <summary>Children in equal cells, filling each row left to right, rows top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    /// <summary>Cells per row; 0 fits as many as the width holds.</summary>
    public int columns;

    private protected override void Arrange(RectTransform self)
    {
        var count = self.activeChildCount;
        var innerWidth = self.rect.width - paddingLeft - paddingRight;
        // N cells need only N - 1 gaps, so one spacing is added before dividing: width 320, cell
        // 100 and spacing 10 give 330 / 110 = 3.
        var perRow = columns > 0 ? columns : Math.Max(1, (int)((innerWidth + spacing.X) / (cellSize.X + spacing.X)));
        var usedColumns = Math.Min(perRow, Math.Max(count, 1));
        // Rounds up, so 7 children at 3 per row take 3 rows.
        var rows = (count + perRow - 1) / perRow;
        var blockWidth = usedColumns * cellSize.X + (usedColumns - 1) * spacing.X;
        var blockHeight = rows * cellSize.Y + Math.Max(rows - 1, 0) * spacing.Y;
        // Must run before innerHeight is read, since it changes the rectangle.
        if (fitContent) Fit(self, null, paddingTop + blockHeight + paddingBottom);

        var innerHeight = self.rect.height - paddingTop - paddingBottom;
        var left = paddingLeft + (innerWidth - blockWidth) * Share(horizontalAlign);
        var top = paddingTop + (innerHeight - blockHeight) * Share(verticalAlign);
        var index = 0;
        for (var i = 0; i < self.childCount; i++)
        {
            if (self.GetChild(i) is not RectTransform { gameObject.activeSelf: true } child) continue;
            int column = index % perRow, row = index / perRow;
            child.PlaceFromTopLeft(left + column * (cellSize.X + spacing.X), top + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
            index++;
        }
    }
}
