/*
 * Checks where UI elements land, by comparing computed rectangles with hand-worked ones. Expected
 * rectangles are in a 1080 × 1920 canvas space whose y grows downward, while anchors, pivots and
 * anchored positions use y growing upward. Each test builds its own canvas through the base class,
 * attaches RectTransforms by way of SceneObjects, runs the layout, then reads canvasRect or the
 * canvas's scale and offset.
 */
using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using UiScreen = Carrom.Platform.UI.Screen;

namespace Carrom.Tests.UI;

public sealed class RectTransformTests : UiTest
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → rectangle in canvas space (y down)
    public static TheoryData<float[], Rect> Placements => new()
    {
        // centred 200 × 100
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100], new Rect(440, 910, 200, 100) },
        // stretched over the canvas with a 50 margin
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -100, -100], new Rect(50, 50, 980, 1820) },
        // top-left corner, 20 in and 30 down (y up: negative moves down)
        { [0, 1, 0, 1, 0, 1, 20, -30, 300, 80], new Rect(20, 30, 300, 80) },
        // bottom-right corner, 10 in from both edges
        { [1, 0, 1, 0, 1, 0, -10, 10, 100, 50], new Rect(970, 1860, 100, 50) },
        // a top bar stretched across, 150 high, hanging from the top edge
        { [0, 1, 1, 1, 0.5f, 1, 0, 0, 0, 150], new Rect(0, 0, 1080, 150) },
        // pivot at its bottom-left, moved right 10 and up 20 from the centre
        { [0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 10, 20, 100, 100], new Rect(550, 840, 100, 100) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_and_pivot_place_the_rect_the_same_in_any_window(float[] v, Rect expected)
    {
        // Portrait, then landscape: the canvas rectangle must come out equal in both, and only the
        // mapping to the window may differ.
        foreach (var (width, height) in new[] { (1080f, 1920f), (1920f, 1080f) })
        {
            // The size is set before the canvas is laid out, because the fit under test depends on
            // it.
            UiScreen.SetSize(width, height);
            var canvas = NewCanvas();
            var element = new RectTransform
            {
                anchorMin = new(v[0], v[1]), anchorMax = new(v[2], v[3]), pivot = new(v[4], v[5]),
                anchoredPosition = new(v[6], v[7]), sizeDelta = new(v[8], v[9]),
            };
            _ = new SceneObject("e", canvas.transform, transform: element);
            canvas.UpdateLayout();

            AssertRect(expected, element.canvasRect);
            // Takes the same corner through the element's own mapping to the window and through
            // the canvas's scale and offset. In landscape the first placement's x of 440 becomes
            // 440 × 0.5625 + 656.25 = 903.75.
            var topLeft = element.LocalToScreen(element.rect.position);
            var expectedTopLeft = expected.position * canvas.scale + canvas.offset;
            Assert.Equal(expectedTopLeft.X, topLeft.X, 3);
            Assert.Equal(expectedTopLeft.Y, topLeft.Y, 3);
            // Each pass builds a fresh canvas, so the one from the previous window size is removed
            // first.
            SceneObject.Destroy(canvas.gameObject);
        }
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0f)] // landscape: the portrait canvas sits in the middle
    [InlineData(540, 1920, 0.5f, 0f, 480f)]        // narrow: bars above and below
    public void Canvas_fits_the_window_and_centres(float width, float height, float scale, float offsetX, float offsetY)
    {
        UiScreen.SetSize(width, height);
        var canvas = NewCanvas();
        canvas.UpdateLayout();

        // The scale is the smaller of width / 1080 and height / 1920, and the offset is half of
        // what is left over. For 1920 × 1080 that is 0.5625, a canvas 607.5 wide, and (1920 −
        // 607.5) / 2 = 656.25.
        Assert.Equal(scale, canvas.scale, 5);
        Assert.Equal(new Vector2(offsetX, offsetY), canvas.offset);
        // The middle of the window must map to the middle of the canvas at any scale: in landscape
        // (960 − 656.25) / 0.5625 = 540.
        Assert.Equal(new Vector2(540, 960), canvas.ScreenToCanvas(new Vector2(width / 2, height / 2)));
    }

    [Fact]
    public void Children_follow_a_scaled_and_turned_parent_about_its_pivot()
    {
        var canvas = NewCanvas();
        var parent = new RectTransform { sizeDelta = new(400, 400) };
        _ = new SceneObject("parent", canvas.transform, transform: parent);
        var child = new RectTransform { sizeDelta = new(50, 50), anchoredPosition = new(100, 0) };
        _ = new SceneObject("child", parent, transform: child);

        parent.localScale = new Vector3(2, 2, 1);
        canvas.UpdateLayout();
        // The child's 100 offset and its 50 width are both doubled by the parent's scale, giving a
        // centre 200 to the right and a width of 100.
        Assert.Equal(new Vector2(540 + 200, 960), child.canvasRect.center);
        Assert.Equal(100, child.canvasRect.width, 3);

        // Counter-clockwise on screen: what was to the right of the centre ends up above it.
        parent.localScale = Vector3.One;
        // The scale was put back to one first, so the child sits 100 from the pivot again and the
        // quarter turn carries it to 960 − 100 = 860.
        parent.angle = 90;
        canvas.UpdateLayout();
        Assert.Equal(540, child.canvasRect.center.X, 3);
        Assert.Equal(860, child.canvasRect.center.Y, 3);
    }

    [Fact]
    public void Copied_element_keeps_its_placement()
    {
        var canvas = NewCanvas();
        var template = Box(canvas.transform, 10, 20, 30, 40);
        template.pivot = new Vector2(0, 1);

        var copy = (RectTransform)SceneObject.Instantiate(template.gameObject, canvas.transform).transform;
        canvas.UpdateLayout();

        Assert.Equal(template.anchorMin, copy.anchorMin);
        Assert.Equal(template.pivot, copy.pivot);
        // The expected rectangle is read from the template after layout, not written as numbers,
        // so it already includes whatever the pivot change did to the placement. It also covers
        // position and size, which are not compared on their own.
        AssertRect(template.canvasRect, copy.canvasRect);
    }

    /// <summary>
    /// Compares to three decimals, because scaling and rotation leave small float errors that exact
    /// equality would reject.
    /// </summary>
    static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }
}
