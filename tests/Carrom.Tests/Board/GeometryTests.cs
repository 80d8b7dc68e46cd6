/*
 * Checks the built board's shape through its object tree, through raycasts and through bodies
 * placed or fired at its pockets. The constructor builds a new board for each test on a 0.02 s
 * frame. Tests with bodies attach an event log before running frames, then ask it which trigger
 * volumes were entered.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Tests.Physics;
using Carrom.Tests.Support;

namespace Carrom.Tests.Board;

public sealed class GeometryTests : EngineTest
{
    readonly SceneObject board;

    public GeometryTests() : base(frameTime: 0.02f)
    {
        board = BoardBuilder.Build(withGotoB: true);
    }

    [Fact]
    public void The_board_has_four_cushions_and_four_pockets_with_their_volumes_and_mouths()
    {
        var cushions = board.transform.Find("Boundary")!.Children;
        var pockets = board.transform.Find("Pockets")!.Children;

        Assert.NotNull(board.transform.Find("Base"));
        Assert.NotNull(board.transform.Find("GotoB"));
        Assert.Equal(4, cushions.Count);
        Assert.All(cushions, c => Assert.Equal(Global_Game.BoundaryTrigger, c.tag));
        // Cushions must be solid to return a disc, while pockets are triggers that a disc can pass
        // into.
        Assert.All(cushions, c => Assert.False(c.gameObject.GetComponent<BoxCollider>()!.isTrigger));
        Assert.Equal(4, pockets.Count);
        foreach (var pocket in pockets)
        {
            Assert.Equal(Global_Game.PocketTrigger, pocket.tag);
            Assert.True(pocket.gameObject.GetComponent<SphereCollider>()!.isTrigger);
            Assert.Equal(Global_Game.SubPocketTrigger, pocket.Find(Global_Game.SubPocketTrigger)!.tag);
            // Both are world positions, so gotoA must sit exactly at its pocket's centre.
            Assert.Equal(pocket.position, pocket.Find("gotoA")!.position);
        }
    }

    [Theory]
    [InlineData(0, 7.0f)]
    [InlineData(1, -7.0f)]
    [InlineData(2, 3.0f)]
    [InlineData(3, 0.0f)]
    public void Each_cushion_face_stands_at_the_field_edge(int side, float along)
    {
        var normal = BoardGeometry.SideNormal(side);
        // A quarter turn of the normal in the board's plane: (1, 0, 0) becomes (0, 0, -1).
        var tangent = new Vector3(normal.Z, 0, -normal.X);

        // The ray starts on the line through the board's middle, shifted only along the cushion,
        // so its hit distance equals the distance from the centre to the face. Triggers are
        // ignored so that a pocket volume cannot answer in the cushion's place.
        Assert.True(Carrom.Platform.Physics.Physics.Raycast(tangent * along, normal, 20f, Carrom.Platform.Physics.Physics.AllLayers, out var hit, hitTriggers: false));

        Assert.Equal(BoardGeometry.FieldHalf, hit.distance, 1e-3f);
        Assert.Equal(Global_Game.BoundaryTrigger, hit.collider!.tag);
    }

    // A body set down at rest this far from a pocket's centre, toward the middle of the board.
    [Theory]
    [InlineData(BoardGeometry.PuckRadius, Global_Game.PocketTrigger, 0.30f, true)]
    [InlineData(BoardGeometry.PuckRadius, Global_Game.PocketTrigger, 0.61f, true)]
    [InlineData(BoardGeometry.PuckRadius, Global_Game.PocketTrigger, 0.63f, false)]
    [InlineData(BoardGeometry.PuckRadius, Global_Game.PocketTrigger, 0.90f, false)]
    [InlineData(BoardGeometry.StrikerRadius, Global_Game.SubPocketTrigger, 0.61f, true)]
    [InlineData(BoardGeometry.StrikerRadius, Global_Game.SubPocketTrigger, 0.63f, false)]
    public void A_body_counts_as_in_the_pocket_only_with_its_centre_past_the_rim(float radius, string volumeTag, float distance, bool inside)
    {
        // The rows put the rim between 0.61 and 0.63 for the puck and the striker alike, which
        // shows that the centre decides and not the disc's edge.
        var pocket = BoardGeometry.PocketPosition(2);
        var towardMiddle = Vector3.Normalize(-pocket);
        var body = Bodies.Disc("body", pocket + towardMiddle * distance, radius: radius);
        var log = EventLog.On(body);

        // The body is at rest, so it needs simulated frames for the overlap to be reported.
        host.Frames(2);

        Assert.Equal(inside, log.Entered(volumeTag));
    }

    [Fact]
    public void A_full_power_shot_straight_at_a_pocket_drops_in()
    {
        var pocket = BoardGeometry.PocketPosition(1);
        var start = new Vector3(0, 0, -BoardGeometry.BaselineDistance);
        // At 70 units/s the disc covers 1.4 units in a 0.02 s frame, more than the roughly 1.24
        // units across the rim, so looking only at positions between frames could miss the pocket.
        var body = Bodies.Disc("puck", start, radius: BoardGeometry.PuckRadius, velocity: Vector3.Normalize(pocket - start) * 70f);
        var log = EventLog.On(body);

        host.Frames(10);

        Assert.True(log.Entered(Global_Game.PocketTrigger));
    }

    [Fact]
    public void A_shot_that_grazes_the_corner_bounces_off_the_jaws()
    {
        // Meets the side cushion 0.7 from the pocket's centre line: its centre stays outside the rim.
        var lane = BoardGeometry.PocketPosition(1).Z + 0.7f;
        var body = Bodies.Disc("puck", new Vector3(0, 0, lane), radius: BoardGeometry.PuckRadius, velocity: new Vector3(20f, 0, 0));
        // The rebound is what matters here, so the disc gets the board's own bounce and friction.
        body.GetComponent<SphereCollider>()!.material = new PhysicsMaterial(BoardGeometry.DiscBounciness, BoardGeometry.DiscFriction);
        var log = EventLog.On(body);

        host.Seconds(1f);

        Assert.False(log.Entered(Global_Game.PocketTrigger));
        // It set off at +20 along X, so a negative speed means it has turned back.
        Assert.True(body.velocity.X < 0, "it came back off the side cushion");
    }
}
