/*
 * Drawing calls become PaintCommand values in one list, in call order, each stamped by Add with
 * the transform, clip and opacity that PainterState holds at that moment. Push and pop calls
 * change that state first and record afterwards, so their commands carry the state they lead to.
 * Polygon vertices go to a shared point list, and a command holds only a start and a count into
 * it. Clear empties both lists and resets the state together.
 */
using System.Numerics;

namespace Carrom.Platform.Rendering;

/// <summary>
/// A painter that only writes down what it is asked to paint, for headless tests and for checking what a
/// frame drew. Cached pictures are recorded and then drawn through, so their contents are recorded too.
/// The buffers are kept between frames: after <see cref="Clear"/> recording a frame of the same shape
/// allocates nothing.
/// </summary>
public sealed class RecordingPainter : IPainter
{
    /// <summary>Advance of one character as a share of the text size: a stand-in for real font metrics.</summary>
    public const float CharacterWidth = 0.5f;

    readonly List<PaintCommand> _commands = new();
    readonly List<Vector2> _points = new();
    readonly PainterState _state = new();

    /// <summary>
    /// A live view of the list, not a snapshot: it grows with later calls and empties on Clear.
    /// </summary>
    public IReadOnlyList<PaintCommand> commands => _commands;

    public Matrix3x2 transform => _state.transform;

    /// <summary>
    /// The span looks straight into the point list without copying, so read it before more polygons
    /// are recorded or Clear is called. Commands of other shapes have a count of 0 and give an
    /// empty span.
    /// </summary>
    public ReadOnlySpan<Vector2> PointsOf(in PaintCommand command) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points).Slice(command.pointStart, command.pointCount);

    /// <summary>Forgets the recorded calls and resets the stacks, keeping the buffers.</summary>
    public void Clear()
    {
        _commands.Clear();
        _points.Clear();
        _state.Reset();
    }

    public void FillRect(Rect rect, Color color) => Add(new PaintCommand { op = PaintOp.FillRect, rect = rect, color = color });

    public void StrokeRect(Rect rect, float thickness, Color color) =>
        Add(new PaintCommand { op = PaintOp.StrokeRect, rect = rect, thickness = thickness, color = color });

    public void FillRoundedRect(Rect rect, float radius, Color color) =>
        Add(new PaintCommand { op = PaintOp.FillRoundedRect, rect = rect, radius = radius, color = color });

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color) =>
        Add(new PaintCommand { op = PaintOp.StrokeRoundedRect, rect = rect, radius = radius, thickness = thickness, color = color });

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Add(new PaintCommand { op = PaintOp.FillCircle, center = center, radius = radius, color = color });

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, Color color) =>
        Add(new PaintCommand { op = PaintOp.FillRing, center = center, innerRadius = innerRadius, radius = outerRadius, color = color });

    public void FillPie(Vector2 center, float radius, float startAngle, float sweepAngle, Color color) =>
        Add(new PaintCommand { op = PaintOp.FillPie, center = center, radius = radius, startAngle = startAngle, sweepAngle = sweepAngle, color = color });

    public void FillRingArc(Vector2 center, float innerRadius, float outerRadius, float startAngle, float sweepAngle, Color color) =>
        Add(new PaintCommand
        {
            op = PaintOp.FillRingArc, center = center, innerRadius = innerRadius, radius = outerRadius,
            startAngle = startAngle, sweepAngle = sweepAngle, color = color,
        });

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        // Taken before the points are appended: with 4 points stored, a triangle gets start 4 and
        // count 3. The points are copied because the caller's span may not outlive the call.
        int start = _points.Count;
        foreach (var point in points) _points.Add(point);
        Add(new PaintCommand { op = PaintOp.FillPolygon, pointStart = start, pointCount = points.Length, color = color });
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new PaintCommand { op = PaintOp.Line, center = from, end = to, thickness = thickness, color = color });

    public void FillLinearGradient(Rect rect, Color from, Color to, GradientAxis axis) =>
        Add(new PaintCommand { op = PaintOp.LinearGradient, rect = rect, color = from, color2 = to, axis = axis });

    public void FillRadialGradient(Vector2 center, float radius, Color inner, Color outer) =>
        Add(new PaintCommand { op = PaintOp.RadialGradient, center = center, radius = radius, color = inner, color2 = outer });

    /// <summary>
    /// The style's colour is also copied to the command's color, so text and shapes can be checked
    /// through the same field.
    /// </summary>
    public void DrawText(string text, Rect box, TextStyle style) =>
        Add(new PaintCommand { op = PaintOp.Text, text = text, rect = box, style = style, color = style.color });

    /// <summary>
    /// Width comes from the longest line, counted in UTF-16 units, and weight has no effect. At
    /// size 10, "ab\ncde" gives 3 * 10 * 0.5 = 15 wide and 10 * (1 + 1.15) = 21.5 high; an empty
    /// string is 0 wide and one line high.
    /// </summary>
    public Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular)
    {
        int lines = 1, longest = 0, current = 0;
        foreach (char c in text)
        {
            if (c == '\n') { lines++; current = 0; continue; }
            longest = Math.Max(longest, ++current);
        }
        return new Vector2(longest * size * CharacterWidth, TextStyle.BlockHeight(lines, size));
    }

    public void PushClip(Rect rect)
    {
        // The command keeps the rectangle as passed, in the current space, while its clip is the
        // device-space overlap with the outer clip.
        _state.PushClip(rect);
        Add(new PaintCommand { op = PaintOp.PushClip, rect = rect });
    }

    public void PopClip()
    {
        // Throws when there is no matching push, before anything is recorded.
        _state.PopClip();
        Add(new PaintCommand { op = PaintOp.PopClip });
    }

    public void PushTransform(Matrix3x2 local)
    {
        _state.PushTransform(local);
        Add(new PaintCommand { op = PaintOp.PushTransform, local = local });
    }

    public void PopTransform()
    {
        _state.PopTransform();
        Add(new PaintCommand { op = PaintOp.PopTransform });
    }

    public void PushOpacity(float opacity)
    {
        // The state clamps the value to 0..1 and multiplies it in: 0.5 inside 0.5 records
        // pushedOpacity 0.5 and opacity 0.25.
        _state.PushOpacity(opacity);
        Add(new PaintCommand { op = PaintOp.PushOpacity, pushedOpacity = opacity });
    }

    public void PopOpacity()
    {
        _state.PopOpacity();
        Add(new PaintCommand { op = PaintOp.PopOpacity });
    }

    /// <summary>
    /// The callback runs on every call, even for a repeated key, and its commands follow the Cached
    /// one under the transform, clip and opacity current here.
    /// </summary>
    public void DrawCached<TState>(string key, Rect dest, int pixelWidth, int pixelHeight, TState state, Action<IPainter, TState> draw)
    {
        Add(new PaintCommand { op = PaintOp.Cached, text = key, rect = dest, pixelWidth = pixelWidth, pixelHeight = pixelHeight });
        draw(this, state);
    }

    /// <summary>
    /// Stamps its own copy of the struct. Colours are stored without opacity applied, so a check on
    /// the visible alpha has to multiply the two.
    /// </summary>
    void Add(PaintCommand command)
    {
        command.transform = _state.transform;
        command.clip = _state.clip;
        command.opacity = _state.opacity;
        _commands.Add(command);
    }
}
