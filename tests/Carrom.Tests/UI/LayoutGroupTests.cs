/*
 * Checks where row, column and grid layouts put their children. A test builds a parent box with a
 * layout component, adds child boxes, runs UpdateLayout on the canvas and then reads the resulting
 * canvasRect values. Those are up to date only after that call, and because the parents sit at the
 * canvas origin, offsets inside them equal canvas coordinates.
 */
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Tests.UI;

public sealed class LayoutGroupTests : UiTest
{
    [Fact]
    public void Row_places_children_in_order_with_spacing_and_skips_hidden_ones()
    {
        var canvas = NewCanvas();
        var row = Box(canvas.transform, 0, 0, 1000, 100, "row");
        var layout = Add<HorizontalLayoutGroup>(row);
        (layout.spacing, layout.paddingLeft, layout.verticalAlign) = (10, 20, VerticalAlign.Middle);
        var a = Box(row, 0, 0, 100, 50, "a");
        var hidden = Box(row, 0, 0, 100, 50, "hidden");
        var b = Box(row, 0, 0, 200, 50, "b");
        hidden.gameObject.SetActive(false);

        canvas.UpdateLayout();

        Assert.Equal(new Rect(20, 25, 100, 50), a.canvasRect);
        // 20 padding + 100 for a + 10 spacing = 130. Had the hidden child kept its slot and
        // spacing, b would start at 240. The y of 25 centres a 50-high child in the 100-high row.
        Assert.Equal(new Rect(130, 25, 200, 50), b.canvasRect);
    }

    [Fact]
    public void Column_that_fits_its_content_grows_to_hold_it()
    {
        var canvas = NewCanvas();
        var column = Box(canvas.transform, 0, 0, 300, 0, "column");
        column.pivot = new(0.5f, 1f);
        // Placed again after the pivot change, so the box starts at y = 0 under its new pivot and
        // grows downwards from there.
        column.PlaceFromTopLeft(0, 0, 300, 0);
        var layout = Add<VerticalLayoutGroup>(column);
        (layout.spacing, layout.paddingTop, layout.paddingBottom, layout.fitContent, layout.stretchChildren) = (5, 10, 10, true, true);
        for (var i = 0; i < 4; i++) Box(column, 0, 0, 0, 50, $"row {i}");

        canvas.UpdateLayout();

        // Padding 10 + rows 200 + three gaps 15 + padding 10 = 235, grown from a height of 0. The
        // rows are made 0 wide and stretch to the column's 300.
        Assert.Equal(10 + 4 * 50 + 3 * 5 + 10, column.canvasRect.height);
        Assert.Equal(new Rect(0, 10 + 3 * 55, 300, 50), ((RectTransform)column.GetChild(3)).canvasRect);
    }

    [Theory]
    [InlineData(0, 3)] // as many 100-wide cells (10 apart) as 320 holds
    [InlineData(2, 2)]
    public void Grid_fills_rows_left_to_right(int columns, int perRow)
    {
        var canvas = NewCanvas();
        var grid = Box(canvas.transform, 0, 0, 320, 1000, "grid");
        var layout = Add<GridLayoutGroup>(grid);
        (layout.columns, layout.spacing) = (columns, new(10, 10));
        for (var i = 0; i < 5; i++) Box(grid, 0, 0, 1, 1, $"cell {i}");

        canvas.UpdateLayout();

        var last = ((RectTransform)grid.GetChild(4)).canvasRect;
        // Three cells need 3 × 100 + 2 × 10 = 320, an exact fit. The fifth cell then lands in
        // column 1 of row 1, at (110, 110); with two per row it is in column 0 of row 2, at (0,
        // 220). The 1 × 1 boxes take the cell size.
        Assert.Equal(new Rect(4 % perRow * 110, 4 / perRow * 110, 100, 100), last);
    }
}
