/*
 * Supplies the float arithmetic behind the generic tweener.
 */
namespace Carrom.Platform.Tweening;

sealed class FloatTweener(Func<float> getter, Action<float> setter, float endValue, float duration)
    : Tweener<float>(getter, setter, endValue, duration)
{
    /// <summary>
    /// Does not clamp t: 0 to 10 at 1.1 gives 11, so overshooting eases work.
    /// </summary>
    private protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    private protected override float Offset(float value, float change) => value + change;
}
