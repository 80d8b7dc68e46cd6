/*
 * Checks how rigid bodies move, collide and stay in step with their transforms. Tests place shapes
 * through Bodies, advance the inherited host, then read positions and velocities back. The
 * collider material is fully elastic, so expected speeds follow from conservation of momentum and
 * energy. Several tests run a frame before changing something, because the point is that the
 * simulation notices a change to a shape it already knows.
 */
using System.Numerics;
using Carrom.Platform.Physics;
using Carrom.Tests.Support;

namespace Carrom.Tests.Physics;

public sealed class BodyTests : EngineTest
{
    /// <summary>
    /// With 0.02 s per frame, distances are easy to work out: ten frames are 0.2 s.
    /// </summary>
    public BodyTests() : base(frameTime: 0.02f) { }

    [Theory]
    [InlineData(100f)]
    [InlineData(300f)]
    public void A_fast_disc_does_not_pass_through_a_thin_cushion(float speed)
    {
        // The near face is at x = 5. At speed 300 the disc covers 6 units in a frame, which would
        // put it beyond the far face at 5.5, so checking only end positions would miss the
        // cushion.
        Bodies.Box("cushion", new Vector3(5.25f, 0, 0), new Vector3(0.5f, 1, 10));
        var disc = Bodies.Disc("disc", Vector3.Zero, velocity: new Vector3(speed, 0, 0));

        for (var i = 0; i < 50; i++)
        {
            host.Frame();
            // The centre can get no closer than the radius of 0.4 to the face, so its limit is
            // 4.6; 0.02 is slack for the solver.
            Assert.True(disc.transform.position.X < 5f - 0.4f + 0.02f, $"frame {i}: disc at {disc.transform.position.X}");
        }
        Assert.True(disc.velocity.X < 0, "the disc came back off the cushion");
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(300f)]
    public void A_fast_disc_does_not_pass_through_a_puck(float speed)
    {
        var target = Bodies.Disc("puck", new Vector3(5, 0, 0));
        var disc = Bodies.Disc("disc", Vector3.Zero, velocity: new Vector3(speed, 0, 0));

        for (var i = 0; i < 5; i++)
        {
            host.Frame();
            // Order along x is the test: had the disc jumped over the puck, it would be on the far
            // side. Five frames suffice, since even at speed 100 the 4.2 units to the touch take
            // three.
            Assert.True(disc.transform.position.X < target.transform.position.X, $"frame {i}");
        }
        // Equal masses and an elastic hit hand the whole speed to the puck, within the 2% allowed.
        Assert.Equal(speed, target.velocity.X, speed * 0.02f);
    }

    [Fact]
    public void Two_equal_discs_meeting_head_on_swap_speeds()
    {
        var moving = Bodies.Disc("moving", new Vector3(-2, 0.4f, 0), velocity: new Vector3(10, 0, 0));
        var resting = Bodies.Disc("resting", new Vector3(0, 0.4f, 0));

        // The gap between the surfaces is 2 − 0.8 = 1.2, so they meet after 0.12 s and the rest of
        // the time shows the speeds staying as they are.
        host.Seconds(0.5f);

        Assert.Equal(0f, moving.velocity.X, 0.05f);
        Assert.Equal(10f, resting.velocity.X, 0.05f);
        Assert.Equal(0f, resting.velocity.Z, 1e-3f);
    }

    [Fact]
    public void A_step_writes_the_body_back_keeping_the_height()
    {
        var disc = Bodies.Disc("disc", new Vector3(0, 0.55f, 0), velocity: new Vector3(2, 0, -1));

        host.Frames(10);

        Assert.Equal(new Vector3(0.4f, 0.55f, -0.2f).X, disc.transform.position.X, 1e-3f);
        // Height is compared without a tolerance: the simulation must leave y untouched, not
        // merely close to its old value.
        Assert.Equal(0.55f, disc.transform.position.Y);
        Assert.Equal(-0.2f, disc.transform.position.Z, 1e-3f);
    }

    [Fact]
    public void A_transform_moved_by_code_teleports_the_body_and_keeps_its_velocity()
    {
        var disc = Bodies.Disc("disc", Vector3.Zero, velocity: new Vector3(1, 0, 0));
        host.Frames(5);

        disc.transform.position = new Vector3(-3, 0, 4);
        host.Frame();

        // One frame at speed 1 adds 0.02 to the new position. A body that overwrote the transform
        // with its own position would be back near x = 0.1.
        Assert.Equal(-3f + 0.02f, disc.transform.position.X, 1e-3f);
        Assert.Equal(4f, disc.transform.position.Z, 1e-3f);
        Assert.Equal(1f, disc.velocity.X, 1e-3f);
    }

    [Fact]
    public void A_moved_static_collider_blocks_where_it_now_is()
    {
        // At x = 20 the wall is out of reach, as the disc travels about 10 units in the test. Only
        // the wall's new place can stop it.
        var wall = Bodies.Box("wall", new Vector3(20, 0, 0), new Vector3(0.5f, 1, 10));
        var disc = Bodies.Disc("disc", Vector3.Zero, velocity: new Vector3(10, 0, 0));
        host.Frame();

        wall.transform.position = new Vector3(3, 0, 0);
        host.Seconds(1f);

        Assert.True(disc.transform.position.X < 3f, $"disc at {disc.transform.position.X}");
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 3f)]
    [InlineData(ForceMode.VelocityChange, 2f, 6f)]
    public void AddForce_changes_the_velocity_by_mode(ForceMode mode, float mass, float expectedSpeed)
    {
        var disc = Bodies.Disc("disc", Vector3.Zero, mass: mass);

        // An impulse is divided by the mass, 6 / 2 = 3, while a velocity change is applied as
        // given, 6. The y part of the force must have no effect, since bodies move in the plane.
        disc.AddForce(new Vector3(6, 5, 0), mode);
        host.Frame();

        Assert.Equal(expectedSpeed, disc.velocity.X, 1e-3f);
        Assert.Equal(0f, disc.velocity.Y);
    }

    [Fact]
    public void Mass_is_what_a_collision_sees()
    {
        // The elastic formulas give (3 − 1) / (3 + 1) × 10 = 5 for the heavy disc and 2 × 3 / (3 +
        // 1) × 10 = 15 for the light one.
        var heavy = Bodies.Disc("heavy", new Vector3(-2, 0, 0), mass: 3f, velocity: new Vector3(10, 0, 0));
        var light = Bodies.Disc("light", Vector3.Zero, mass: 1f);

        host.Seconds(0.5f);

        // Elastic: the heavy disc keeps half its speed, the light one leaves at one and a half times it.
        Assert.Equal(5f, heavy.velocity.X, 0.1f);
        Assert.Equal(15f, light.velocity.X, 0.1f);
    }

    [Fact]
    public void A_disabled_body_leaves_the_simulation_and_resumes_when_enabled()
    {
        var disc = Bodies.Disc("disc", Vector3.Zero, velocity: new Vector3(5, 0, 0));
        disc.gameObject.SetActive(false);
        host.Frames(10);
        Assert.Equal(0f, disc.transform.position.X);

        disc.gameObject.SetActive(true);
        host.Frames(10);
        // The velocity survives the time spent inactive: 5 × 0.2 s = 1, with nothing added for the
        // ten frames missed.
        Assert.Equal(1f, disc.transform.position.X, 1e-3f);
    }

    [Fact]
    public void A_copied_body_moves_on_its_own()
    {
        var template = Bodies.Disc("template", Vector3.Zero, velocity: new Vector3(1, 0, 0));
        var copy = Carrom.Platform.Scenes.SceneObject.Instantiate(template.gameObject).GetComponent<Rigidbody>()!;
        // The copy is moved 5 units aside because it starts exactly on top of the template, and
        // the overlap would push both.
        copy.transform.position = new Vector3(0, 0, 5);
        copy.velocity = new Vector3(-2, 0, 0);

        host.Frames(10);

        Assert.Equal(0.2f, template.transform.position.X, 1e-3f);
        Assert.Equal(0f, template.transform.position.Z, 1e-3f);
        Assert.Equal(-0.4f, copy.transform.position.X, 1e-3f);
        Assert.Equal(5f, copy.transform.position.Z, 1e-3f);
    }

    /// <summary>A shape finds its body once, not every step, so a body given to it later must still be noticed.</summary>
    [Fact]
    public void A_fixed_disc_given_a_body_later_is_moved_by_it()
    {
        var shape = Bodies.StaticDisc("disc", Vector3.Zero);
        // This frame lets the simulation take in the shape as fixed; without it the body would be
        // there from the first step and the test would prove nothing.
        host.Frame();

        var body = shape.gameObject.AddComponent<Rigidbody>();
        body.velocity = new Vector3(0, 0, 5);
        host.Frames(5);

        // Five frames at speed 5 would give 0.5. The lower bound leaves room for the body to be
        // picked up a little late.
        Assert.True(shape.transform.position.Z > 0.3f, $"the disc did not move with its new body: {shape.transform.position}");
    }
}
