/*
 * Fixes the transform conventions the rest of the code relies on: how parents combine with
 * children, which way yaw turns, how angles convert and how children are found by path. Each test
 * builds a small tree of scene objects, sets local or world values, and compares what the other
 * view gives back. Positions are compared by distance, because rotations leave small float errors.
 */
using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Scenes;

public sealed class TransformTests : EngineTest
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Child_world_values_follow_the_parent_and_survive_reparenting()
    {
        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent).transform;
        child.localPosition = new Vector3(0, 0, 1);

        // The local z offset is doubled by the scale and turned to x by the yaw: 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(1, 0, 0), child.forward);

        // Without the second argument the world pose is kept, so the parent's scale of 2 moves
        // into the child's own local scale.
        child.SetParent(null);
        Near(new Vector3(12, 0, 0), child.position);
        Near(new Vector3(2, 2, 2), child.localScale);

        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(0, 0, 1), child.localPosition);
    }

    [Fact]
    public void Setting_world_position_under_a_rotated_parent_lands_there()
    {
        var parent = new SceneObject("parent").transform;
        parent.eulerAngles = new Vector3(0, 45, 0);
        parent.position = new Vector3(1, 2, 3);
        var child = new SceneObject("child", parent).transform;
        child.position = new Vector3(-4, 0.55f, 4.32f);
        Near(new Vector3(-4, 0.55f, 4.32f), child.position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 180, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(90, 0, 0)]
    [InlineData(350, 200, 5)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var t = new SceneObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        var back = t.eulerAngles;
        var again = EulerAngles.ToQuaternion(back);
        // Different angle triples can describe one rotation, so the rotations are compared. The
        // absolute value is needed because a quaternion and its negative are the same turn.
        Assert.True(MathF.Abs(Quaternion.Dot(again, t.rotation)) > 0.9999f, $"{back} does not give back ({x}, {y}, {z})");
        // At a pitch of 90 degrees yaw and roll turn about the same axis, so the triple need not
        // come back as given. The bound also leaves out the 350 degree case, which is covered by
        // the rotation check alone.
        if (x < 89) Near(new Vector3(x, y, z), back, 0.05f);
    }

    [Fact]
    public void Yaw_turns_forward_from_z_toward_x()
    {
        var t = new SceneObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.forward);
        // Forward moves from z to x, and right moves from x to negative z along with it.
        Near(-Vector3.UnitZ, t.right);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var t = new SceneObject("t").transform;
        t.position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(-3, 0, 1));
        Near(-Vector3.UnitX, t.forward);
        // The target lies toward negative x, and the angle is reported as 270 rather than -90.
        Assert.Equal(270f, t.eulerAngles.Y, 2);
    }

    [Fact]
    public void Find_walks_a_path_of_names()
    {
        var root = new SceneObject("root").transform;
        var ring = new SceneObject("guideColRing", root).transform;
        var mesh = new SceneObject("mesh", ring).transform;
        Assert.Same(mesh, root.Find("guideColRing/mesh"));
        Assert.Null(root.Find("guideColRing/missing"));
        // A name is matched against direct children at each step of the path, so a grandchild is
        // not found by its bare name.
        Assert.Null(root.Find("mesh"));
    }

    [Fact]
    public void Parenting_under_a_descendant_is_refused()
    {
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b", a).transform;
        // Accepting this would close a loop, and walking up the parents would never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
