/*
 * Supplies the vector arithmetic with which the base tweener moves a value in a straight line.
 */
using System.Numerics;

namespace Carrom.Platform.Tweening;

sealed class Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
    : Tweener<Vector3>(getter, setter, endValue, duration)
{
    /// <summary>
    /// Leaves t unclamped because incremental loops pass values above 1: from 0 to 10, 1.5 gives
    /// 15.
    /// </summary>
    private protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Runs once at start, for relative tweens only.
    /// </summary>
    private protected override Vector3 Offset(Vector3 value, Vector3 change) => value + change;
}
