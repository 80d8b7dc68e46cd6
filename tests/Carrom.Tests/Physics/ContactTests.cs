/*
 * Checks what a contact event carries and how often it is raised. An EventLog is attached to a
 * body before the host runs, so it catches the first touch, and the test then reads the recorded
 * collisions. Impulse, normal and relative velocity are given from the listener's side, so the two
 * bodies of a pair see opposite signs.
 */
using System.Numerics;
using Carrom.Tests.Support;

namespace Carrom.Tests.Physics;

public sealed class ContactTests : EngineTest
{
    public ContactTests() : base(frameTime: 0.02f) { }

    [Fact]
    public void A_contact_reports_its_impulse_once_to_both_sides()
    {
        var moving = Bodies.Disc("moving", new Vector3(-2, 0, 0), mass: 2f, velocity: new Vector3(10, 0, 0));
        var resting = Bodies.Disc("resting", Vector3.Zero, mass: 2f);
        var movingLog = EventLog.On(moving);
        var restingLog = EventLog.On(resting);

        host.Seconds(1f);

        var hit = Assert.Single(movingLog.entered);
        var struck = Assert.Single(restingLog.entered);
        Assert.Equal("resting", hit.collider.name);
        Assert.Equal("moving", struck.collider.name);
        // Elastic and equal: all 20 units of momentum pass from one to the other.
        Assert.Equal(-20f, hit.impulse.X, 0.1f);
        Assert.Equal(20f, struck.impulse.X, 0.1f);
        // Relative velocity is the listener's own minus the other's, taken before the hit: 10 − 0
        // here and 0 − 10 on the other side.
        Assert.Equal(10f, hit.relativeVelocity.X, 0.1f);
        Assert.Equal(-10f, struck.relativeVelocity.X, 0.1f);
        // At the touch the centres are at −0.8 and 0, so the surfaces meet at −0.4. The normal
        // points from the other collider towards the listener.
        Assert.Equal(-0.4f, hit.point.X, 0.05f);
        Assert.Equal(-1f, hit.normal.X, 1e-4f);
        Assert.Single(movingLog.exited);
        Assert.Single(restingLog.exited);
    }

    [Fact]
    public void A_very_fast_hit_on_a_cushion_still_reports_its_impulse()
    {
        Bodies.Box("cushion", new Vector3(5.25f, 0, 0), new Vector3(0.5f, 1, 10));
        var disc = Bodies.Disc("disc", Vector3.Zero, velocity: new Vector3(300, 0, 0));
        var log = EventLog.On(disc);

        // The 4.6 units to the touch are covered within the first frame, at 6 units a frame.
        host.Frames(3);

        var hit = Assert.Single(log.entered);
        Assert.Equal("cushion", hit.collider.name);
        // The mass is 1 and the velocity turns from 300 to −300, a change of −600.
        Assert.Equal(-600f, hit.impulse.X, 5f);
    }

    [Fact]
    public void Resting_contact_does_not_report_again()
    {
        // The near face is at x = 1, so the disc touches it at 0.6 after 1.2 s. That leaves 1.8 s
        // in which a second Enter would show up.
        Bodies.Box("floor-edge", new Vector3(1.25f, 0, 0), new Vector3(0.5f, 1, 10));
        var disc = Bodies.Disc("disc", Vector3.Zero, velocity: new Vector3(0.5f, 0, 0));
        var log = EventLog.On(disc);

        host.Seconds(3f);

        Assert.Single(log.entered);
    }
}
