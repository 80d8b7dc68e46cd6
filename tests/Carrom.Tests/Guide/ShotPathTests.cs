/*
 * Checks the legs that ShotPath predicts, using colliders placed by hand instead of a built board.
 * The constructor closes the table with four cushions, Disc and Cushion add what a case needs, and
 * Trace runs the striker's path and returns just the legs that were filled. A leg holds the body
 * it met, the moving disc's centre at contact, and the start, direction and radius from which the
 * next leg can be checked.
 */
using System.Numerics;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Guide;

/// <summary>The legs of a predicted shot on a bare table: a puck, a cushion, a pocket mouth.</summary>
public sealed class ShotPathTests : EngineTest
{
    const float Striker = 0.55f, Puck = 0.4f;
    static readonly Vector3 From = new(0, 0, -5);

    /// <summary>A closed frame of cushions around the field, so every path ends somewhere.</summary>
    public ShotPathTests()
    {
        // Each cushion is 0.5 thick, so a centre at 7 puts its inner face at 6.75. The side
        // cushions are turned by 90 degrees so their long side runs along Z.
        Cushion(new Vector3(0, 0, 7), 0);
        Cushion(new Vector3(0, 0, -7), 0);
        Cushion(new Vector3(7, 0, 0), 90);
        Cushion(new Vector3(-7, 0, 0), 90);
    }

    /// <summary>
    /// The puck stands 0.5 to the side, so the hit is oblique. Centres are 0.55 + 0.4 = 0.95 apart
    /// at contact, which puts the striker at about z = -0.81 and sends the puck along roughly
    /// (0.53, 0, 0.85). The second leg takes the puck's radius, because the puck is now what moves.
    /// </summary>
    [Fact]
    public void A_struck_puck_runs_on_from_its_centre_along_the_line_of_centres()
    {
        var puck = Disc("puck", new Vector3(0.5f, 0, 0), Puck, Global_Game.CoinTrigger);
        var legs = Trace(From, Vector3.UnitZ);

        Assert.True(legs.Length >= 2);
        Assert.Same(puck, legs[0].body);
        Assert.Equal(puck.transform.position, legs[1].from);
        AssertSame(Vector3.Normalize(puck.transform.position - legs[0].centreAtContact), legs[1].direction);
        Assert.Equal(Puck, legs[1].radius, 1e-5f);
    }

    /// <summary>
    /// The cushion's near face is at z = 2.75, so the striker's centre stops one radius short, at
    /// 2.2, having drifted to x = 3.6. Only Z changes sign: about (0.45, 0, 0.89) becomes (0.45, 0,
    /// -0.89), and the radius stays the striker's.
    /// </summary>
    [Fact]
    public void A_disc_meeting_a_cushion_runs_on_mirrored_from_where_its_centre_touched()
    {
        Cushion(new Vector3(0, 0, 3), 0);
        var aim = Vector3.Normalize(new Vector3(0.5f, 0, 1));
        var legs = Trace(From, aim);

        Assert.True(legs.Length >= 2);
        Assert.Equal(legs[0].centreAtContact, legs[1].from);
        AssertSame(new Vector3(aim.X, 0, -aim.Z), legs[1].direction);
        Assert.Equal(Striker, legs[1].radius, 1e-5f);
    }

    /// <summary>
    /// The waiting striker lies right on the line at z = -2 yet gives no leg, since it is a trigger
    /// without the pocket's tag. The pocket is a trigger too but does end the path, so Next finds
    /// nothing to follow it.
    /// </summary>
    [Fact]
    public void A_pocket_ends_the_path_and_a_resting_trigger_is_passed_through()
    {
        Disc("waiting striker", new Vector3(0, 0, -2), Striker, Global_Game.StrikerTrigger, trigger: true);
        Disc("puck", Vector3.Zero, Puck, Global_Game.CoinTrigger);
        var pocket = Disc("pocket", new Vector3(0, 0, 4), 0.2f, Global_Game.PocketTrigger, trigger: true);

        var legs = Trace(From, Vector3.UnitZ);

        Assert.Equal(["puck", "pocket"], legs.Select(l => l.body.name));
        Assert.False(ShotPath.Next(legs[1], Carrom.Platform.Physics.Physics.AllLayers, out _));
        Assert.Same(pocket, legs[1].body);
    }

    /// <summary>
    /// The start at z = -20 is already outside the frame and heads away from it.
    /// </summary>
    [Fact]
    public void A_shot_that_meets_nothing_has_no_legs() => Assert.Empty(Trace(new Vector3(0, 0, -20), -Vector3.UnitZ));

    /// <summary>
    /// ShotPath.Trace fills the buffer and returns how many legs it wrote; slicing by that count
    /// drops the unused entries. The buffer holds five legs, so a longer path is cut there.
    /// </summary>
    static ShotLeg[] Trace(Vector3 from, Vector3 direction)
    {
        var legs = new ShotLeg[5];
        return legs[..ShotPath.Trace(from, direction, Striker, Carrom.Platform.Physics.Physics.AllLayers, legs)];
    }

    static SceneObject Disc(string name, Vector3 at, float radius, string tag, bool trigger = false)
    {
        var owner = new SceneObject(name) { tag = tag };
        owner.transform.position = at;
        var disc = owner.AddComponent<SphereCollider>();
        disc.radius = radius;
        disc.isTrigger = trigger;
        return owner;
    }

    static void Cushion(Vector3 at, float yaw)
    {
        var owner = new SceneObject("cushion") { tag = Global_Game.BoundaryTrigger };
        owner.transform.position = at;
        owner.transform.eulerAngles = new Vector3(0, yaw, 0);
        owner.AddComponent<BoxCollider>().size = new Vector3(20, 1, 0.5f);
    }

    /// <summary>
    /// Directions are normalised floats, so they are compared by distance and not bit for bit.
    /// </summary>
    static void AssertSame(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
