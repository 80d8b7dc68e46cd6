using System.Numerics;

namespace Carrom.Platform.Rendering;

/// <summary>An axis-aligned rectangle: top-left corner and size, in whatever space it is used in.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 position => new(x, y);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool isEmpty => width <= 0 || height <= 0;

    public static Rect FromMinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    public bool Contains(Vector2 point) => point.X >= x && point.X < xMax && point.Y >= y && point.Y < yMax;

    /// <summary>The overlap of two rectangles; an empty rectangle (zero size) when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        float left = MathF.Max(x, other.x), top = MathF.Max(y, other.y);
        float right = MathF.Min(xMax, other.xMax), bottom = MathF.Min(yMax, other.yMax);
        return new Rect(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }

    public Rect Inset(float amount) => new(x + amount, y + amount, MathF.Max(0, width - 2 * amount), MathF.Max(0, height - 2 * amount));

    /// <summary>The smallest axis-aligned rectangle holding this one after the transform.</summary>
    public Rect TransformBounds(Matrix3x2 transform)
    {
        var a = Vector2.Transform(new Vector2(x, y), transform);
        var b = Vector2.Transform(new Vector2(xMax, y), transform);
        var c = Vector2.Transform(new Vector2(xMax, yMax), transform);
        var d = Vector2.Transform(new Vector2(x, yMax), transform);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return FromMinMax(min.X, min.Y, max.X, max.Y);
    }
}
