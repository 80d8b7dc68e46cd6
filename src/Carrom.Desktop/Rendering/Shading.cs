using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Desktop.Rendering;

/// <summary>The colour of a filled shape at each of its points: one colour, or a linear or radial blend.</summary>
public readonly struct Shading
{
    enum Kind { Solid, Linear, Radial }

    readonly Kind _kind;
    readonly Color _from, _to;
    readonly Vector2 _origin, _axis;
    readonly float _radius;

    Shading(Kind kind, Color from, Color to, Vector2 origin, Vector2 axis, float radius) =>
        (_kind, _from, _to, _origin, _axis, _radius) = (kind, from, to, origin, axis, radius);

    public static Shading Solid(Color color) => new(Kind.Solid, color, color, default, default, 0);

    /// <summary><paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>, flat across.</summary>
    public static Shading Linear(Vector2 start, Vector2 end, Color from, Color to) => new(Kind.Linear, from, to, start, end - start, 0);

    public static Shading Radial(Vector2 center, float radius, Color inner, Color outer) => new(Kind.Radial, inner, outer, center, default, radius);

    public Color At(Vector2 point) => _kind switch
    {
        Kind.Linear => Color.Lerp(_from, _to, Math.Clamp(Vector2.Dot(point - _origin, _axis) / _axis.LengthSquared(), 0, 1)),
        Kind.Radial => Color.Lerp(_from, _to, Math.Clamp(Vector2.Distance(point, _origin) / _radius, 0, 1)),
        _ => _from,
    };
}
