using Carrom.Platform.Scenes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Carrom.Platform.Physics;

/// <summary>
/// The simulation behind the components. Each engine physics step: bodies moved by code are teleported and
/// solid shapes rebuilt where they changed; the world advances one fixed step in sub-steps; bodies write back
/// to their transforms; then trigger events and contact events go out, in registration order.
/// </summary>
internal static class PhysicsWorld
{
    /// <summary>
    /// A full-power shot moves more than a puck's radius in one fixed step, so a step is cut into sub-steps in
    /// which no body travels further than this: trigger volumes are not jumped over and a rack is not broken by
    /// one coarse step. It is under the smallest disc's radius, so two discs cannot pass through each other
    /// between two sub-steps; a full-power striker gets four sub-steps, a slow board one.
    /// </summary>
    const float MaxTravelPerSubStep = 0.35f;
    /// <summary>Beyond this many sub-steps a body still too fast for them falls back to continuous collision.</summary>
    const int MaxSubSteps = 8;
    /// <summary>How far a body may move into a fixed shape in one sub-step without the sweep: a tenth of a puck's radius.</summary>
    const float MaxTravelWithoutSweep = 0.04f;

    static readonly List<Collider> colliders = new();
    static readonly List<Rigidbody> bodies = new();
    static TriggerTracker triggers = new();
    static ContactTracker contacts = new();
    static World world = CreateWorld();
    static int nextId;

    internal static List<Collider> Colliders => colliders;

    internal static void Register(Collider collider)
    {
        Attach();
        collider.id = nextId++;
        colliders.Add(collider);
    }

    internal static void Unregister(Collider collider)
    {
        colliders.Remove(collider);
        triggers.Forget(collider);
        RenewIfEmpty();
    }

    internal static void Register(Rigidbody rigidbody)
    {
        Attach();
        bodies.Add(rigidbody);
        world.Add(rigidbody.Body);
    }

    internal static void Unregister(Rigidbody rigidbody)
    {
        bodies.Remove(rigidbody);
        if (rigidbody.Body.World is { } owner) owner.Remove(rigidbody.Body);
        RenewIfEmpty();
    }

    /// <summary>Subscribes once, and again after the engine was reset and dropped its subscribers.</summary>
    static void Attach()
    {
        Engine.PhysicsStep -= Step;
        Engine.PhysicsStep += Step;
    }

    /// <summary>
    /// The world lives and dies with its scene: once the last shape of a scene is gone a fresh world starts,
    /// numbering shapes from the beginning, so a replayed scene simulates exactly as the first time.
    /// </summary>
    static void RenewIfEmpty()
    {
        if (colliders.Count > 0 || bodies.Count > 0) return;
        world = CreateWorld();
        nextId = 0;
    }

    /// <summary>A fresh process: no shapes, no bodies, no contacts or overlaps waiting to be reported.</summary>
    internal static void Reset()
    {
        colliders.Clear();
        bodies.Clear();
        triggers = new();
        contacts = new();
        RenewIfEmpty();
    }

    /// <summary>
    /// A fresh simulation of the shapes and bodies as they are: contacts, overlaps, the broad phase and the
    /// shapes' numbering start again in the order the objects were made, and every body takes its place and
    /// turn from its transform, so what the next steps do depends only on the transforms, not on what the
    /// world went through before.
    /// </summary>
    internal static void Rebuild()
    {
        foreach (var collider in colliders) collider.DetachFromWorld();
        var awake = bodies.ToDictionary(body => body, body => body.Body.Awake);
        foreach (var body in bodies)
            if (body.Body.World is { } owner) owner.Remove(body.Body);
        colliders.Sort(ByCreation);
        bodies.Sort(ByCreation);
        triggers = new();
        contacts = new();
        world = CreateWorld();
        nextId = 0;
        foreach (var collider in colliders) collider.id = nextId++;
        foreach (var body in bodies)
        {
            world.Add(body.Body);
            body.Body.Awake = awake[body];
            body.ResyncFromTransform();
        }
    }

    // Two shapes of one object keep the order they were added in.
    static int ByCreation(Component a, Component b)
    {
        var order = a.gameObject.creationOrder.CompareTo(b.gameObject.creationOrder);
        return order != 0 ? order : IndexOn(a).CompareTo(IndexOn(b));
    }

    static int IndexOn(Component component)
    {
        var list = component.gameObject.Components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] == component) return i;
        return -1;
    }

    static World CreateWorld()
    {
        var created = new World(AetherVector2.Zero);
        created.ContactManager.BeginContact = contacts.Begin;
        created.ContactManager.EndContact = contacts.End;
        created.ContactManager.PostSolve = contacts.PostSolve;
        return created;
    }

    static void Step()
    {
        foreach (var body in bodies) body.SyncToBody();
        foreach (var collider in colliders) collider.SyncFixture(world);

        var fastest = FastestSpeed();
        var subSteps = SubStepsFor(fastest);
        var dt = Time.fixedDeltaTime / subSteps;
        foreach (var body in bodies) body.UseContinuousCollision(dt, MaxTravelPerSubStep);
        // The simulation's sweep against fixed shapes allocates for every contact it checks; a body this slow
        // sinks into a cushion too little to see in one sub-step, so the sweep runs only while one is faster.
        nkast.Aether.Physics2D.Settings.ContinuousPhysics = fastest * dt > MaxTravelWithoutSweep;
        triggers.Prepare(colliders);
        for (var i = 0; i < subSteps; i++)
        {
            foreach (var body in bodies) body.RecordStepStart();
            world.Step(dt);
            contacts.Bounce();
            foreach (var collider in colliders) collider.RefreshPoseFromBody();
            triggers.Collect(colliders);
        }

        foreach (var body in bodies)
        {
            body.WriteBack();
            body.SleepIfStill();
        }
        triggers.Dispatch();
        contacts.Dispatch();
    }

    static float FastestSpeed()
    {
        var fastest = 0f;
        foreach (var body in bodies) fastest = MathF.Max(fastest, body.Body.LinearVelocity.Length());
        return fastest;
    }

    static int SubStepsFor(float speed) =>
        Math.Clamp((int)MathF.Ceiling(speed * Time.fixedDeltaTime / MaxTravelPerSubStep), 1, MaxSubSteps);
}
