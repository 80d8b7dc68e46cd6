using System.Numerics;

namespace Carrom.Platform.Physics;

/// <summary>
/// Exact first-touch distances of a moving circle (radius 0 for a ray) against a circle or a rectangle.
/// A mover that starts overlapping a shape never hits it, so a cast from inside a body ignores that body.
/// </summary>
internal static class SweepMath
{
    /// <summary>Against a circle: a ray against the circle grown by the mover's radius.</summary>
    public static bool CircleCast(Vector2 centre, float shapeRadius, Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        var reach = shapeRadius + radius;
        var offset = origin - centre;
        var c = offset.LengthSquared() - reach * reach;
        if (c < 0) return false;
        var b = Vector2.Dot(offset, direction);
        if (b > 0) return false;
        var discriminant = b * b - c;
        if (discriminant < 0) return false;
        var t = MathF.Max(0, -b - MathF.Sqrt(discriminant));
        if (t > maxDistance) return false;
        distance = t;
        normal = Normalize(origin + direction * t - centre);
        return true;
    }

    /// <summary>
    /// Against a rectangle centred at the origin of its own frame: the rectangle grown by the mover's
    /// radius has rounded corners, so an entry into a corner square is checked against that corner's circle.
    /// </summary>
    public static bool BoxCast(Vector2 half, Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = default;
        var nearest = Vector2.Clamp(origin, -half, half);
        var gap = Vector2.DistanceSquared(origin, nearest);
        if (radius > 0 ? gap < radius * radius : gap == 0 && IsInside(origin, half)) return false;

        var grown = half + new Vector2(radius);
        if (!Slab(origin.X, direction.X, grown.X, out var enterX, out var exitX)) return false;
        if (!Slab(origin.Y, direction.Y, grown.Y, out var enterY, out var exitY)) return false;
        var enter = MathF.Max(enterX, enterY);
        var exit = MathF.Min(exitX, exitY);
        if (enter > exit || exit < 0) return false;
        var t = MathF.Max(enter, 0);
        var at = origin + direction * t;

        if (MathF.Abs(at.X) > half.X && MathF.Abs(at.Y) > half.Y)
        {
            var corner = new Vector2(MathF.CopySign(half.X, at.X), MathF.CopySign(half.Y, at.Y));
            return CircleCast(corner, 0, origin, direction, radius, maxDistance, out distance, out normal);
        }
        if (enter < 0 || t > maxDistance) return false;
        distance = t;
        normal = enterX >= enterY ? new Vector2(-MathF.Sign(direction.X), 0) : new Vector2(0, -MathF.Sign(direction.Y));
        return true;
    }

    static bool IsInside(Vector2 p, Vector2 half) => MathF.Abs(p.X) < half.X && MathF.Abs(p.Y) < half.Y;

    /// <summary>Entry and exit distances of a ray through the band −extent…extent on one axis.</summary>
    static bool Slab(float origin, float direction, float extent, out float enter, out float exit)
    {
        if (MathF.Abs(direction) < 1e-9f)
        {
            enter = float.NegativeInfinity;
            exit = float.PositiveInfinity;
            return MathF.Abs(origin) <= extent;
        }
        var a = (-extent - origin) / direction;
        var b = (extent - origin) / direction;
        enter = MathF.Min(a, b);
        exit = MathF.Max(a, b);
        return true;
    }

    static Vector2 Normalize(Vector2 v)
    {
        var length = v.Length();
        return length > 0 ? v / length : Vector2.Zero;
    }
}
