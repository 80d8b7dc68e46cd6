/*
 * Guards the cached world values of transforms against going stale when something above them
 * changes. Most cases build the same three-level chain, read a world value to fill the cache,
 * change an ancestor and read again. A random test compares the cache with a matrix composed
 * without it, and the remaining cases cover colliders, change events and the version counter.
 * Leaving out the first read would weaken a case, since a value that was never cached cannot be
 * stale.
 */
using System.Numerics;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Scenes;

/// <summary>
/// World values are kept between reads; each case reads them first, so a stale value would show, then
/// changes something above and reads again.
/// </summary>
public sealed class TransformCacheTests : EngineTest
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>The world matrix composed from the local values up the chain, without any cache.</summary>
    static Matrix4x4 Composed(Transform t)
    {
        // System.Numerics multiplies row vectors, so the leftmost factor applies first: scale,
        // then rotation, then translation, and after that the parent's matrix.
        var local = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation)
                    * Matrix4x4.CreateTranslation(t.localPosition);
        return t.parent is null ? local : local * Composed(t.parent);
    }

    /// <summary>
    /// With the top at the origin, the bottom's world position is (1, 0, 0) + (0, 0, 1) = (1, 0,
    /// 1), the starting point for the expected values below.
    /// </summary>
    static (Transform top, Transform middle, Transform bottom) Chain()
    {
        var top = new SceneObject("top").transform;
        var middle = new SceneObject("middle", top).transform;
        var bottom = new SceneObject("bottom", middle).transform;
        middle.localPosition = new Vector3(1, 0, 0);
        bottom.localPosition = new Vector3(0, 0, 1);
        return (top, middle, bottom);
    }

    [Theory]
    [InlineData("move", 5f, 0f, 1f)]
    [InlineData("turn", -1f, 0f, -1f)]
    [InlineData("scale", 3f, 0f, 3f)]
    public void A_grandchild_follows_when_the_top_changes_after_it_was_read(string change, float x, float y, float z)
    {
        var (top, _, bottom) = Chain();
        Near(new Vector3(1, 0, 1), bottom.position);

        // Starting from (1, 0, 1), the move adds 4 to x and gives (5, 0, 1), the half turn negates
        // x and z, and the scale triples both.
        switch (change)
        {
            case "move": top.position = new Vector3(4, 0, 0); break;
            case "turn": top.eulerAngles = new Vector3(0, 180, 0); break;
            default: top.localScale = new Vector3(3, 3, 3); break;
        }

        Near(new Vector3(x, y, z), bottom.position);
    }

    [Fact]
    public void A_scale_change_above_reaches_the_lossy_scale_and_the_inverse_below()
    {
        var (top, middle, bottom) = Chain();
        Near(Vector3.One, bottom.lossyScale);
        // This read fills the cached inverse too, so the second call shows whether the scale
        // change reached it.
        Near(new Vector3(0, 0, 1), middle.InverseTransformPoint(new Vector3(1, 0, 1)));

        top.localScale = new Vector3(2, 4, 2);

        Near(new Vector3(2, 4, 2), bottom.lossyScale);
        // The middle now sits at (2, 0, 0), so the point is (0, 0, 1) away, and dividing by the
        // scale of 2 gives 0.5.
        Near(new Vector3(0, 0, 0.5f), middle.InverseTransformPoint(new Vector3(2, 0, 1)));
        // Writing a world position goes through the same inverse: (-2, 0, 6) less (2, 0, 0) is
        // (-4, 0, 6), and half of that is (-2, 0, 3).
        bottom.position = new Vector3(-2, 0, 6);
        Near(new Vector3(-2, 0, 3), bottom.localPosition);
    }

    [Fact]
    public void After_reparenting_a_child_follows_its_new_parent_and_not_the_old_one()
    {
        var (top, middle, bottom) = Chain();
        var other = new SceneObject("other").transform;
        other.position = new Vector3(0, 10, 0);
        Near(new Vector3(1, 0, 1), bottom.position);

        // With worldPositionStays false the local (0, 0, 1) is kept, so the bottom jumps to the
        // new parent at height 10.
        bottom.SetParent(other, worldPositionStays: false);
        Near(new Vector3(0, 10, 1), bottom.position);

        // Moving both former ancestors must leave the bottom alone; a leftover link to either
        // would show in the next read.
        top.position = new Vector3(50, 0, 0);
        middle.localPosition = new Vector3(7, 0, 0);
        Near(new Vector3(0, 10, 1), bottom.position);

        // A yaw of 90 degrees takes the local z offset to x, which gives (1, 10, 0).
        other.eulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(1, 10, 0), bottom.position);
    }

    [Fact]
    public void A_middle_read_between_changes_does_not_hide_a_later_change_above()
    {
        var (top, middle, bottom) = Chain();
        Near(new Vector3(1, 0, 1), bottom.position);
        middle.localPosition = new Vector3(2, 0, 0);
        // This refreshes the middle while the bottom is still stale. The change at the top must
        // then reach the bottom through that mixed state.
        Near(new Vector3(2, 0, 0), middle.position);

        top.position = new Vector3(0, 3, 0);

        Near(new Vector3(2, 3, 1), bottom.position);
    }

    [Fact]
    public void Any_mix_of_changes_and_reads_matches_the_chain_composed_afresh()
    {
        // The fixed seed makes a failing sequence repeat exactly.
        var random = new Random(7);
        var nodes = new List<Transform>();
        // Each node after the first hangs under one made earlier, so the starting tree has no
        // cycles.
        for (var i = 0; i < 8; i++)
            nodes.Add(new SceneObject("n" + i, i == 0 ? null : nodes[random.Next(i)]).transform);
        float R() => (float)(random.NextDouble() * 4 - 2);

        for (var step = 0; step < 2000; step++)
        {
            var node = nodes[random.Next(nodes.Count)];
            switch (random.Next(6))
            {
                case 0: node.localPosition = new Vector3(R(), R(), R()); break;
                case 1: node.localEulerAngles = new Vector3(R() * 40, R() * 90, R() * 40); break;
                // Factors stay between 1 and 3; a zero scale would leave no inverse for the
                // reparenting that keeps the world position.
                case 2: node.localScale = new Vector3(1 + MathF.Abs(R()), 1 + MathF.Abs(R()), 1 + MathF.Abs(R())); break;
                case 3:
                    var newParent = nodes[random.Next(nodes.Count)];
                    // Parenting under a descendant throws, so such draws are skipped.
                    if (!newParent.IsChildOf(node)) node.SetParent(newParent, worldPositionStays: random.Next(2) == 0);
                    break;
                // Draws 4 and 5 both land here, so about a third of the steps compare the cache
                // with the fresh composition.
                default:
                    var expected = Composed(node);
                    var probe = new Vector3(1, 2, 3);
                    // Float error grows with distance from the origin, so the allowance grows with
                    // it; the transformed probe point gets four times as much.
                    var tolerance = 1e-4f * (1 + expected.Translation.Length());
                    Near(expected.Translation, node.position, tolerance);
                    Near(Vector3.Transform(probe, expected), node.TransformPoint(probe), tolerance * 4);
                    break;
            }
        }
    }

    [Fact]
    public void A_fixed_collider_under_a_parent_is_found_where_the_parent_took_it_after_the_next_step()
    {
        var parent = new SceneObject("rail").transform;
        var post = new SceneObject("post", parent);
        post.transform.localPosition = new Vector3(2, 0, 0);
        post.AddComponent<SphereCollider>().radius = 0.5f;
        host.Frame();
        var found = new Collider[4];
        Assert.Equal(1, PhysicsQuery(new Vector3(2, 0, 0), found));

        parent.position = new Vector3(0, 0, 5);
        parent.localScale = new Vector3(3, 3, 3);
        // The collider's place in the physics world is brought up to date by the frame, not by the
        // assignments above.
        host.Frame();

        Assert.Equal(0, PhysicsQuery(new Vector3(2, 0, 0), found));
        // The post is now at (6, 0, 5) with radius 0.5 × 3 = 1.5. A probe 1.4 from the centre
        // would miss the unscaled radius, so the hit proves both the move and the scale.
        Assert.Equal(1, PhysicsQuery(new Vector3(6, 0, 5) + new Vector3(1.4f, 0, 0), found));
    }

    /// <summary>Overlaps of a small probe circle; the post's radius is scaled with its parent.</summary>
    static int PhysicsQuery(Vector3 at, Collider[] found) =>
        Carrom.Platform.Physics.Physics.OverlapSphere(at, 0.05f, found, ~0);

    [Fact]
    public void A_world_pose_set_at_once_lands_under_a_turned_parent_with_one_change()
    {
        var (top, _, bottom) = Chain();
        top.eulerAngles = new Vector3(0, 90, 0);
        var changes = 0;
        bottom.Changed += () => changes++;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        // Position and rotation are written together and must raise Changed once, so listeners do
        // not see a half-set pose.
        bottom.SetWorldPose(new Vector3(3, 1, -2), facing);
        Near(new Vector3(3, 1, -2), bottom.position);
        Near(Vector3.Transform(Vector3.UnitZ, facing), bottom.forward);
        Assert.Equal(1, changes);

        var turn = bottom.localRotation;
        // A null rotation leaves the local rotation untouched, hence the exact comparison instead
        // of a tolerance.
        bottom.SetWorldPose(new Vector3(0, 1, 0), null);
        Near(new Vector3(0, 1, 0), bottom.position);
        Assert.Equal(turn, bottom.localRotation);
    }

    [Fact]
    public void The_version_moves_only_when_a_world_value_went_stale()
    {
        var (top, _, bottom) = Chain();
        _ = bottom.position;
        var seen = bottom.worldVersion;

        // The top is already at zero, so this write changes nothing and must not count as a new
        // version.
        top.localPosition = Vector3.Zero;
        Assert.Equal(seen, bottom.worldVersion);

        top.localPosition = new Vector3(0, 1, 0);
        Assert.NotEqual(seen, bottom.worldVersion);
    }
}
