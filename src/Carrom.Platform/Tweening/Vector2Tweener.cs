/*
 * Supplies the Vector2 arithmetic that the base tweener uses to start and render.
 */
using System.Numerics;

namespace Carrom.Platform.Tweening;

sealed class Vector2Tweener(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
    : Tweener<Vector2>(getter, setter, endValue, duration)
{
    /// <summary>
    /// Leaves t unclamped, so incremental loops can pass the end: 0 to 10 at t 1.5 gives 15.
    /// </summary>
    private protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Turns a relative change into an absolute end value at start.
    /// </summary>
    private protected override Vector2 Offset(Vector2 value, Vector2 change) => value + change;
}
