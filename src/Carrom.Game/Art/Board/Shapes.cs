using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Art.Board;

/// <summary>
/// Outlines shared by the board's designs. An outline is built in this thread's scratch buffer and stays good
/// until the next one is built: paint it at once. So a kept picture painted again costs no garbage.
/// </summary>
public static class Shapes
{
    const int PetalSteps = 10;

    [ThreadStatic] static Vector2[]? scratch;

    static Span<Vector2> Scratch(int length)
    {
        if (scratch is null || scratch.Length < length) scratch = new Vector2[Math.Max(length, 2 * PetalSteps)];
        return scratch.AsSpan(0, length);
    }

    public static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(cos * radius, sin * radius);
    }

    /// <summary>A pointed petal along <paramref name="degrees"/>, from radius <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static ReadOnlySpan<Vector2> Petal(Vector2 center, float degrees, float from, float to, float halfWidth, float roundness = 0.7f)
    {
        const int Steps = PetalSteps;
        var points = Scratch(Steps * 2);
        var along = Polar(1, degrees);
        var across = new Vector2(-along.Y, along.X);
        for (int i = 0; i < Steps; i++)
        {
            float t = (i + 0.5f) / Steps;
            float width = halfWidth * MathF.Pow(MathF.Sin(MathF.PI * t), roundness);
            var spine = center + along * (from + (to - from) * t);
            points[i] = spine + across * width;
            points[Steps * 2 - 1 - i] = spine - across * width;
        }
        return points;
    }

    /// <summary>A star of <paramref name="points"/> tips, alternating outer and inner radius.</summary>
    public static ReadOnlySpan<Vector2> Star(Vector2 center, int points, float outer, float inner, float startDegrees)
    {
        var outline = Scratch(points * 2);
        for (int i = 0; i < outline.Length; i++)
            outline[i] = center + Polar(i % 2 == 0 ? outer : inner, startDegrees + i * 180f / points);
        return outline;
    }

    public static void Outline(IPainter p, ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        for (int i = 0; i < points.Length; i++) p.DrawLine(points[i], points[(i + 1) % points.Length], thickness, color);
    }

    /// <summary>A filled shape with a thin ink edge, the way the board's painted designs are finished.</summary>
    public static void Inked(IPainter p, ReadOnlySpan<Vector2> points, Color fill, Color ink, float thickness)
    {
        p.FillPolygon(points, fill);
        Outline(p, points, thickness, ink);
    }
}
