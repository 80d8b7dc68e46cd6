using System.Numerics;
using System.Runtime.CompilerServices;

namespace Carrom.Platform.Physics;

/// <summary>
/// Exact first-touch distances of a moving circle (radius 0 for a ray) against a circle or a rectangle.
/// A mover that starts overlapping a shape never hits it, so a cast from inside a body ignores that body.
/// </summary>
internal static class SweepMath
{
    // The casts are compiled fully at their first call: a bot's search in a fresh process makes thousands.

    /// <summary>Against a circle: a ray against the circle grown by the mover's radius.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool CircleCast(Vector2 centre, float shapeRadius, Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal)
    {
        normal = default;
        if (!CircleDistance(centre, shapeRadius, origin, direction, radius, maxDistance, out distance)) return false;
        normal = CircleNormal(centre, origin, direction, distance);
        return true;
    }

    /// <summary>How far the mover travels before it touches the circle, without the normal a run of casts needs only for the nearest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool CircleDistance(Vector2 centre, float shapeRadius, Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance)
    {
        distance = 0;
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
        return true;
    }

    /// <summary>The circle's outward normal where the mover touches it after <paramref name="distance"/>.</summary>
    public static Vector2 CircleNormal(Vector2 centre, Vector2 origin, Vector2 direction, float distance) =>
        Normalize(origin + direction * distance - centre);

    /// <summary>
    /// Against a rectangle centred at the origin of its own frame: the rectangle grown by the mover's
    /// radius has rounded corners, so an entry into a corner square is checked against that corner's circle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    /// <summary>Against a rectangle centred at <paramref name="centre"/> whose own x runs along <paramref name="axisX"/>: cast in its frame, the normal turned back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool TurnedBoxCast(Vector2 centre, Vector2 axisX, Vector2 half, Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal)
    {
        var axisY = Flat.Perpendicular(axisX);
        var offset = origin - centre;
        var local = new Vector2(Vector2.Dot(offset, axisX), Vector2.Dot(offset, axisY));
        var localDirection = new Vector2(Vector2.Dot(direction, axisX), Vector2.Dot(direction, axisY));
        var hit = BoxCast(half, local, localDirection, radius, maxDistance, out distance, out var localNormal);
        normal = localNormal.X * axisX + localNormal.Y * axisY;
        return hit;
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
