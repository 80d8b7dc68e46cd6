using System.Numerics;
using Carrom.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;

namespace Carrom.Platform.Physics;

/// <summary>
/// A body moved by the simulation in the board's plane. Its solid colliders on the same object give it
/// shape; its mass is spread over them. Moving the transform by code teleports the body at the next step;
/// after each step the body writes its place back to the transform, keeping the transform's height.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    Body? body;
    float massValue = 1f;
    bool isKinematicValue;
    bool movedByCode = true;
    bool writingBack;

    /// <summary>The transform is being moved to where the simulation put the body, not by code.</summary>
    internal bool isWritingBack => writingBack;
    float syncedAngle;

    internal Body Body => body ??= CreateBody();

    public float mass
    {
        get => massValue;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), "a body's mass must be positive");
            massValue = value;
            ApplyMass();
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float drag { get => Body.LinearDamping; set => Body.LinearDamping = value; }
    public float angularDrag { get => Body.AngularDamping; set => Body.AngularDamping = value; }

    public bool isKinematic
    {
        get => isKinematicValue;
        set
        {
            isKinematicValue = value;
            Body.BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
            ApplyMass();
        }
    }

    /// <summary>Keeps contacts from turning the body, so code keeps control of its facing.</summary>
    public bool freezeRotation { get => Body.FixedRotation; set => Body.FixedRotation = value; }

    /// <summary>World velocity; always flat.</summary>
    public Vector3 velocity
    {
        get => Flat.ToWorld(Flat.FromAether(Body.LinearVelocity), 0);
        set
        {
            Body.LinearVelocity = Flat.ToAether(Flat.ToPlane(value));
            if (value != Vector3.Zero) Body.Awake = true;
        }
    }

    /// <summary>Radians per second about the world's y axis; the other components are always zero.</summary>
    public Vector3 angularVelocity
    {
        get => new(0, -Body.AngularVelocity, 0);
        set => Body.AngularVelocity = -value.Y;
    }

    public void AddForce(Vector3 force, ForceMode mode)
    {
        if (isKinematic) return;
        var change = Flat.ToPlane(force);
        if (mode == ForceMode.Impulse) change /= massValue;
        Body.LinearVelocity += Flat.ToAether(change);
        Body.Awake = true;
    }

    /// <summary>Puts the body at a place (its height is kept by the transform) as a teleport; velocity is kept.</summary>
    public void MovePosition(Vector3 position) => transform.position = position;

    public void Sleep() => Body.Awake = false;
    public void WakeUp() => Body.Awake = true;
    public bool IsSleeping() => !Body.Awake;

    protected override void OnEnable()
    {
        transform.Changed += OnTransformChanged;
        movedByCode = true;
        PhysicsWorld.Register(this);
        TellColliders();
    }

    protected override void OnDisable()
    {
        transform.Changed -= OnTransformChanged;
        PhysicsWorld.Unregister(this);
        TellColliders();
    }

    static readonly List<Collider> sameObject = new();

    /// <summary>The colliders on this object look for their body again.</summary>
    void TellColliders()
    {
        gameObject.GetComponents(sameObject);
        foreach (var collider in sameObject) collider.ownerKnown = false;
        sameObject.Clear();
    }

    protected internal override void OnCloned()
    {
        var template = body;
        body = null;
        if (template is null) return;
        Body.LinearDamping = template.LinearDamping;
        Body.AngularDamping = template.AngularDamping;
        Body.FixedRotation = template.FixedRotation;
        Body.BodyType = template.BodyType;
    }

    void OnTransformChanged()
    {
        if (!writingBack) movedByCode = true;
    }

    Body CreateBody() => new() { BodyType = BodyType.Dynamic, Tag = this };

    /// <summary>
    /// Sub-steps keep ordinary shots from passing through other bodies; only a body that still travels
    /// further than <paramref name="maxTravel"/> in one sub-step needs the costly sweep against every other
    /// moving body. Fixed shapes are swept against while any body is fast, bullet or not.
    /// </summary>
    internal void UseContinuousCollision(float subStep, float maxTravel) =>
        Body.IsBullet = Body.LinearVelocity.Length() * subStep > maxTravel;

    /// <summary>
    /// A body slower than the simulation's own sleep threshold would only sleep after half a second of
    /// costly solving; it sleeps at once instead, unless it lies inside another body: the solver parts
    /// them only while they are awake. A contact with a moving body wakes it again.
    /// </summary>
    internal void SleepIfStill()
    {
        if (Body.BodyType != BodyType.Dynamic || !Body.Awake) return;
        if (Body.LinearVelocity.LengthSquared() > LinearSleepToleranceSquared) return;
        if (MathF.Abs(Body.AngularVelocity) > nkast.Aether.Physics2D.Settings.AngularSleepTolerance) return;
        if (Penetrates()) return;
        Body.Awake = false;
    }

    /// <summary>Deeper than this, two bodies have not yet been parted.</summary>
    const float PartedTolerance = 0.002f;

    /// <summary>A disc of this body lies deeper than the tolerance inside a solid body it touches.</summary>
    bool Penetrates()
    {
        for (var edge = Body.ContactList; edge is not null; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching) continue;
            var (mine, other) = contact.FixtureA.Body == Body ? (contact.FixtureA, contact.FixtureB) : (contact.FixtureB, contact.FixtureA);
            if (mine.Tag is SphereCollider disc && other.Tag is Collider touched
                && touched.OverlapsCircle(disc.centre, disc.worldRadius - PartedTolerance)) return true;
        }
        return false;
    }

    const float LinearSleepToleranceSquared = nkast.Aether.Physics2D.Settings.LinearSleepTolerance * nkast.Aether.Physics2D.Settings.LinearSleepTolerance;

    /// <summary>The next step takes the body's place and turn from the transform again, as after a move by code.</summary>
    internal void ResyncFromTransform() => movedByCode = true;

    /// <summary>The velocity the body entered the current sub-step with: how fast its contacts closed.</summary>
    internal nkast.Aether.Physics2D.Common.Vector2 stepStartVelocity;
    internal float stepStartSpin;

    internal void RecordStepStart()
    {
        stepStartVelocity = Body.LinearVelocity;
        stepStartSpin = Body.AngularVelocity;
    }

    /// <summary>Before a step: a transform moved by code carries the body with it.</summary>
    internal void SyncToBody()
    {
        if (!movedByCode) return;
        movedByCode = false;
        syncedAngle = -Flat.Yaw(transform.rotation);
        Body.SetTransform(Flat.ToAether(Flat.ToPlane(transform.position)), syncedAngle);
        Body.Awake = true;
    }

    /// <summary>After a step: the transform follows the body; its height and tilt stay as they were.</summary>
    internal void WriteBack()
    {
        writingBack = true;
        try
        {
            var current = transform.position;
            var position = Flat.FromAether(Body.Position);
            var moved = position != Flat.ToPlane(current);
            var turned = Body.Rotation - syncedAngle;
            if (!moved && turned == 0) return;
            Quaternion? rotation = null;
            if (turned != 0)
            {
                rotation = Quaternion.Concatenate(transform.rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -turned));
                syncedAngle = Body.Rotation;
            }
            transform.SetWorldPose(moved ? Flat.ToWorld(position, current.Y) : current, rotation);
        }
        finally { writingBack = false; }
    }

    /// <summary>Spreads the mass over the solid colliders by area, so the turning inertia matches the shapes.</summary>
    internal void ApplyMass()
    {
        if (Body.BodyType != BodyType.Dynamic) return;
        var area = 0f;
        foreach (var fixture in Body.FixtureList) area += ((Collider)fixture.Tag).Area;
        if (area <= 0)
        {
            Body.Mass = massValue;
            return;
        }
        foreach (var fixture in Body.FixtureList) fixture.Shape.Density = massValue / area;
        Body.ResetMassData();
    }
}
