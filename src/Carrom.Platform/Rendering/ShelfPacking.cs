namespace Carrom.Platform.Rendering;

/// <summary>
/// Places boxes (glyph pictures) on a sheet in rows, tallest first, the sheet about square and only as
/// large as they need: a tighter sheet than a power-of-two one, so an atlas holds less memory.
/// </summary>
public static class ShelfPacking
{
    /// <summary>Room left over the boxes' own area, since rows of mixed heights never fill completely.</summary>
    const double Slack = 1.08;

    public readonly record struct Sheet(int width, int height, (int x, int y)[] positions);

    /// <summary>The sheet for the boxes; <c>positions[i]</c> is the top-left of box i. The width is a whole number of 4-pixel steps.</summary>
    public static Sheet Place(IReadOnlyList<(int width, int height)> boxes)
    {
        long area = 0;
        int widest = 1;
        foreach (var (width, height) in boxes)
        {
            area += (long)width * height;
            widest = Math.Max(widest, width);
        }
        int sheetWidth = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * Slack));
        sheetWidth = (sheetWidth + 3) / 4 * 4;

        var order = Enumerable.Range(0, boxes.Count).OrderByDescending(i => boxes[i].height).ToArray();
        var positions = new (int x, int y)[boxes.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var (width, height) = boxes[i];
            if (x + width > sheetWidth)
            {
                (x, y, rowHeight) = (0, y + rowHeight, 0);
            }
            positions[i] = (x, y);
            x += width;
            rowHeight = Math.Max(rowHeight, height);
        }
        return new Sheet(sheetWidth, Math.Max(1, y + rowHeight), positions);
    }
}
