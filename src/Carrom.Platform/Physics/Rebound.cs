using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Carrom.Platform.Physics;

/// <summary>
/// The bounce of solid contacts. The simulation solves every contact without bounce; once a sub-step's
/// contacts are solved together, each pushes its bodies apart again by the restitution times the impulse
/// that stopped them, never more than its own approach asked for. Bouncing each contact toward its own
/// target inside the solver adds energy when several contacts act at once (a striker driven into a line of
/// pucks). It also lets soft touches bounce: the solver's own bounce ignores every approach slower than 1
/// unit per second.
/// </summary>
internal sealed class Rebound
{
    /// <summary>Approaches slower than this stay put: resting bodies nudged by the solver must not jitter.</summary>
    public const float VelocityThreshold = 0.2f;

    readonly record struct Push(Body a, Body b, AetherVector2 impulse, AetherVector2 armA, AetherVector2 armB);

    readonly List<Push> pending = new();

    /// <summary>
    /// After the solver: the contact's next sub-step starts from nothing. Carried over, an impact's impulse,
    /// grown when the sub-steps lengthen, is more than the solver can take back in its iterations, and the
    /// excess throws the bodies apart.
    /// </summary>
    public static void Forget(Contact contact)
    {
        var carried = contact.Manifold.Points;
        for (var i = 0; i < contact.Manifold.PointCount; i++)
        {
            var point = carried[i];
            point.NormalImpulse = 0;
            point.TangentImpulse = 0;
            carried[i] = point;
        }
        contact.Manifold.Points = carried;
    }

    /// <summary>How fast a contact point closed as the sub-step began, from the bodies' velocities then.</summary>
    static float Approach(Body a, Body b, AetherVector2 normal, in VelocityConstraintPoint point)
    {
        var relative = StartVelocity(b, point.rB) - StartVelocity(a, point.rA);
        return -(relative.X * normal.X + relative.Y * normal.Y);
    }

    static AetherVector2 StartVelocity(Body body, AetherVector2 arm) =>
        body.Tag is Rigidbody moving ? moving.stepStartVelocity + new AetherVector2(-arm.Y, arm.X) * moving.stepStartSpin : AetherVector2.Zero;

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
            var speed = Approach(a, b, constraint.normal, point);
            if (speed < VelocityThreshold || point.normalImpulse <= 0) continue;
            // The solver may end a step still pressing on a contact that already parts (an impulse carried
            // over from the last step); only the share that stopped the approach bounces.
            var push = restitution * MathF.Min(point.normalImpulse, speed * point.normalMass);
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
