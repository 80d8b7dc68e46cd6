using System.Numerics;
using Carrom.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Carrom.Platform.Physics;

/// <summary>
/// A flat shape on its object, seen by queries while enabled. A solid collider on an object with a
/// <see cref="Rigidbody"/> moves with that body; without one it is a fixed part of the scene. A trigger
/// never pushes anything: the layer reports its overlaps instead.
/// </summary>
public abstract class Collider : Behaviour
{
    bool isTriggerValue;
    PhysicsMaterial? materialValue;

    internal int id;
    internal Vector2 centre;
    internal Vector2 axisX = Vector2.UnitX;
    internal Rigidbody? owner;
    /// <summary>Whether <see cref="owner"/> is still the object's enabled body; a body coming or going on the object clears it.</summary>
    internal bool ownerKnown;
    Fixture? fixture;
    Body? ownStaticBody;
    bool shapeChanged = true;
    /// <summary>The transform's world version when the pose and size were last read from it.</summary>
    int readVersion = -1;

    public bool isTrigger
    {
        get => isTriggerValue;
        set { if (isTriggerValue != value) { isTriggerValue = value; shapeChanged = true; } }
    }

    public PhysicsMaterial material
    {
        get => materialValue ?? PhysicsMaterial.Default;
        set { materialValue = value; shapeChanged = true; }
    }

    public int layer => gameObject.layer;

    /// <summary>The enabled body on the same object, if any.</summary>
    public Rigidbody? attachedRigidbody => GetComponent<Rigidbody>() is { isActiveAndEnabled: true } body ? body : null;

    internal Vector2 axisY => Flat.Perpendicular(axisX);

    /// <summary>Area of the shape in the plane, to share a body's mass between its colliders.</summary>
    internal abstract float Area { get; }

    /// <summary>Reads the world size (radius, extents) from the transform's scale; true when it changed.</summary>
    internal abstract bool RefreshSize();

    internal abstract Fixture CreateFixture(Body body);

    /// <summary>
    /// Sweeps a circle of <paramref name="radius"/> from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/>. A circle that already overlaps the shape at the start does not hit it.
    /// </summary>
    internal abstract bool Cast(Vector2 origin, Vector2 direction, float radius, float maxDistance, out float distance, out Vector2 normal);

    internal abstract bool OverlapsCircle(Vector2 circleCentre, float radius);

    /// <summary>Size properties of the subclasses call this so the solid shape is rebuilt before the next step.</summary>
    protected void ShapeChanged() => shapeChanged = true;

    protected override void OnEnable()
    {
        ownerKnown = false;
        RefreshSize();
        RefreshPose();
        transform.Changed += OnTransformChanged;
        PhysicsWorld.Register(this);
    }

    protected override void OnDisable()
    {
        transform.Changed -= OnTransformChanged;
        RemoveFixture();
        DropStaticBody();
        PhysicsWorld.Unregister(this);
    }

    protected internal override void OnCloned()
    {
        fixture = null;
        ownStaticBody = null;
        owner = null;
        ownerKnown = false;
        shapeChanged = true;
        readVersion = -1;
    }

    void OnTransformChanged()
    {
        // A body writing its pose back after a step moves the transform to where this shape already is,
        // since every sub-step read the body's pose (and write-back never scales): nothing to read again.
        if (owner is { isWritingBack: true })
        {
            readVersion = transform.worldVersion;
            return;
        }
        if (RefreshSize()) shapeChanged = true;
        RefreshPose();
    }

    /// <summary>Pose from the transform: where code or the last write-back put the object.</summary>
    internal void RefreshPose()
    {
        centre = Flat.ToPlane(transform.position);
        axisX = Flat.AxisFromAngle(-Flat.Yaw(transform.rotation));
        readVersion = transform.worldVersion;
    }

    /// <summary>Pose from the simulated body, between the sub-steps of one physics step.</summary>
    internal void RefreshPoseFromBody()
    {
        if (owner?.Body.World is null) return;
        centre = Flat.FromAether(owner.Body.Position);
        axisX = Flat.AxisFromAngle(owner.Body.Rotation);
    }

    /// <summary>Brings the solid shape in line with the collider before a step: body, size, material, trigger flag.</summary>
    internal void SyncFixture(World world)
    {
        // Looked up again only when a body came or went, not every step for every shape.
        if (!ownerKnown)
        {
            owner = attachedRigidbody;
            ownerKnown = true;
        }
        // Most of the field never moves: its pose and size are read again only after its transform changed.
        if (readVersion != transform.worldVersion)
        {
            if (RefreshSize()) shapeChanged = true;
            RefreshPose();
        }
        var solid = !isTrigger;
        if (fixture is not null && (shapeChanged || !solid || fixture.Body != (owner?.Body ?? ownStaticBody))) RemoveFixture();
        shapeChanged = false;
        if (owner is not null || !solid) DropStaticBody();
        if (!solid) return;
        if (fixture is null)
        {
            fixture = CreateFixture(owner?.Body ?? OwnStaticBody(world));
            fixture.Tag = this;
            // The simulation solves contacts without bounce; the bounce comes after, from the material.
            fixture.Restitution = 0;
            fixture.Friction = material.friction;
            owner?.ApplyMass();
        }
        if (ownStaticBody is not null) PlaceStaticBody();
    }

    Body OwnStaticBody(World world) =>
        ownStaticBody ??= world.CreateBody(Flat.ToAether(centre), AngleOf(axisX), BodyType.Static);

    void PlaceStaticBody()
    {
        var position = Flat.ToAether(centre);
        var angle = AngleOf(axisX);
        if (ownStaticBody!.Position != position || ownStaticBody.Rotation != angle) ownStaticBody.SetTransform(position, angle);
    }

    /// <summary>Lets go of the solid shape and fixed body, so the next step makes them again in a fresh world.</summary>
    internal void DetachFromWorld()
    {
        RemoveFixture();
        DropStaticBody();
        shapeChanged = true;
    }

    void RemoveFixture()
    {
        if (fixture is null) return;
        var body = fixture.Body;
        body.Remove(fixture);
        fixture = null;
        if (body.Tag is Rigidbody rigidbody) rigidbody.ApplyMass();
    }

    void DropStaticBody()
    {
        if (ownStaticBody?.World is { } world) world.Remove(ownStaticBody);
        ownStaticBody = null;
    }

    static float AngleOf(Vector2 axis) => MathF.Atan2(axis.Y, axis.X);
}
