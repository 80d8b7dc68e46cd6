/*
 * Checks the enter, stay and exit events of trigger volumes. EventLog writes them down as text
 * lines and joins repeated stays into one, so a complete overlap reads as the three lines that
 * Expected builds, however many steps it lasted. Tests attach the log before running the host,
 * then compare the whole list, which also catches events that are missing, doubled or out of
 * order.
 */
using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Physics;

public sealed class TriggerTests : EngineTest
{
    public TriggerTests() : base(frameTime: 0.02f) { }

    static readonly string[] PassThrough = { "Enter {0}", "Stay {0}", "Exit {0}" };

    static string[] Expected(string other) => PassThrough.Select(line => string.Format(line, other)).ToArray();

    [Theory]
    [InlineData(false, "circle")]
    [InlineData(true, "circle")]
    [InlineData(false, "box")]
    [InlineData(true, "box")]
    public void A_body_passing_a_volume_enters_stays_and_leaves_on_both_objects(bool bodyIsTrigger, string volumeShape)
    {
        // The volume is held as a Component because the two helpers return different collider
        // types and EventLog.On needs no more than that.
        Component volume = volumeShape == "circle"
            ? Bodies.StaticDisc("volume", Vector3.Zero, radius: 1f, trigger: true)
            : Bodies.Box("volume", Vector3.Zero, new Vector3(2, 1, 2), yawDegrees: 30, trigger: true);
        var disc = Bodies.Disc("disc", new Vector3(-3, 0, 0), velocity: new Vector3(5, 0, 0), trigger: bodyIsTrigger);
        var volumeLog = EventLog.On(volume);
        var discLog = EventLog.On(disc);

        // In 2 s the disc goes from −3 to 7, well past the volume, so the exit falls within the
        // run.
        host.Seconds(2f);

        Assert.Equal(Expected("disc"), volumeLog.triggers);
        Assert.Equal(Expected("volume"), discLog.triggers);
        // An unchanged speed shows that a trigger reports the overlap without pushing back,
        // whichever side is the trigger.
        Assert.Equal(5f, disc.velocity.X, 1e-3f);
    }

    [Fact]
    public void The_volume_is_entered_when_the_shapes_first_overlap()
    {
        // The centres are 2 apart and the radii add up to 1.4, which leaves the 0.6 to cover.
        var volume = Bodies.StaticDisc("volume", Vector3.Zero, radius: 1f, trigger: true);
        var disc = Bodies.Disc("disc", new Vector3(-2, 0, 0), velocity: new Vector3(1, 0, 0));
        var log = EventLog.On(volume);

        // Overlap begins once the disc has moved 0.6: at 0.02 per step, on the 31st step.
        host.Frames(30);
        Assert.Empty(log.triggers);
        host.Frame();
        Assert.Equal(new[] { "Enter disc" }, log.triggers);
    }

    [Fact]
    public void Two_fixed_volumes_do_not_report_each_other()
    {
        // The volumes overlap completely, but neither has a rigid body, and a pair without one
        // raises no events.
        var outer = Bodies.StaticDisc("outer", Vector3.Zero, radius: 1f, trigger: true);
        Bodies.StaticDisc("inner", Vector3.Zero, radius: 0.5f, trigger: true);
        var log = EventLog.On(outer);

        host.Frames(5);

        Assert.Empty(log.triggers);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void A_collider_that_goes_away_while_overlapping_produces_its_exit(string how)
    {
        var volume = Bodies.StaticDisc("volume", Vector3.Zero, radius: 1f, trigger: true);
        var disc = Bodies.Disc("disc", Vector3.Zero);
        var log = EventLog.On(volume);
        // These frames record the Enter and Stay lines first, so that there is an overlap to end.
        host.Frames(3);

        switch (how)
        {
            case "disable collider": disc.GetComponent<Carrom.Platform.Physics.SphereCollider>()!.enabled = false; break;
            case "deactivate object": disc.gameObject.SetActive(false); break;
            default: SceneObject.Destroy(disc.gameObject); break;
        }
        host.Frames(3);

        // The log builds its exit line from the other collider's name, so the name must still be
        // readable after the object was destroyed.
        Assert.Equal(Expected("disc"), log.triggers);
    }

    [Fact]
    public void A_collider_turned_into_a_trigger_passes_through_what_it_hit_before()
    {
        // Only the moving disc is a trigger, while the blocker is a solid body. One trigger in a
        // pair is enough to turn a collision into an overlap.
        var blocker = Bodies.Disc("blocker", new Vector3(1, 0, 0));
        var disc = Bodies.Disc("disc", new Vector3(-1, 0, 0), velocity: new Vector3(4, 0, 0), trigger: true);
        var log = EventLog.On(blocker);

        host.Seconds(1f);

        Assert.Equal(Expected("disc"), log.triggers);
        // The blocker must not have moved at all, so its speed is compared exactly.
        Assert.Equal(0f, blocker.velocity.X);
        Assert.Equal(4f, disc.velocity.X, 1e-3f);
    }
}
