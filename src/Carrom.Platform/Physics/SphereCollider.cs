using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Carrom.Platform.Physics;

/// <summary>A disc seen from above: a sphere whose radius is scaled by the object's x scale.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { if (radiusValue != value) { radiusValue = value; ShapeChanged(); if (!IsDestroyed) RefreshSize(); } }
    }

    /// <summary>
    /// The simulation lets touching shapes rest this far inside each other; the solid disc is grown by half
    /// of it, so two discs at rest just touch instead of overlapping.
    /// </summary>
    const float Skin = nkast.Aether.Physics2D.Settings.LinearSlop / 2f;

    /// <summary>The radius in world units.</summary>
    public float worldRadius { get; private set; } = 0.5f;

    float SolidRadius => worldRadius + Skin;

    internal override float Area => MathF.PI * SolidRadius * SolidRadius;

    internal override bool RefreshSize()
    {
        var size = radiusValue * MathF.Abs(transform.lossyScale.X);
        if (size == worldRadius) return false;
        worldRadius = size;
        return true;
    }

    internal override Fixture CreateFixture(Body body) => body.CreateCircle(SolidRadius, 1f);

    internal override bool Cast(Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal) =>
        SweepMath.CircleCast(centre, worldRadius, origin, direction, radius, maxDistance, out distance, out normal);

    internal override bool OverlapsCircle(Vector2 circleCentre, float radius)
    {
        var reach = worldRadius + radius;
        return Vector2.DistanceSquared(centre, circleCentre) < reach * reach;
    }
}
