using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Desktop.Rendering;

/// <summary>Points along the edges of round shapes, written into a caller's buffer.</summary>
public static class Outlines
{
    /// <summary>Points along an arc, both ends included: <paramref name="segments"/> + 1 of them.</summary>
    public static int Arc(Vector2 center, float radius, float startDegrees, float sweepDegrees, int segments, Span<Vector2> into)
    {
        float start = startDegrees * MathF.PI / 180, step = sweepDegrees * MathF.PI / 180 / Math.Max(1, segments);
        for (int i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(start + step * i);
            into[i] = center + new Vector2(cos, sin) * radius;
        }
        return segments + 1;
    }

    public static int ArcLength(int segments) => segments + 1;

    /// <summary>
    /// A rounded rectangle's edge from its top-left corner on toward the top-right, closed by repeating the
    /// first point. Every corner has the same number of points, so two outlines with equal segments pair up.
    /// </summary>
    public static int RoundedRect(Rect rect, float radius, int cornerSegments, Span<Vector2> into)
    {
        int perCorner = cornerSegments + 1;
        Span<Vector2> centers =
        [
            new(rect.x + radius, rect.y + radius), new(rect.xMax - radius, rect.y + radius),
            new(rect.xMax - radius, rect.yMax - radius), new(rect.x + radius, rect.yMax - radius),
        ];
        for (int corner = 0; corner < 4; corner++)
            Arc(centers[corner], radius, 180 + 90 * corner, 90, cornerSegments, into[(corner * perCorner)..]);
        into[perCorner * 4] = into[0];
        return RoundedRectLength(cornerSegments);
    }

    public static int RoundedRectLength(int cornerSegments) => (cornerSegments + 1) * 4 + 1;

    public static void Reserve(ref Vector2[] buffer, int count)
    {
        if (buffer.Length < count) buffer = new Vector2[Math.Max(count, buffer.Length * 2)];
    }
}
