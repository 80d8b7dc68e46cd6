/*
 * Checks a swipeable view of three pages by dragging it with scripted input and reading the page
 * it settles on. The constructor builds a masked 800 × 600 view at (100, 100), fills its content
 * with pages, subscribes changes to the page event and lays everything out, so tests start on page
 * 0 with positions in place. SlowDrag covers release by position, and a separate test covers
 * release by speed.
 */
using System.Numerics;
using Carrom.Platform.UI;

namespace Carrom.Tests.UI;

public sealed class PagedViewTests : UiTest
{
    readonly PagedView pages;
    readonly RectTransform content;
    readonly List<int> changes = new();

    // Three pages in an 800-wide view.
    public PagedViewTests()
    {
        var canvas = NewCanvas();
        var viewport = Box(canvas.transform, 100, 100, 800, 600, "pages");
        Add<Image>(viewport);
        Add<Mask>(viewport);
        pages = Add<PagedView>(viewport);
        content = Box(viewport, 0, 0, 0, 0, "content");
        for (var i = 0; i < 3; i++) Add<Image>(Box(content, 0, 0, 0, 0, $"page {i}"));
        pages.content = content;
        pages.onPageChanged.AddListener(changes.Add);
        // Runs last, since the pages are created with no size and need the view's layout before a
        // drag can move them.
        canvas.UpdateLayout();
    }

    /// <summary>A slow drag (no flick) by a share of the page width; negative moves to later pages.</summary>
    void SlowDrag(float pages, int frames = 60)
    {
        // Starts at the centre of the view. The five still frames before release let the drag
        // speed die away, so only the distance decides the page. The parameter here hides the
        // pages field.
        script.PressAt(At(500, 400)).DragTo(At(500 + pages * 800, 400), frames).Wait(5).Release().Play(host);
        // Gives the snap animation time to finish before a test reads the position.
        host.Seconds(0.5f);
    }

    [Theory]
    [InlineData(-0.3f, 0)]
    [InlineData(-0.6f, 1)]
    [InlineData(-1.4f, 1)]
    [InlineData(-1.6f, 2)]
    [InlineData(0.5f, 0)]    // before the first page: stays there
    [InlineData(-3f, 2)]     // beyond the last page
    public void Release_snaps_to_the_nearest_page(float dragged, int expected)
    {
        SlowDrag(dragged);

        Assert.Equal(expected, pages.currentPage);
        Assert.Equal(-expected * 800f, content.anchoredPosition.X, 1);
        // No event is raised when the page stays the same, and one when it changes. A drag of -1.6
        // pages passes page 1 but reports just page 2.
        Assert.Equal(expected == 0 ? [] : [expected], changes);
    }

    [Fact]
    public void A_quick_short_flick_turns_one_page()
    {
        // Moves 120 units, or 0.15 of a page, which a slow drag would undo. Releasing without a
        // pause keeps the speed up, and that is what turns the page.
        script.PressAt(At(500, 400)).DragTo(At(380, 400), 2).Release().Play(host);
        host.Seconds(0.5f);

        Assert.Equal(1, pages.currentPage);
    }

    [Fact]
    public void Pages_are_laid_side_by_side_one_view_wide()
    {
        pages.GoToPage(2, animate: false);
        pages.rectTransform.canvas!.UpdateLayout();

        var third = (RectTransform)content.GetChild(2);
        // With page 2 current, the third page fills the view exactly, so it takes the view's own
        // corner and size.
        Assert.Equal(new Vector2(100, 100), third.canvasRect.position);
        Assert.Equal(new Vector2(800, 600), third.canvasRect.size);
        Assert.Equal([2], changes);
    }
}
