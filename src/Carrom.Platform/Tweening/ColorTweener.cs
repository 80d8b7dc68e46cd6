/*
 * Blends a colour property towards its end value with Color.Lerp, and applies a relative change by
 * adding all four channels, alpha included, without clamping.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Platform.Tweening;

sealed class ColorTweener(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
    : Tweener<Color>(getter, setter, endValue, duration)
{
    private protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);

    private protected override Color Offset(Color value, Color change) =>
        new(value.r + change.r, value.g + change.g, value.b + change.b, value.a + change.a);
}
