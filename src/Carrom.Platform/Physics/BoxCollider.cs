using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Carrom.Platform.Physics;

/// <summary>A rectangle seen from above: <see cref="size"/> x and z, scaled by the object's scale, turned by its yaw.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set { if (sizeValue != value) { sizeValue = value; ShapeChanged(); if (!IsDestroyed) RefreshSize(); } }
    }

    /// <summary>Half the width (along the object's x) and half the depth (along its z), in world units.</summary>
    public Vector2 halfExtents { get; private set; } = new(0.5f, 0.5f);

    internal override float Area => 4f * halfExtents.X * halfExtents.Y;

    internal override bool RefreshSize()
    {
        var scale = transform.lossyScale;
        var half = new Vector2(sizeValue.X * MathF.Abs(scale.X), sizeValue.Z * MathF.Abs(scale.Z)) * 0.5f;
        if (half == halfExtents) return false;
        halfExtents = half;
        return true;
    }

    internal override Fixture CreateFixture(Body body) =>
        body.CreateRectangle(2f * halfExtents.X, 2f * halfExtents.Y, 1f, nkast.Aether.Physics2D.Common.Vector2.Zero);

    internal override bool Cast(Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal) =>
        SweepMath.TurnedBoxCast(centre, axisX, halfExtents, origin, direction, radius, maxDistance, out distance, out normal);

    internal override bool OverlapsCircle(Vector2 circleCentre, float radius)
    {
        var local = ToLocal(circleCentre - centre);
        var nearest = Vector2.Clamp(local, -halfExtents, halfExtents);
        return Vector2.DistanceSquared(local, nearest) < radius * radius;
    }

    Vector2 ToLocal(Vector2 v) => new(Vector2.Dot(v, axisX), Vector2.Dot(v, axisY));
}
