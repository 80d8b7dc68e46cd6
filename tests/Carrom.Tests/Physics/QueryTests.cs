/*
 * Checks the casts and overlap queries against circles and boxes whose answers can be worked out
 * by hand. Queries are called directly on the scene that Bodies has just built, with no frame run
 * in between, so they have to see colliders as they are at that moment. Geometry is flat: shapes
 * are compared in x and z, and the height of the cast is only carried through to the hit point.
 * Results go into arrays owned by the caller, which is what allows the allocation test at the end.
 */
using System.Numerics;
using Carrom.Platform.Physics;
using Carrom.Tests.Support;
using PhysicsQueries = Carrom.Platform.Physics.Physics;

namespace Carrom.Tests.Physics;

public sealed class QueryTests : EngineTest
{
    const float Tolerance = 1e-4f;

    // Casts at height 0.5 against a unit circle at the origin.
    [Theory]
    [InlineData(-5, 0, 1, 0, 0.5f, 3.5f, -1, 0, -1, 0)]              // head-on: stops a radius short of the surface
    [InlineData(-5, 0, 1, 0, 0f, 4f, -1, 0, -1, 0)]                  // a ray reaches the surface itself
    [InlineData(-5, 0.5f, 1, 0, 0.5f, 3.585786f, -0.942809f, 0.333333f, -0.942809f, 0.333333f)] // off-centre touch
    [InlineData(0, -5, 0, 1, 0.5f, 3.5f, 0, -1, 0, -1)]              // along z
    [InlineData(-5, 0, 3, 0, 0.5f, 3.5f, -1, 0, -1, 0)]              // a direction need not be of unit length
    public void SphereCast_against_a_circle_reports_the_first_touch(float ox, float oz, float dx, float dz, float radius,
        float distance, float px, float pz, float nx, float nz)
    {
        // Touching happens when the centres are 1 + radius apart. For the off-centre case that is
        // 1.5 with a sideways offset of 0.5, so the centre stops √(2.25 − 0.25) = 1.414 short of
        // the origin, at distance 3.586.
        Bodies.StaticDisc("target", Vector3.Zero, radius: 1f);

        // The direction is given a y part of 0.7 on purpose: it must change neither the distance
        // nor the height of the hit.
        Assert.True(PhysicsQueries.SphereCast(new Vector3(ox, 0.5f, oz), radius, new Vector3(dx, 0.7f, dz), 100f, PhysicsQueries.AllLayers, out var hit));

        Assert.Equal("target", hit.collider!.name);
        Assert.Equal(distance, hit.distance, Tolerance);
        // The hit point lies on the target's surface, not at the centre of the moving sphere.
        AssertNear(new Vector3(px, 0.5f, pz), hit.point);
        AssertNear(new Vector3(nx, 0, nz), hit.normal);
    }

    // Casts at height 0 against a 2 × 4 box (half extents 1 along x, 2 along z), optionally turned.
    [Theory]
    [InlineData(0f, -5, 0, 1, 0, 0.5f, 3.5f, -1, 0, -1, 0)]           // face
    [InlineData(0f, -5, 0, 1, 0, 0f, 4f, -1, 0, -1, 0)]               // face, ray
    [InlineData(0f, -5, 2.3f, 1, 0, 0.5f, 3.6f, -1, 2, -0.8f, 0.6f)]  // rounded corner of the grown box
    [InlineData(0f, -5, -5, 1, 1, 0f, 5.656854f, -1, -1, -1, 0)]     // diagonal ray enters through the x face
    [InlineData(90f, -5, 0, 1, 0, 0.5f, 2.5f, -2, 0, -1, 0)]          // turned a quarter: the long side faces x
    [InlineData(0f, 0, 5, 0, -1, 0.25f, 2.75f, 0, 2, 0, 1)]           // from the far side, along −z
    public void SphereCast_against_a_box_reports_the_first_touch(float yaw, float ox, float oz, float dx, float dz, float radius,
        float distance, float px, float pz, float nx, float nz)
    {
        // In the corner case the sphere passes 0.3 beyond the corner at (−1, 2), so with radius
        // 0.5 it touches when its centre is 0.4 before it: 5 − 1.4 = 3.6. The normal runs from
        // corner to centre, (−0.4, 0.3) / 0.5.
        Bodies.Box("target", Vector3.Zero, new Vector3(2, 1, 4), yaw);

        Assert.True(PhysicsQueries.SphereCast(new Vector3(ox, 0, oz), radius, new Vector3(dx, 0, dz), 100f, PhysicsQueries.AllLayers, out var hit));

        Assert.Equal(distance, hit.distance, Tolerance);
        AssertNear(new Vector3(px, 0, pz), hit.point);
        AssertNear(new Vector3(nx, 0, nz), hit.normal);
    }

    [Theory]
    [InlineData("circle", -5, 1.6f, 1, 0, 0.5f, 100f)]   // passes beside
    [InlineData("circle", -5, 0, 1, 0, 0.5f, 3.4f)]      // falls short of the distance allowed
    [InlineData("circle", -5, 0, -1, 0, 0.5f, 100f)]     // points away
    [InlineData("circle", -0.5f, 0, 1, 0, 0.6f, 100f)]   // starts overlapping: a cast from inside a body ignores it
    [InlineData("box", -5, 2.6f, 1, 0, 0.5f, 100f)]      // clears the rounded corner
    [InlineData("box", -5, 2.4f, 1, 0, 0.3f, 100f)]      // clears the corner with a smaller sphere
    [InlineData("box", 0, 0, 1, 0, 0f, 100f)]            // a ray from inside
    [InlineData("box", -5, 0, 0, 0, 0.5f, 100f)]         // no direction at all
    public void SphereCast_misses(string shape, float ox, float oz, float dx, float dz, float radius, float maxDistance)
    {
        // The near misses are close on purpose. An offset of 1.6 just exceeds the circle's 1.5,
        // and 2.4 lies within the grown box for radius 0.5 but clears it for 0.3.
        if (shape == "circle") Bodies.StaticDisc("target", Vector3.Zero, radius: 1f);
        else Bodies.Box("target", Vector3.Zero, new Vector3(2, 1, 4));

        // The case with a zero direction must return false as well, not a hit computed from a
        // division by zero.
        Assert.False(PhysicsQueries.SphereCast(new Vector3(ox, 0, oz), radius, new Vector3(dx, 0, dz), maxDistance, PhysicsQueries.AllLayers, out _));
    }

    [Fact]
    public void Raycast_skips_layers_outside_the_mask_and_triggers_when_asked()
    {
        // Three targets stand in line, and each filter removes the nearest one left, so the name
        // of the hit tells which filter worked.
        Bodies.StaticDisc("near", new Vector3(2, 0, 0)).gameObject.layer = 3;
        Bodies.StaticDisc("trigger", new Vector3(4, 0, 0), trigger: true);
        Bodies.StaticDisc("far", new Vector3(6, 0, 0));
        var origin = Vector3.Zero;

        Assert.True(PhysicsQueries.Raycast(origin, Vector3.UnitX, 100f, PhysicsQueries.AllLayers, out var any));
        // A mask holds one bit per layer number. Layer 0 is where the other two discs are, and
        // nothing is on layer 5.
        Assert.True(PhysicsQueries.Raycast(origin, Vector3.UnitX, 100f, 1 << 0, out var defaultLayer));
        Assert.True(PhysicsQueries.Raycast(origin, Vector3.UnitX, 100f, 1 << 0, out var solidOnly, hitTriggers: false));
        Assert.False(PhysicsQueries.Raycast(origin, Vector3.UnitX, 100f, 1 << 5, out _));

        Assert.Equal("near", any.collider!.name);
        Assert.Equal("trigger", defaultLayer.collider!.name);
        Assert.Equal("far", solidOnly.collider!.name);
        // The far disc's surface is at 6 − 0.4 = 5.6; the trigger in front of it must not shorten
        // the distance.
        Assert.Equal(5.6f, solidOnly.distance, Tolerance);
    }

    [Fact]
    public void A_disabled_collider_is_not_seen()
    {
        var target = Bodies.StaticDisc("target", new Vector3(3, 0, 0));
        // No frame runs between the switch and the query, so it has to take effect at once, in
        // both directions.
        target.enabled = false;

        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, 100f, PhysicsQueries.AllLayers, out _));
        target.enabled = true;
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, 100f, PhysicsQueries.AllLayers, out _));
    }

    [Fact]
    public void A_collider_moved_by_code_is_seen_where_it_now_is()
    {
        var target = Bodies.StaticDisc("target", new Vector3(3, 0, 0), radius: 1f);
        target.transform.position = new Vector3(6, 0, 0);

        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitX, 100f, PhysicsQueries.AllLayers, out var hit));
        // 6 − 1 = 5; a query still using the old position would report 2.
        Assert.Equal(5f, hit.distance, Tolerance);
    }

    [Fact]
    public void SphereCastAll_lists_hits_nearest_first_and_keeps_the_nearest_when_the_buffer_is_short()
    {
        // The discs are created out of order, farthest first, so the expected order can only come
        // from sorting by distance.
        Bodies.StaticDisc("c", new Vector3(9, 0, 0));
        Bodies.StaticDisc("a", new Vector3(3, 0, 0));
        Bodies.StaticDisc("b", new Vector3(6, 0, 0));
        var all = new RaycastHit[4];
        var two = new RaycastHit[2];

        var count = PhysicsQueries.SphereCastAll(Vector3.Zero, 0.1f, Vector3.UnitX, 100f, all, PhysicsQueries.AllLayers);
        // The buffer has room for two of three hits. Filling it in creation order would keep c, so
        // a nearer hit has to push out a farther one.
        var shortCount = PhysicsQueries.SphereCastAll(Vector3.Zero, 0.1f, Vector3.UnitX, 100f, two, PhysicsQueries.AllLayers);

        Assert.Equal(new[] { "a", "b", "c" }, all.Take(count).Select(h => h.collider!.name));
        Assert.Equal(new[] { "a", "b" }, two.Take(shortCount).Select(h => h.collider!.name));
    }

    [Fact]
    public void OverlapSphere_finds_circles_and_boxes_it_overlaps()
    {
        Bodies.StaticDisc("disc", new Vector3(1, 0, 0), radius: 0.5f);
        Bodies.Box("box", new Vector3(0, 0, 2), new Vector3(2, 1, 1));
        Bodies.StaticDisc("apart", new Vector3(-3, 0, 0));
        var results = new Collider[4];

        // The box's near face is at z = 1.5, just inside the radius of 1.6, although its centre is
        // outside. The third disc comes no closer than 2.6.
        var count = PhysicsQueries.OverlapSphere(Vector3.Zero, 1.6f, results, PhysicsQueries.AllLayers);

        // The comparison depends on order as well, here the order of creation.
        Assert.Equal(new[] { "disc", "box" }, results.Take(count).Select(c => c.name));
    }

    [Fact]
    public void Queries_do_not_allocate()
    {
        for (var i = 0; i < 10; i++)
        {
            Bodies.StaticDisc("disc" + i, new Vector3(i * 2, 0, 3));
            Bodies.Box("box" + i, new Vector3(i * 2, 0, -3), Vector3.One, yawDegrees: i * 10);
        }
        var hits = new RaycastHit[8];
        var overlaps = new Collider[8];
        // One unmeasured run first, so that anything set up once on first use is not counted.
        RunQueries(hits, overlaps);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) RunQueries(hits, overlaps);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Uses the four kinds of query on both shapes. The row of ten boxes yields more hits than the
    /// buffer of eight can hold, so the handling of a full buffer is measured too.
    /// </summary>
    static void RunQueries(RaycastHit[] hits, Collider[] overlaps)
    {
        PhysicsQueries.SphereCast(new Vector3(-5, 0, 0), 0.5f, new Vector3(1, 0, 0.5f), 100f, PhysicsQueries.AllLayers, out _);
        PhysicsQueries.Raycast(new Vector3(-5, 0, 3), Vector3.UnitX, 100f, PhysicsQueries.AllLayers, out _);
        PhysicsQueries.SphereCastAll(new Vector3(-5, 0, -3), 0.5f, Vector3.UnitX, 100f, hits, PhysicsQueries.AllLayers);
        PhysicsQueries.OverlapSphere(new Vector3(4, 0, 0), 3f, overlaps, PhysicsQueries.AllLayers);
    }

    /// <summary>
    /// Compares the distance between the points, so the tolerance applies to the vector as a whole
    /// and not to its parts.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
