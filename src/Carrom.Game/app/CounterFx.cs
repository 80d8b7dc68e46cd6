using System.Collections;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>What the top bar's counters (coins and gems, stars and crowns) do alike: count up to a gain, and shrink or grow.</summary>
public static class CounterFx
{
    public const float CountSeconds = 0.5f;

    /// <summary>
    /// Counts the text up from <paramref name="total"/> − <paramref name="gain"/> to the total over half a
    /// second, showing the running value with <paramref name="running"/> and the total with <paramref name="final"/>.
    /// </summary>
    public static IEnumerator CountUp(Label text, int total, int gain, Func<int, string> running, Func<int, string> final)
    {
        float counter = total - gain;
        Tween.To(() => counter, v => counter = v, total, CountSeconds).SetEase(Ease.Linear);
        var end = Time.time + CountSeconds;
        while (Time.time < end)
        {
            text.text = running((int)counter);
            yield return null;
        }
        text.text = final(total);
    }

    public static void SetSmallSize(CanvasGroup group, Transform transform)
    {
        Kill(group, transform);
        group.FadeTo(0.5f, 0.25f).SetEase(Ease.OutCubic);
        transform.ScaleTo(0.9f, 0.25f).SetEase(Ease.OutCubic);
    }

    public static void SetLargeSize(CanvasGroup group, Transform transform)
    {
        Kill(group, transform);
        group.FadeTo(1f, 0.25f).SetEase(Ease.OutCubic);
        transform.ScaleTo(1f, 0.2f).SetEase(Ease.InOutCubic);
    }

    static void Kill(CanvasGroup group, Transform transform)
    {
        TweenManager.Kill(group);
        TweenManager.Kill(transform);
    }
}
