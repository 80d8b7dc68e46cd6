/*
 * Times a carrom break simulated directly on Aether and reports the fastest of five runs after a
 * two-second warm-up. Each run calls Shoot, which builds a new world with cushions, pucks and
 * striker, then repeats StepOnce until AllRest holds or the step limit is reached. Rack positions
 * and shot strength come from PhysicsBreakBenchmark and sizes from BoardGeometry, so the two
 * benchmarks stay comparable only while both read the same values.
 */
using System.Diagnostics;
using Carrom.Game.Board;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Carrom.Benchmarks;

/// <summary>
/// The break of <see cref="PhysicsBreakBenchmark"/> built straight on the physics engine, with none of the
/// platform's layer: the same rack, striker, cushions, masses, damping and sub-steps, so the two per-step
/// figures side by side give what the layer costs on top of the engine (physics-break ÷ this).
/// </summary>
public sealed class RawAetherBreakBenchmark : IBenchmark
{
    /// <summary>
    /// 3,000 steps of 0.02 s, so a break that never settles is cut off after 60 simulated seconds.
    /// </summary>
    const int MaxSteps = 50 * 60;
    const float Step = 0.02f, MaxTravelPerSubStep = 0.35f;
    const int MaxSubSteps = 8;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public string Name => "aether-break";

    public void Run(TextWriter report)
    {
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < WarmUp) Shoot(out _);
        var best = TimeSpan.MaxValue;
        var steps = 0;
        for (var run = 0; run < 5; run++)
        {
            // The clock covers all of Shoot, so building the world is part of the time that is
            // divided by the steps.
            var clock = Stopwatch.StartNew();
            var world = Shoot(out steps);
            clock.Stop();
            best = clock.Elapsed < best ? clock.Elapsed : best;
            GC.KeepAlive(world);
        }
        report.WriteLine($"break of 19 pucks on the bare engine: rests after {steps} steps, " +
                         $"{best.TotalMilliseconds:F1} ms ({best.TotalMilliseconds * 1000 / Math.Max(steps, 1):F1} µs per step)");
    }

    static World Shoot(out int steps)
    {
        var world = new World(AetherVector2.Zero);
        foreach (var side in new[] { (1f, 0f), (-1f, 0f), (0f, 1f), (0f, -1f) }) Cushion(world, side.Item1, side.Item2);
        var bodies = new List<Body>();
        foreach (var (_, at) in PhysicsBreakBenchmark.RackSpots())
            bodies.Add(Disc(world, new AetherVector2(at.X, at.Z), BoardGeometry.PuckRadius, BoardGeometry.PuckMass));
        var striker = Disc(world, new AetherVector2(0, -BoardGeometry.BaselineDistance), BoardGeometry.StrikerRadius, BoardGeometry.StrikerMass);
        bodies.Add(striker);
        // The striker's fixture is already attached, so its mass is set and decides the speed this
        // impulse gives.
        striker.ApplyLinearImpulse(new AetherVector2(0, 560f * PhysicsBreakBenchmark.FullPull));
        steps = 0;
        // Stepping comes before the rest test, so the count is at least 1.
        do
        {
            StepOnce(world, bodies);
            steps++;
        } while (steps < MaxSteps && !AllRest(bodies));
        return world;
    }

    /// <summary>One fixed step as the layer takes it: the per-step damping, then sub-steps short enough for the fastest body.</summary>
    static void StepOnce(World world, List<Body> bodies)
    {
        var fastest = 0f;
        foreach (var body in bodies)
        {
            var squared = body.LinearVelocity.LengthSquared();
            // The thresholds are squared speeds. A body at or below StopVelPhysics is left
            // undamped here, one below ST1 is scaled by DR1, and a faster one by D_DR. The fastest
            // speed is read after this scaling, since that is the speed the sub-steps must handle.
            if (squared > Global_Game.StopVelPhysics) body.LinearVelocity *= squared < Global_Game.ST1 ? Global_Game.DR1 : Global_Game.D_DR;
            fastest = MathF.Max(fastest, body.LinearVelocity.Length());
        }
        // At speed 60 a body covers 1.2 in a step; 1.2 / 0.35 is about 3.4, giving 4 sub-steps of
        // 0.005 s. A still board gets 1, so the world still advances. Above speed 140 the cap of 8
        // holds, and travel per sub-step exceeds 0.35.
        var subSteps = Math.Clamp((int)MathF.Ceiling(fastest * Step / MaxTravelPerSubStep), 1, MaxSubSteps);
        for (var i = 0; i < subSteps; i++) world.Step(Step / subSteps);
    }

    /// <summary>
    /// Only linear speed counts, compared squared; a disc spinning on the spot is taken as resting.
    /// </summary>
    static bool AllRest(List<Body> bodies)
    {
        foreach (var body in bodies)
            if (body.LinearVelocity.LengthSquared() > Global_Game.StopVelOt) return false;
        return true;
    }

    static void Cushion(World world, float x, float z)
    {
        // One of x and z is 0 and the other 1 or -1, so this puts the cushion on an axis. With x
        // == 0 it lies across the z axis and its long side runs along x; otherwise the sides swap.
        var centre = new AetherVector2(x, z) * BoardGeometry.CushionCentre;
        var wide = x == 0 ? BoardGeometry.CushionLength : BoardGeometry.CushionThickness;
        var deep = x == 0 ? BoardGeometry.CushionThickness : BoardGeometry.CushionLength;
        var body = world.CreateBody(centre, 0, BodyType.Static);
        var fixture = body.CreateRectangle(wide, deep, 1f, AetherVector2.Zero);
        fixture.Restitution = BoardGeometry.CushionBounciness;
        fixture.Friction = BoardGeometry.CushionFriction;
    }

    static Body Disc(World world, AetherVector2 at, float radius, float mass)
    {
        var body = world.CreateBody(at, 0, BodyType.Dynamic);
        // The engine derives mass from density times area, so dividing by the circle's area makes
        // the body weigh exactly the mass asked for.
        var fixture = body.CreateCircle(radius, mass / (MathF.PI * radius * radius));
        fixture.Restitution = BoardGeometry.DiscBounciness;
        fixture.Friction = BoardGeometry.DiscFriction;
        body.LinearDamping = BoardGeometry.BodyDrag;
        return body;
    }
}
