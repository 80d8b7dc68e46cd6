/*
 * Checks bounces with a material that loses some speed, using the masses and sizes of a striker
 * and pucks. The local Disc helper takes a body from Bodies and swaps its elastic material for
 * Lively. Tests then run the host and judge the outcome by kinetic energy, separation speed or
 * remaining overlap, which hold whatever the order in which contacts are solved.
 */
using System.Numerics;
using Carrom.Platform.Physics;
using Carrom.Tests.Support;

namespace Carrom.Tests.Physics;

/// <summary>How discs bounce off each other: never gaining energy, soft touches as lively as hard ones.</summary>
public sealed class BounceTests : EngineTest
{
    const float StrikerMass = 40f, PuckMass = 14f, StrikerRadius = 0.55f, PuckRadius = 0.4f;
    /// <summary>
    /// The first value is the bounciness, which the head-on test reads back as its expected result.
    /// </summary>
    static readonly PhysicsMaterial Lively = new(0.9f, 0.05f);

    public BounceTests() : base(frameTime: 0.02f) { }

    /// <summary>
    /// The striker reaches the first puck at a different moment within a step from each start, so the
    /// contacts overlap each other differently.
    /// </summary>
    [Theory]
    [InlineData(-5.1f, 64f)]
    [InlineData(-5.1f, 70f)]
    [InlineData(-5.03f, 70f)]
    [InlineData(-4.97f, 70f)]
    [InlineData(-4.9f, 40f)]
    [InlineData(-4.8f, 100f)]
    public void A_striker_driven_into_three_pucks_in_a_line_never_gains_energy_from_one_step_to_the_next(float startZ, float speed)
    {
        var bodies = new List<Rigidbody> { Disc(new Vector3(0, 0, startZ), StrikerRadius, StrikerMass, new Vector3(0, 0, speed)) };
        // The pucks stand 0.81 apart centre to centre, a gap of only 0.01, so a single step can
        // involve several contacts at once.
        for (var i = 0; i < 3; i++) bodies.Add(Disc(new Vector3(0, 0, i * (2 * PuckRadius + 0.01f)), PuckRadius, PuckMass));

        // Energy is compared with the previous step and not with the start, because a gain in one
        // step could otherwise hide behind earlier losses.
        var energy = Energy(bodies);
        var worst = 0f;
        for (var step = 0; step < 50; step++)
        {
            host.Frame();
            var now = Energy(bodies);
            worst = MathF.Max(worst, now / energy - 1f);
            energy = now;
        }

        // Losses leave worst at zero. The allowed rise of 0.01% is for rounding.
        Assert.True(worst <= 1e-4f, $"energy rose by {worst:P2} in one step");
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    [InlineData(30f)]
    public void A_head_on_touch_at_any_speed_bounces_with_the_surfaces_restitution(float speed)
    {
        var moving = Disc(new Vector3(-1f, 0, 0), PuckRadius, PuckMass, new Vector3(speed, 0, 0));
        var still = Disc(Vector3.Zero, PuckRadius, PuckMass);

        host.Seconds(1f);

        // Restitution is the speed of parting divided by the speed of approach. Even the slowest
        // case closes its 0.2 gap in 0.4 s, so the hit is over when the second ends.
        var separation = still.velocity.X - moving.velocity.X;
        Assert.Equal(Lively.bounciness, separation / speed, 0.02f);
        // With equal masses the mass cancels out of the momentum, so the two velocities must still
        // add up to the starting speed.
        Assert.Equal(speed, moving.velocity.X + still.velocity.X, speed * 0.01f);
    }

    [Fact]
    public void A_touch_slower_than_the_rest_threshold_does_not_bounce()
    {
        var moving = Disc(new Vector3(-0.85f, 0, 0), PuckRadius, PuckMass, new Vector3(0.1f, 0, 0));
        var still = Disc(Vector3.Zero, PuckRadius, PuckMass);

        host.Seconds(1f);

        // The 0.05 gap closes after 0.5 s. Without a bounce both discs go on together, so equal
        // velocities are the sign; a lively hit would leave them 0.09 apart.
        Assert.Equal(moving.velocity.X, still.velocity.X, 1e-3f);
    }

    /// <summary>A puck given back onto its home spot beside a resting one, as the rules do.</summary>
    [Fact]
    public void Still_discs_that_overlap_are_parted_before_they_sleep()
    {
        var resting = Disc(Vector3.Zero, PuckRadius, PuckMass);
        // The centres are 0.54 apart where 0.8 is needed. Neither disc moves, so only the overlap
        // itself can keep them awake until they are parted.
        var returned = Disc(new Vector3(2 * PuckRadius - 0.26f, 0, 0), PuckRadius, PuckMass);

        host.Seconds(1f);

        var overlap = 2 * PuckRadius - Vector3.Distance(resting.transform.position, returned.transform.position);
        Assert.True(overlap < 0.01f * PuckRadius, $"still {overlap:F4} inside each other");
        Assert.True(resting.IsSleeping() && returned.IsSleeping());
    }

    Rigidbody Disc(Vector3 at, float radius, float mass, Vector3 velocity = default)
    {
        var body = Bodies.Disc("disc", at, radius, mass, velocity);
        body.GetComponent<SphereCollider>()!.material = Lively;
        return body;
    }

    /// <summary>
    /// Only movement in a line is counted, not spin.
    /// </summary>
    static float Energy(IEnumerable<Rigidbody> bodies) => bodies.Sum(b => 0.5f * b.mass * b.velocity.LengthSquared());
}
