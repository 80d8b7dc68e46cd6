using System.Numerics;

namespace Carrom.Platform.Tweening;

sealed class QuaternionTweener(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
    : Tweener<Quaternion>(getter, setter, endValue, duration)
{
    // Slerp follows the great circle for any t, so overshooting eases and incremental loops keep turning
    // the same way.
    private protected override Quaternion Interpolate(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    /// <summary>A relative rotation turns the start by the change in the object's own frame.</summary>
    private protected override Quaternion Offset(Quaternion value, Quaternion change) => value * change;
}
