/*
 * Drives a scroll view with scripted drags, clicks and wheel notches and checks how far its
 * content has moved. The constructor builds one shared scene, and each test then sets the movement
 * type, inertia or glide it needs before playing input. Played input and host frames advance the
 * scene, so the frame counts and waits are part of what is tested. The content's anchored Y is the
 * measure: 0 at the top, 600 at the bottom, negative when pulled below the top.
 */
using System.Numerics;
using Carrom.Platform.UI;

namespace Carrom.Tests.UI;

public sealed class ScrollViewTests : UiTest
{
    readonly ScrollView scroll;
    readonly RectTransform content;

    // A 400-high viewport over a column of ten 100-high rows: 600 units of travel.
    public ScrollViewTests()
    {
        var canvas = NewCanvas();
        var viewport = Box(canvas.transform, 0, 0, 500, 400, "viewport");
        Add<Image>(viewport);
        Add<Mask>(viewport);
        scroll = Add<ScrollView>(viewport);
        content = Box(viewport, 0, 0, 500, 0, "content");
        content.pivot = new Vector2(0.5f, 1f); // grows downward as rows are added
        // Placed again once the pivot is at the top edge, so that an anchored Y of 0 means the
        // content's top meets the viewport's top. The zero height is replaced by the column's fit:
        // 10 × 100 = 1000, less the 400 viewport, leaves 600.
        content.PlaceFromTopLeft(0, 0, 500, 0);
        var column = Add<VerticalLayoutGroup>(content);
        column.fitContent = true;
        column.stretchChildren = true;
        for (var i = 0; i < 10; i++) Add<Image>(Box(content, 0, 0, 0, 100, $"row {i}"));
        scroll.content = content;
        // A frame and a layout pass run before any test, so the rows have their sizes and places
        // when the first press arrives.
        host.Frame();
        canvas.UpdateLayout();
    }

    /// <summary>
    /// Negative dy moves the pointer up the window, which raises the content's Y: a drag of −250
    /// ends at 250. Fewer frames make the same distance a faster flick.
    /// </summary>
    void Drag(float dy, int frames = 10) =>
        script.PressAt(At(250, 150)).DragTo(At(250, 150 + dy), frames).Release().Play(host);

    [Theory]
    [InlineData(300f, 0f)]      // pulled down past the top
    [InlineData(-250f, 250f)]   // inside the range
    [InlineData(-900f, 600f)]   // pushed up past the bottom
    public void Clamped_content_never_leaves_its_range(float drag, float expected)
    {
        scroll.movementType = MovementType.Clamped;
        // With inertia off, the release adds no movement of its own, so the position after the
        // drag is exactly the clamped distance.
        scroll.inertia = false;

        Drag(drag);

        Assert.Equal(expected, content.anchoredPosition.Y, 1);
        // Looks again 30 frames later, to catch content that drifts after release.
        host.Frames(30);
        Assert.Equal(expected, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void Elastic_content_gives_a_little_past_the_end_and_springs_back()
    {
        scroll.movementType = MovementType.Elastic;
        // The press is held, not released, so the stretch can be read before the spring pulls it
        // back.
        script.PressAt(At(250, 200)).DragTo(At(250, 500), 10).Play(host);

        var stretched = content.anchoredPosition.Y;
        Assert.InRange(stretched, -300f, -1f); // follows the finger, but less than all the way

        script.Release().Play(host);
        host.Seconds(1);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_flick_glides_on_after_release_and_stops_inside()
    {
        scroll.movementType = MovementType.Elastic;
        // 150 units in only three frames leave enough speed at release for a glide.
        Drag(-150, frames: 3);
        var released = content.anchoredPosition.Y;

        host.Frames(5);
        Assert.True(content.anchoredPosition.Y > released + 10, "the list should keep moving after a flick");

        host.Seconds(4);
        // Velocity has to reach exactly zero; a glide that only kept getting slower would fail
        // here.
        Assert.Equal(Vector2.Zero, scroll.velocity);
        Assert.InRange(content.anchoredPosition.Y, -0.01f, 600.01f);
    }

    [Fact]
    public void Dragging_over_a_button_scrolls_without_clicking_it()
    {
        // Child 1 covers 100 to 200 from the top, so the point at y 150 lies on it while the list
        // is unscrolled.
        var row = content.GetChild(1).gameObject;
        var clicks = CountClicks(row.AddComponent<Button>());

        // The plain click proves the button can be hit, so an unchanged count after the drag means
        // the drag suppressed the click.
        Click(At(250, 150));
        Assert.Equal(1, clicks());

        Drag(-200); // starts on the same row
        Assert.Equal(1, clicks());
        Assert.True(content.anchoredPosition.Y > 150);
    }

    [Theory]
    [InlineData(0f, 600f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 300f)]
    public void Normalized_position_runs_from_the_bottom_to_the_top(float normalized, float y)
    {
        // The value counts from the bottom, so Y is (1 − value) × 600.
        scroll.verticalNormalizedPosition = normalized;

        Assert.Equal(y, content.anchoredPosition.Y, 1);
        Assert.Equal(normalized, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_the_ends()
    {
        script.Scroll(-3).Wait().Play(host);
        Assert.Equal(3 * scroll.scrollSensitivity, content.anchoredPosition.Y, 1);

        // Far more notches than the distance scrolled, so the content has to stop at the top edge.
        script.Scroll(100).Wait().Play(host);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_gliding_wheel_eases_in_adds_quick_notches_and_stops_at_the_end()
    {
        scroll.wheelGlide = 0.15f;

        script.Scroll(-2).Wait().Play(host);
        var early = content.anchoredPosition.Y;
        // The glide must have begun but not finished: a jump straight to two notches would fail
        // the upper bound.
        Assert.InRange(early, 1f, 2 * scroll.scrollSensitivity - 1f);
        // Arrives while the first glide is still running. Ending at four notches shows that the
        // second adds to the first's target instead of starting from where the content happens to
        // be.
        script.Scroll(-2).Wait().Play(host);
        host.Seconds(0.6f);
        Assert.Equal(4 * scroll.scrollSensitivity, content.anchoredPosition.Y, 1);

        script.Scroll(-100).Wait().Play(host);
        host.Seconds(0.6f);
        Assert.Equal(600f, content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_press_stops_a_wheel_glide_where_it_is()
    {
        scroll.wheelGlide = 0.3f;
        script.Scroll(-5).Wait().Play(host);

        script.PressAt(At(250, 150)).Wait().Play(host);
        var held = content.anchoredPosition.Y;
        host.Seconds(0.5f);

        Assert.Equal(held, content.anchoredPosition.Y, 1);
        // Stopping short of five notches shows the press cut the glide off, not that it had
        // already ended.
        Assert.True(held < 5 * scroll.scrollSensitivity);
    }
}
