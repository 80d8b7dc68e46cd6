/*
 * Checks RecordingPainter, which stores paint calls as commands instead of drawing them. A command
 * carries the transform, clip and opacity in force when it was recorded, so the tests push state,
 * draw something small and inspect the newest command. Pushes of a transform or a clip are
 * recorded too, which matters wherever a test picks a command by index. Clear empties the commands
 * and resets that state, and the last test relies on it keeping its buffers for the next frame.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Tests.Rendering;

public class RecordingPainterTests
{
    readonly RecordingPainter _painter = new();

    /// <summary>
    /// Reads the list anew on each use, so it must be checked before the next push, pop or draw
    /// adds another command.
    /// </summary>
    PaintCommand Last => _painter.commands[^1];

    [Fact]
    public void Nested_clips_intersect_and_popping_restores_the_outer_clip()
    {
        _painter.PushClip(new Rect(0, 0, 100, 100));
        _painter.PushClip(new Rect(50, 60, 100, 100));
        _painter.FillRect(new Rect(0, 0, 500, 500), Color.White);
        // The inner clip spans 50 to 150 across and 60 to 160 down; cut by the outer 0 to 100,
        // that leaves 50 by 40 at (50, 60).
        Assert.Equal(new Rect(50, 60, 50, 40), Last.clip);

        _painter.PopClip();
        _painter.FillCircle(Vector2.Zero, 3, Color.White);
        Assert.Equal(new Rect(0, 0, 100, 100), Last.clip);

        _painter.PopClip();
        _painter.FillCircle(Vector2.Zero, 3, Color.White);
        // With no clip pushed the value is null, which is distinct from an empty clip that hides
        // everything.
        Assert.Null(Last.clip);
    }

    [Fact]
    public void Disjoint_clips_leave_an_empty_clip_not_the_inner_one()
    {
        _painter.PushClip(new Rect(0, 0, 10, 10));
        _painter.PushClip(new Rect(20, 20, 10, 10));

        // PushClip records a command that already carries the combined clip, so nothing needs to
        // be drawn here.
        Assert.True(_painter.commands[^1].clip!.Value.isEmpty);
    }

    [Fact]
    public void A_clip_is_taken_in_the_current_space()
    {
        // System.Numerics applies the left matrix first, so points are doubled and then moved: (5,
        // 5) becomes (110, 20), and the 10 by 20 size becomes 20 by 40.
        _painter.PushTransform(Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(100, 10));
        _painter.PushClip(new Rect(5, 5, 10, 20));

        Assert.Equal(new Rect(110, 20, 20, 40), Last.clip);

        // under a quarter turn the device clip is the rotated rectangle's bounding box
        _painter.PopClip();
        // The turn applies before the earlier scale and move. The 10 by 5 rectangle turns to x -5
        // to 0 and y 0 to 10, doubles to -10 to 0 and 0 to 20, then moves to 90 to 100 and 10 to
        // 30.
        _painter.PushTransform(Matrix3x2.CreateRotation(MathF.PI / 2));
        _painter.PushClip(new Rect(0, 0, 10, 5));
        var clip = Last.clip!.Value;
        Assert.Equal(90f, clip.x, 3);
        Assert.Equal(10f, clip.y, 3);
        Assert.Equal(10f, clip.width, 3);
        Assert.Equal(20f, clip.height, 3);
    }

    [Fact]
    public void A_pushed_transform_is_a_child_of_the_current_one()
    {
        _painter.PushTransform(Matrix3x2.CreateTranslation(100, 0));
        _painter.PushTransform(Matrix3x2.CreateScale(3));
        _painter.FillCircle(new Vector2(1, 1), 1, Color.White);

        // The inner scale comes first: (1, 1) becomes (3, 3), then moves to (103, 3). In the other
        // order it would be (303, 3).
        Assert.Equal(new Vector2(103, 3), Vector2.Transform(Last.center, Last.transform));

        _painter.PopTransform();
        _painter.FillCircle(new Vector2(1, 1), 1, Color.White);
        Assert.Equal(Matrix3x2.CreateTranslation(100, 0), Last.transform);
    }

    [Fact]
    public void Opacities_multiply_while_nested()
    {
        _painter.PushOpacity(0.5f);
        _painter.PushOpacity(0.5f);
        _painter.FillRect(new Rect(0, 0, 1, 1), Color.White);
        // 0.5 and 0.25 are exact in binary, so no tolerance is needed.
        Assert.Equal(0.25f, Last.opacity);

        _painter.PopOpacity();
        _painter.PopOpacity();
        _painter.FillRect(new Rect(0, 0, 1, 1), Color.White);
        Assert.Equal(1f, Last.opacity);
    }

    /// <summary>
    /// The last case has one matched pair before the extra pop, so the refusal must depend on the
    /// current depth and not on whether a push ever happened.
    /// </summary>
    public static TheoryData<Action<IPainter>> UnmatchedPops => new()
    {
        p => p.PopClip(),
        p => p.PopTransform(),
        p => p.PopOpacity(),
        p => { p.PushClip(new Rect(0, 0, 1, 1)); p.PopClip(); p.PopClip(); },
    };

    [Theory]
    [MemberData(nameof(UnmatchedPops))]
    public void A_pop_without_a_push_is_refused(Action<IPainter> calls) =>
        Assert.Throws<InvalidOperationException>(() => calls(_painter));

    [Fact]
    public void Clear_resets_the_stacks()
    {
        _painter.PushTransform(Matrix3x2.CreateScale(4));
        _painter.PushClip(new Rect(0, 0, 1, 1));
        // The transform and the clip are still pushed here, so Clear has to drop them itself.
        _painter.Clear();

        _painter.FillRect(new Rect(0, 0, 1, 1), Color.White);

        Assert.Single(_painter.commands);
        Assert.Equal(Matrix3x2.Identity, Last.transform);
        Assert.Null(Last.clip);
    }

    [Fact]
    public void A_cached_picture_is_recorded_and_drawn_through_in_the_same_space()
    {
        IPainter painter = _painter;
        painter.PushTransform(Matrix3x2.CreateTranslation(10, 0));
        painter.DrawCached("coin", new Rect(0, 0, 64, 64), 128, 128, p => p.FillCircle(new Vector2(32, 32), 30, Color.White));

        // Command 0 is the transform push and command 1 the cached picture; the circle drawn by
        // the callback follows it.
        var cached = _painter.commands[1];
        Assert.Equal(PaintOp.Cached, cached.op);
        Assert.Equal("coin", cached.text);
        Assert.Equal((128, 128), (cached.pixelWidth, cached.pixelHeight));
        Assert.Equal(PaintOp.FillCircle, Last.op);
        Assert.Equal(Matrix3x2.CreateTranslation(10, 0), Last.transform);
    }

    [Fact]
    public void Polygon_points_are_copied_so_the_callers_buffer_can_be_reused()
    {
        Span<Vector2> points = [new(0, 0), new(4, 0), new(0, 3)];
        _painter.FillPolygon(points, Color.Black);
        // Changing the buffer after the first call would alter the first polygon if the painter
        // had only kept a reference to it.
        points[1] = new Vector2(99, 99);
        _painter.FillPolygon(points[..2], Color.Black);

        Assert.Equal(new Vector2(4, 0), _painter.PointsOf(_painter.commands[0])[1]);
        Assert.Equal(new Vector2(99, 99), _painter.PointsOf(_painter.commands[1])[1]);
        Assert.Equal(2, _painter.PointsOf(_painter.commands[1]).Length);
    }

    [Fact]
    public void Measured_text_grows_with_the_longest_line_and_the_line_count()
    {
        var one = _painter.MeasureText("PLAY", 40);
        var two = _painter.MeasureText("PLAY\nNOW!!", 40);

        // One line is as tall as the font size, while the second text is wider because "NOW!!" has
        // five characters against four.
        Assert.Equal(40f, one.Y);
        Assert.True(two.X > one.X);
        Assert.Equal(TextStyle.BlockHeight(2, 40), two.Y);
    }

    [Fact]
    public void Recording_a_frame_again_after_clear_allocates_nothing()
    {
        // The first pass lets the buffers grow and creates the cached delegate, so the measured
        // pass shows only what a repeated frame costs.
        RecordFrame();
        _painter.Clear();

        // The counter covers this thread alone, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RecordFrame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    void RecordFrame()
    {
        Span<Vector2> triangle = [new(0, 0), new(1, 0), new(0, 1)];
        for (int i = 0; i < 50; i++)
        {
            _painter.PushTransform(Matrix3x2.CreateTranslation(i, 0));
            _painter.PushClip(new Rect(0, 0, 100, 100));
            _painter.FillRoundedRect(new Rect(0, 0, 10, 10), 2, Color.White);
            _painter.FillPolygon(triangle, Color.Black);
            _painter.DrawText("score", new Rect(0, 0, 50, 20), new TextStyle(18, Color.White));
            // The radii travel as an argument to a static lambda; a lambda that captured them
            // would allocate on each call and break the zero count.
            _painter.DrawCached("ring", new Rect(0, 0, 4, 4), 8, 8, (inner: 1f, outer: 2f),
                static (p, ring) => p.FillRing(Vector2.Zero, ring.inner, ring.outer, Color.White));
            _painter.PopClip();
            _painter.PopTransform();
        }
    }
}
