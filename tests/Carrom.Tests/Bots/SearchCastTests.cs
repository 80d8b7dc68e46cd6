using System.Numerics;
using Carrom.Benchmarks;
using Carrom.Game.Bots;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Bots;

/// <summary>
/// The search casts over a still copy of the board's shapes. Pose by pose, on the rack and on boards breaks
/// leave, that copy must meet exactly what the scene's own sphere casts meet: the nearest solid body or
/// pocket mouth, at the same distance, point and normal.
/// </summary>
public sealed class SearchCastTests : ProfileTest
{
    static readonly RaycastHit[] everything = new RaycastHit[64];

    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, -2f, 3f)]
    [InlineData(true, 0.6f, 1.5f)]
    public void Every_pose_of_a_search_meets_what_the_scene_casts_meet(bool breakFirst, float breakX, float breakYaw)
    {
        var runner = new BotMatchRunner(host);
        runner.Open(GAME_TYPE.LOCAL, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.FREESTYLE, 1);
        runner.RunToTurn();
        if (breakFirst) runner.Break(breakX, breakYaw);
        var shapes = new ShapeSet();
        ShotPath.Capture(shapes, BotLayers.Board);
        var baselineZ = -BoardGeometry.BaselineDistance;

        var poses = 0;
        for (var x = -BoardGeometry.BaselineHalfLength; x <= BoardGeometry.BaselineHalfLength; x += BotBuilder.SpotStep)
        for (var yaw = 0f; yaw < 360f; yaw += BotBuilder.AngleStep)
        {
            var from = new Vector3(x, 0f, baselineZ);
            var along = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
            var found = ShotPath.First(shapes, from, along, BoardGeometry.StrikerRadius, out var leg);
            var expected = SceneCast(from, along, BoardGeometry.StrikerRadius, out var hit);
            Assert.Equal(expected, found);
            if (!found) continue;
            Assert.Same(hit.collider, leg.hit.collider);
            Assert.Equal(hit.distance, leg.hit.distance);
            Assert.Equal(hit.point, leg.hit.point);
            Assert.Equal(hit.normal, leg.hit.normal);
            if (leg.meets != ShotBody.Coin) continue;
            // The struck puck's run, from its centre along the line of centres.
            var puck = hit.collider!;
            var runFound = ShotPath.Next(shapes, leg, out var run);
            Assert.Equal(SceneCast(puck.transform.position, -hit.normal, ((SphereCollider)puck).worldRadius, out var runHit), runFound);
            if (runFound) Assert.Same(runHit.collider, run.hit.collider);
            poses++;
        }
        Assert.True(poses > 0, "no pose met a puck");
    }

    /// <summary>The nearest body a moving disc meets by the scene's own casts: solid ones and pocket mouths.</summary>
    static bool SceneCast(Vector3 from, Vector3 along, float radius, out RaycastHit hit)
    {
        var count = Carrom.Platform.Physics.Physics.SphereCastAll(from, radius, along, ShotPath.Reach, everything, BotLayers.Board);
        for (var i = 0; i < count; i++)
        {
            var collider = everything[i].collider!;
            if (collider.isTrigger && !collider.CompareTag(Global_Game.PocketTrigger)) continue;
            hit = everything[i];
            return true;
        }
        hit = default;
        return false;
    }
}
