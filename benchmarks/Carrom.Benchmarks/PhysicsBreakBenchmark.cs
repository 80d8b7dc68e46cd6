using System.Diagnostics;
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Benchmarks;

/// <summary>
/// The opening break: a full-power striker from the near baseline into the 19-puck rack on the built board,
/// simulated until every body rests; then a soft shot on an empty board, to show how far it runs.
/// </summary>
public sealed class PhysicsBreakBenchmark : IBenchmark
{
    public const float FullPull = 5f;
    const float SoftPull = 1f;
    const int MaxSteps = 50 * 60;
    /// <summary>Untimed breaks first, so the runtime has optimised the code the timed ones measure.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    public string Name => "physics-break";

    public void Run(TextWriter report)
    {
        var steps = 0;
        var pots = 0;
        var cpu = TimeSpan.MaxValue;
        var bytes = 0L;
        var warming = Stopwatch.StartNew();
        while (warming.Elapsed < WarmUp) Shoot(SetUp(withRack: true), FullPull);
        // Best of five runs of the same, deterministic break.
        for (var run = 0; run < 5; run++)
        {
            var striker = SetUp(withRack: true);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            steps = Shoot(striker, FullPull);
            clock.Stop();
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            cpu = clock.Elapsed < cpu ? clock.Elapsed : cpu;
            pots = Engine.Objects.Count(o => o.GetComponent<Pottable>() is not null && !o.activeSelf);
        }
        report.WriteLine($"break of 19 pucks: rests after {steps} steps ({steps * 0.02f:F2} s of play), {pots} potted, " +
                         $"{cpu.TotalMilliseconds:F1} ms CPU ({cpu.TotalMilliseconds * 1000 / Math.Max(steps, 1):F1} µs per step = " +
                         $"{steps * 0.02 / cpu.TotalSeconds:F0}x real time; goal ≤ 20 µs, ≥ 1000x), {bytes / (double)Math.Max(steps, 1):F0} bytes per step (goal 0)");

        var soft = SetUp(withRack: false);
        var softSteps = Shoot(soft, SoftPull);
        report.WriteLine($"soft shot on an empty board: stops at z = {soft.transform.position.Z:F2} after {softSteps * 0.02f:F2} s " +
                         $"(far cushion face at {BoardGeometry.FieldHalf - BoardGeometry.StrikerRadius:F2})");
        Engine.Reset();
    }

    static Rigidbody SetUp(bool withRack)
    {
        Engine.Reset();
        BoardBuilder.Build();
        if (withRack) Rack();
        return Body("Striker", new Vector3(0, Global_Game.constant_striker_y, -BoardGeometry.BaselineDistance),
            BoardGeometry.StrikerRadius, BoardGeometry.StrikerMass);
    }

    static void Rack()
    {
        foreach (var (name, at) in RackSpots()) Body(name, at, BoardGeometry.PuckRadius, BoardGeometry.PuckMass);
    }

    /// <summary>The queen in the middle, six around her, twelve around those, all touching.</summary>
    public static IEnumerable<(string name, Vector3 at)> RackSpots()
    {
        var spacing = 2f * BoardGeometry.PuckRadius + 0.01f;
        yield return ("Queen", Vector3.Zero);
        for (var i = 0; i < 6; i++)
        {
            var corner = Direction(i * 60f);
            yield return ("Inner" + i, corner * spacing);
            yield return ("Outer" + i, corner * 2f * spacing);
            yield return ("Between" + i, (corner + Direction(i * 60f + 60f)) * spacing);
        }
    }

    static Vector3 Direction(float degrees) =>
        new(MathF.Sin(degrees * MathF.PI / 180f), 0, MathF.Cos(degrees * MathF.PI / 180f));

    static Rigidbody Body(string name, Vector3 position, float radius, float mass)
    {
        var owner = new SceneObject(name) { tag = name == "Striker" ? Global_Game.StrikerTrigger : Global_Game.CoinTrigger };
        owner.transform.position = position + new Vector3(0, name == "Striker" ? 0 : Global_Game.constant_puck_y, 0);
        var collider = owner.AddComponent<SphereCollider>();
        collider.radius = radius;
        collider.material = new PhysicsMaterial(BoardGeometry.DiscBounciness, BoardGeometry.DiscFriction);
        var body = owner.AddComponent<Rigidbody>();
        body.mass = mass;
        body.drag = BoardGeometry.BodyDrag;
        owner.AddComponent<StepDamping>();
        owner.AddComponent<Pottable>();
        return body;
    }

    /// <summary>Fires with the launch impulse of a pull and runs fixed steps until everything rests.</summary>
    static int Shoot(Rigidbody striker, float pull)
    {
        var host = new HeadlessHost(0.02f);
        striker.AddForce(new Vector3(0, 0, 560f * pull), ForceMode.Impulse);
        host.Frame();
        var steps = 1;
        while (steps < MaxSteps && !AllRest())
        {
            host.Frame();
            steps++;
        }
        return steps;
    }

    static bool AllRest()
    {
        foreach (var o in Engine.Objects)
            if (o.activeInHierarchy && o.GetComponent<Rigidbody>() is { } body && body.velocity.LengthSquared() > Global_Game.StopVelOt)
                return false;
        return true;
    }

    /// <summary>Takes its body out of play when its centre crosses a pocket's rim, as the pucks and striker do.</summary>
    sealed class Pottable : Behaviour, ITriggerListener
    {
        public void OnTriggerEnter(Collider other)
        {
            var volume = CompareTag(Global_Game.StrikerTrigger) ? Global_Game.SubPocketTrigger : Global_Game.PocketTrigger;
            if (other.CompareTag(volume)) gameObject.SetActive(false);
        }
    }

    /// <summary>The bodies' per-step slowing: 5% for slow bodies, 1% for fast ones, nothing once nearly still.</summary>
    sealed class StepDamping : Behaviour
    {
        protected override void FixedUpdate()
        {
            var body = GetComponent<Rigidbody>()!;
            var squared = body.velocity.LengthSquared();
            if (squared > Global_Game.StopVelPhysics)
                body.velocity *= squared < Global_Game.ST1 ? Global_Game.DR1 : Global_Game.D_DR;
        }
    }
}
