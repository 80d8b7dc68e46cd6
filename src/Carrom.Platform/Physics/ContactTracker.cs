/*
 * Turns the simulation's contact callbacks into enter and exit calls on listeners. Begin opens a
 * record per contact, PostSolve adds impulse to it during the sub-steps, and End moves it to the
 * exit queue. Bounce has to follow each sub-step, while Dispatch runs once after the last, when
 * bodies have written back their poses. Listeners therefore run outside the solver, and the
 * impulse they see covers the whole step.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Carrom.Platform.Physics;

/// <summary>
/// Solid contacts from the simulation. A contact that begins during a step collects the solver's normal
/// impulses for the rest of that step (all its sub-steps), bounce included, then is reported once to both
/// objects. Every solved contact hands its bounce to the <see cref="Rebound"/>.
/// </summary>
internal sealed class ContactTracker
{
    sealed class Record
    {
        public Collider a = null!, b = null!;
        /// <summary>
        /// Fixed when the contact begins, so an exit reports these same values; the normal points
        /// from a to b.
        /// </summary>
        public Vector2 velocityA, velocityB, point, normal;
        public float impulse;
        public bool reported;
    }

    readonly Dictionary<Contact, Record> touching = new(ReferenceEqualityComparer.Instance);
    readonly List<Record> begun = new(), ended = new(), delivering = new();
    /// <summary>
    /// A record returns here only after its exit went out, since until then the begun or ended
    /// queue may still hold it.
    /// </summary>
    readonly Stack<Record> spare = new();
    readonly List<ICollisionListener> listeners = new();
    readonly Rebound rebound = new();

    public bool Begin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        contact.Friction = (a.material.friction + b.material.friction) * 0.5f;
        contact.GetWorldManifold(out var normal, out var points);
        var record = spare.Count > 0 ? spare.Pop() : new Record();
        record.a = a;
        record.b = b;
        // Read before the solver changes them, so listeners get the closing speed and not the
        // speed after impact.
        record.velocityA = Flat.FromAether(contact.FixtureA.Body.LinearVelocity);
        record.velocityB = Flat.FromAether(contact.FixtureB.Body.LinearVelocity);
        record.normal = Flat.FromAether(normal);
        // Two shapes meeting along an edge give two points, and their midpoint is used: (1, 0) and
        // (3, 0) report (2, 0).
        record.point = contact.Manifold.PointCount > 1 ? Flat.FromAether((points[0] + points[1]) * 0.5f) : Flat.FromAether(points[0]);
        record.impulse = 0;
        record.reported = false;
        touching[contact] = record;
        begun.Add(record);
        return true;
    }

    public void PostSolve(Contact contact, ContactVelocityConstraint constraint)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return;
        Rebound.Forget(contact);
        var bounce = rebound.Collect(contact, constraint, (a.material.bounciness + b.material.bounciness) * 0.5f);
        // Once the enter is delivered the impulse is frozen, so a resting contact adds nothing
        // more.
        if (!touching.TryGetValue(contact, out var record) || record.reported) return;
        record.impulse += bounce;
        for (var i = 0; i < constraint.pointCount; i++) record.impulse += constraint.points[i].normalImpulse;
    }

    /// <summary>After each sub-step: the contacts it solved bounce.</summary>
    public void Bounce() => rebound.Apply();

    public void End(Contact contact)
    {
        if (touching.Remove(contact, out var record)) ended.Add(record);
    }

    public void Dispatch()
    {
        // Listeners may disable bodies, which ends contacts; those exits go out in this same pass.
        while (begun.Count > 0 || ended.Count > 0)
        {
            // Enters go first, so a contact that began and ended within one step still reports
            // enter before exit.
            Deliver(begun, exit: false);
            Deliver(ended, exit: true);
        }
    }

    void Deliver(List<Record> records, bool exit)
    {
        delivering.Clear();
        // Iterates a copy, because a listener that disables a collider can end contacts and add to
        // the queues meanwhile.
        delivering.AddRange(records);
        records.Clear();
        foreach (var record in delivering)
        {
            record.reported = true;
            // The normal is flipped for a, so each side sees it pointing from the other toward
            // itself.
            Notify(record.a, record.b, record.velocityA - record.velocityB, -record.normal, record, exit);
            Notify(record.b, record.a, record.velocityB - record.velocityA, record.normal, record, exit);
            if (exit) spare.Push(record);
        }
    }

    void Notify(Collider self, Collider other, Vector2 relative, Vector2 normal, Record record, bool exit)
    {
        if (self.IsDestroyed) return;
        listeners.Clear();
        self.gameObject.GetComponents(listeners);
        if (listeners.Count == 0) return;
        var y = self.transform.position.Y;
        var collision = new Collision(other, Flat.ToWorld(relative, 0), Flat.ToWorld(normal * record.impulse, 0),
            Flat.ToWorld(record.point, y), Flat.ToWorld(normal, 0));
        foreach (var listener in listeners)
        {
            // Checked per call, as an earlier listener may have disabled this one.
            if (listener is not Scenes.Behaviour { isActiveAndEnabled: true }) continue;
            try
            {
                if (exit) listener.OnCollisionExit(collision);
                else listener.OnCollisionEnter(collision);
            }
            catch (Exception e) { Scenes.Engine.Report(e); }
        }
    }
}
