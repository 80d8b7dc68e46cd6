using System.Numerics;

namespace Carrom.Platform.Rendering;

/// <summary>
/// Draws the game's procedural pictures. Every coordinate is in the current space: the device space
/// (pixels, y down) multiplied by every pushed transform. Angles are in degrees, measured from the
/// space's +x axis toward its +y axis. Strokes lie inside the shape's edge, so a stroked shape never
/// grows past its filled outline.
/// </summary>
public interface IPainter
{
    /// <summary>Current space to device space.</summary>
    Matrix3x2 transform { get; }

    void FillRect(Rect rect, Color color);
    void StrokeRect(Rect rect, float thickness, Color color);
    void FillRoundedRect(Rect rect, float radius, Color color);
    void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color);
    void FillCircle(Vector2 center, float radius, Color color);
    void FillRing(Vector2 center, float innerRadius, float outerRadius, Color color);

    /// <summary>A pie slice from <paramref name="startAngle"/> sweeping <paramref name="sweepAngle"/> degrees.</summary>
    void FillPie(Vector2 center, float radius, float startAngle, float sweepAngle, Color color);

    /// <summary>A segment of a ring, as a pie slice with its middle cut out.</summary>
    void FillRingArc(Vector2 center, float innerRadius, float outerRadius, float startAngle, float sweepAngle, Color color);

    /// <summary>
    /// A polygon, its points in order around the edge (either direction). It must be convex or at least
    /// star-shaped around the average of its points (a star icon is fine): it is filled from that point.
    /// </summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);
    void FillLinearGradient(Rect rect, Color from, Color to, GradientAxis axis);
    void FillRadialGradient(Vector2 center, float radius, Color inner, Color outer);

    /// <summary>Text placed inside <paramref name="box"/> by the style's alignments; "\n" starts a new line.</summary>
    void DrawText(string text, Rect box, TextStyle style);

    /// <summary>Size of the text block in the current space, as <see cref="DrawText"/> would lay it out.</summary>
    Vector2 MeasureText(string text, float size, FontWeight weight = FontWeight.Regular);

    /// <summary>Limits drawing to the rectangle (in the current space); nested clips intersect.</summary>
    void PushClip(Rect rect);
    void PopClip();

    /// <summary>Applies <paramref name="local"/> before the current transform (a child space of it).</summary>
    void PushTransform(Matrix3x2 local);
    void PopTransform();

    /// <summary>Multiplies the alpha of everything drawn until the matching pop; nested values multiply.</summary>
    void PushOpacity(float opacity);
    void PopOpacity();

    /// <summary>
    /// A picture that is costly to paint. <paramref name="draw"/> paints it in the current space, covering
    /// <paramref name="dest"/>, from <paramref name="state"/>; a painter may keep the result as a picture of
    /// the given pixel size under <paramref name="key"/> and show that again instead of calling
    /// <paramref name="draw"/>. A picture that changes needs a new key. With a static lambda and a struct
    /// state, showing a kept picture allocates nothing.
    /// </summary>
    void DrawCached<TState>(string key, Rect dest, int pixelWidth, int pixelHeight, TState state, Action<IPainter, TState> draw);

    /// <summary>A cached picture painted by a closure: handy where it is drawn once, not every frame.</summary>
    void DrawCached(string key, Rect dest, int pixelWidth, int pixelHeight, Action<IPainter> draw) =>
        DrawCached(key, dest, pixelWidth, pixelHeight, draw, static (painter, paint) => paint(painter));
}
