/*
 * Builds tweens that read and write a transform through a pair of closures, and ties each one to
 * that transform with SetTarget. The single-axis moves share MoveAxis, which animates one float
 * and leaves the other two components as it finds them. Rotations take one of two routes: the
 * shortest arc interpolates quaternions, while FullAngle interpolates the Euler angles as a plain
 * vector, so turns past 180 degrees are kept.
 */
using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Platform.Tweening;

/// <summary>Tweens of a transform's position, rotation and scale; each is killed by <c>Kill(transform)</c>.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration) =>
        MoveAxis(transform, world: true, axis: 0, endValue, duration);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration) =>
        MoveAxis(transform, world: true, axis: 1, endValue, duration);

    public static Tweener<float> DOMoveZ(this Transform transform, float endValue, float duration) =>
        MoveAxis(transform, world: true, axis: 2, endValue, duration);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration) =>
        MoveAxis(transform, world: false, axis: 0, endValue, duration);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration) =>
        MoveAxis(transform, world: false, axis: 1, endValue, duration);

    public static Tweener<float> DOLocalMoveZ(this Transform transform, float endValue, float duration) =>
        MoveAxis(transform, world: false, axis: 2, endValue, duration);

    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Tween.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// Spreads one factor over the three axes, so 1.5 becomes (1.5, 1.5, 1.5) and any uneven scale
    /// ends up uniform.
    /// </summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>Turns the world rotation to <paramref name="endValue"/>, Euler degrees.</summary>
    public static Tweener DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullAngle
            ? Tween.To(() => transform.eulerAngles, v => transform.eulerAngles = v, endValue, duration).SetTarget(transform)
            : transform.DORotateQuaternion(EulerAngles.ToQuaternion(endValue), duration);

    /// <summary>Turns the local rotation to <paramref name="endValue"/>, Euler degrees.</summary>
    public static Tweener DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.FullAngle
            ? Tween.To(() => transform.localEulerAngles, v => transform.localEulerAngles = v, endValue, duration).SetTarget(transform)
            : Tween.To(() => transform.localRotation, v => transform.localRotation = v, EulerAngles.ToQuaternion(endValue), duration).SetTarget(transform);

    /// <summary>
    /// DORotate comes here for its shortest arc. A quaternion holds an orientation and not a count
    /// of turns, so 360 degrees about z gives no visible spin.
    /// </summary>
    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion endValue, float duration) =>
        Tween.To(() => transform.rotation, v => transform.rotation = v, endValue, duration).SetTarget(transform);

    /// <summary>
    /// The axis is a Vector3 index, 0 for x, 1 for y and 2 for z; another value would throw once
    /// the getter or setter runs.
    /// </summary>
    static Tweener<float> MoveAxis(Transform transform, bool world, int axis, float endValue, float duration)
    {
        Vector3 Get() => world ? transform.position : transform.localPosition;
        void Set(float value)
        {
            // Read afresh on each write, so tweens on different axes can run together without
            // undoing each other. From (1, 2, 3), axis 1 and value 5 write back (1, 5, 3).
            var v = Get();
            v[axis] = value;
            // Vector3 is a struct, so v is a copy and must be assigned back whole for the
            // transform to move.
            if (world) transform.position = v;
            else transform.localPosition = v;
        }
        return Tween.To(() => Get()[axis], Set, endValue, duration).SetTarget(transform);
    }
}
