using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Carrom.Platform.Physics;

/// <summary>
/// The bounce of solid contacts. The simulation solves every contact without bounce; once a sub-step's
/// contacts are solved together, each pushes its bodies apart again by the restitution times the impulse
/// that stopped them. Bouncing each contact toward its own target inside the solver adds energy when
/// several contacts act at once (a striker driven into a line of pucks); a share of the impulses of a
/// bounceless solution never can. It also lets soft touches bounce: the solver's own bounce ignores
/// every approach slower than 1 unit per second.
/// </summary>
internal sealed class Rebound
{
    /// <summary>Approaches slower than this stay put: resting bodies nudged by the solver must not jitter.</summary>
    public const float VelocityThreshold = 0.2f;

    readonly record struct Push(Body a, Body b, AetherVector2 impulse, AetherVector2 armA, AetherVector2 armB);

    readonly List<Push> pending = new();

    /// <summary>Queues the bounce of one solved contact; the impulse along the normal it will add.</summary>
    public float Collect(Contact contact, ContactVelocityConstraint constraint, float restitution)
    {
        if (restitution <= 0) return 0;
        var a = contact.FixtureA.Body;
        var b = contact.FixtureB.Body;
        var added = 0f;
        for (var i = 0; i < constraint.pointCount; i++)
        {
            var point = constraint.points[i];
            // The bounceless impulse of a contact is its approach speed times its effective mass.
            if (point.normalImpulse <= 0 || point.normalImpulse < VelocityThreshold * point.normalMass) continue;
            var push = restitution * point.normalImpulse;
            pending.Add(new Push(a, b, constraint.normal * push, point.rA, point.rB));
            added += push;
        }
        return added;
    }

    /// <summary>Applies every queued bounce at once, after the sub-step that solved them.</summary>
    public void Apply()
    {
        foreach (var push in pending)
        {
            var impulse = push.impulse;
            push.b.ApplyLinearImpulse(impulse, push.b.WorldCenter + push.armB);
            push.a.ApplyLinearImpulse(-impulse, push.a.WorldCenter + push.armA);
        }
        pending.Clear();
    }
}
