/*
 * Checks ShelfPacking.Place, which takes box sizes and returns a sheet size with one position per
 * box, in the order the boxes were given. The first test proves the layout valid for several sets,
 * and the second proves it reasonably tight for many glyph-sized boxes.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Tests.Rendering;

public class ShelfPackingTests
{
    /// <summary>
    /// The last set is computed but fixed: 200 boxes, 8 to 47 wide and 20 to 79 high.
    /// </summary>
    public static TheoryData<(int width, int height)[]> Boxes => new()
    {
        new[] { (10, 10) },
        new[] { (30, 40), (5, 80), (12, 12), (60, 3), (1, 1), (44, 40) },
        Enumerable.Range(0, 200).Select(i => (8 + i * 7 % 40, 20 + i * 13 % 60)).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Every_box_lies_on_the_sheet_and_none_overlap((int width, int height)[] boxes)
    {
        var sheet = ShelfPacking.Place(boxes);

        var placed = boxes.Select((b, i) => (x: sheet.positions[i].x, y: sheet.positions[i].y, b.width, b.height)).ToArray();
        foreach (var box in placed)
        {
            // The upper bound subtracts the box's own size, so its far edge must be on the sheet
            // as well.
            Assert.InRange(box.x, 0, sheet.width - box.width);
            Assert.InRange(box.y, 0, sheet.height - box.height);
        }
        for (var i = 0; i < placed.Length; i++)
        for (var j = i + 1; j < placed.Length; j++)
        {
            var (a, b) = (placed[i], placed[j]);
            // Two boxes are apart if one ends at or before the other's start on either axis, so
            // shared edges are allowed.
            bool apart = a.x + a.width <= b.x || b.x + b.width <= a.x || a.y + a.height <= b.y || b.y + b.height <= a.y;
            Assert.True(apart, $"boxes {i} and {j} overlap");
        }
        Assert.Equal(0, sheet.width % 4);
    }

    [Fact]
    public void A_sheet_of_many_glyph_sized_boxes_wastes_under_a_third_of_itself()
    {
        var boxes = Enumerable.Range(0, 200).Select(i => (8 + i * 7 % 40, 20 + i * 13 % 60)).ToArray();
        var sheet = ShelfPacking.Place(boxes);
        long used = boxes.Sum(b => (long)b.Item1 * b.Item2);
        // At least 67 percent of the sheet must be covered by boxes.
        Assert.True(used > 0.67 * sheet.width * sheet.height, $"{used} of {sheet.width * sheet.height} used");
    }
}
