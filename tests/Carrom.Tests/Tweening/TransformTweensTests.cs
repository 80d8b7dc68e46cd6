/*
 * Checks the DO... tween extensions on a Transform and how TweenManager treats them, running real
 * frames through the host. A child sits under a parent moved to x = 10, so world and local
 * coordinates differ and a tween that writes the wrong one is caught. Most tests set a frame time
 * of 0.25 s, so progress is a simple count of frames, and use linear easing so that values can be
 * worked out by hand.
 */
using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Tests.Support;

namespace Carrom.Tests.Tweening;

public sealed class TransformTweensTests : EngineTest
{
    readonly Transform parent = new SceneObject("parent").transform;
    readonly Transform transform;

    public TransformTweensTests()
    {
        parent.position = new Vector3(10f, 0f, 0f);
        transform = new SceneObject("stick", parent).transform;
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each row holds a tween of one second, the property to read and its value at half time. The
    /// child starts at world x = 10 and local x = 0, so DOMoveX to 12 reads 11 while DOLocalMove to
    /// 2 reads 1.
    /// </summary>
    public static TheoryData<Func<Transform, Tween>, Func<Transform, Vector3>, Vector3> Moves() => new()
    {
        { t => t.DOMove(new Vector3(12f, 2f, 0f), 1f), t => t.position, new Vector3(11f, 1f, 0f) },
        { t => t.DOLocalMove(new Vector3(2f, 2f, 0f), 1f), t => t.localPosition, new Vector3(1f, 1f, 0f) },
        { t => t.DOMoveX(12f, 1f), t => t.position, new Vector3(11f, 0f, 0f) },
        { t => t.DOMoveY(2f, 1f), t => t.position, new Vector3(10f, 1f, 0f) },
        { t => t.DOLocalMoveZ(-10f, 1f), t => t.localPosition, new Vector3(0f, 0f, -5f) },
        { t => t.DOScale(3f, 1f), t => t.localScale, new Vector3(2f) },
        { t => t.DOScale(new Vector3(1f, 3f, 1f), 1f), t => t.localScale, new Vector3(1f, 2f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Transform_tweens_move_their_property_halfway_in_half_the_time(
        Func<Transform, Tween> start, Func<Transform, Vector3> read, Vector3 halfway)
    {
        start(transform).SetEase(Ease.Linear);
        host.FrameTime = 0.25f;
        host.Frames(2);
        Near(halfway, read(transform));
    }

    [Fact]
    public void Shortest_rotation_takes_the_short_way_round()
    {
        transform.localEulerAngles = new Vector3(0f, 350f, 0f);
        transform.DOLocalRotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        host.FrameTime = 0.25f;
        host.Frames(3);
        // From 350 to 10 the short way is +20 degrees, and three quarters of that gives 365, read
        // as 5. The long way would give 95.
        Assert.Equal(5f, transform.localEulerAngles.Y, 1e-2f);
    }

    [Fact]
    public void Full_angle_rotation_spins_a_whole_turn_endlessly()
    {
        // SetUpdate(true) keeps the tween running on unscaled time, which matters because
        // timeScale is set to 0 below.
        transform.DORotate(new Vector3(0f, 0f, -360f), 1f, RotateMode.FullAngle)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
        Time.timeScale = 0f;
        host.FrameTime = 0.25f;
        host.Frames(9);
        // Nine frames make 2.25 turns of -360, leaving -90, which reads as 270.
        Assert.Equal(270f, transform.eulerAngles.Z, 1e-2f);
    }

    [Fact]
    public void Rotate_quaternion_slerps_the_world_rotation()
    {
        transform.DORotateQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f * MathF.PI / 3f), 1f).SetEase(Ease.Linear);
        host.FrameTime = 0.25f;
        host.Frames(2);
        // Half of the 120 degree turn is 60, compared through the forward vector because a
        // quaternion and its negative are the same rotation.
        Near(Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 3f)), transform.forward);
    }

    [Fact]
    public void Transform_tweens_are_killed_by_their_transform()
    {
        transform.DOLocalMove(Vector3.One, 1f);
        transform.DOScale(2f, 1f);
        // Both tweens are found by their transform, and completing them puts the end values in
        // place without a frame being run.
        Assert.Equal(2, TweenManager.Kill(transform, complete: true));
        Near(Vector3.One, transform.localPosition);
        Near(new Vector3(2f), transform.localScale);
    }

    [Fact]
    public void A_failing_callback_stops_its_tween_only()
    {
        var errors = new List<Exception>();
        // Collects the failure instead of letting the host throw it, so frames can go on.
        Engine.ExceptionHandler = errors.Add;
        var failing = transform.DOMoveX(20f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        var other = parent.DOLocalMove(Vector3.Zero, 1f).SetEase(Ease.Linear);
        host.FrameTime = 0.25f;
        host.Frames(2);
        Assert.Single(errors);
        Assert.True(failing.IsKilled);
        // The parent is halfway from 10 to 0 after two frames, untouched by the failure in the
        // first.
        Near(new Vector3(5f, 0f, 0f), parent.position);
    }

    [Fact]
    public void A_rethrown_failure_does_not_make_other_tweens_run_twice()
    {
        // A tween of no length finishes in the same frame that throws, so the manager has a
        // finished and a failing tween to deal with at once.
        transform.DOScale(2f, 0f);
        var measured = parent.DOMoveX(0f, 1f).SetEase(Ease.Linear);
        transform.DOMoveY(1f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        host.FrameTime = 0.25f;
        Assert.Throws<InvalidOperationException>(host.Frame);
        host.Frames(2);
        // Three frames, counting the one that threw, move the parent 7.5 of its 10 units. A
        // repeated update would leave it lower, a skipped one higher.
        Assert.Equal(2.5f, parent.position.X, 1e-4f);
    }
}
