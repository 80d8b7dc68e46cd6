using System.Globalization;
using Carrom.Game.App;
using Carrom.Game.Sound;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Levels;

/// <summary>The top bar's star and crown counters: the ladder's totals, counting up when stars or crowns land.</summary>
public sealed class StarCrown : Behaviour
{
    public Label textStar = null!, textCrown = null!;
    /// <summary>Fades and scales both counters together.</summary>
    public CanvasGroup group = null!;

    Coroutine? starCount, crownCount;

    public void Show() => gameObject.SetActive(true);
    public void Hide() => gameObject.SetActive(false);

    public void SetStar() => textStar.text = Utility.ChangeThousandsSeparator(StatsData.LevelStars_Total);
    public void SetCrown() => textCrown.text = Utility.ChangeThousandsSeparator(StatsData.LevelCrown_Total);

    /// <summary>A gain of <paramref name="value"/> stars already in the total: count the text up to it.</summary>
    public void SetStar(int value) => starCount = CountUp(starCount, textStar, StatsData.LevelStars_Total, value);

    public void SetCrown(int value) => crownCount = CountUp(crownCount, textCrown, StatsData.LevelCrown_Total, value);

    Coroutine? CountUp(Coroutine? running, Label text, int total, int gain)
    {
        StopCoroutine(running);
        // The count runs with separators and lands on the plain total.
        return StartCoroutine(CounterFx.CountUp(text, total, gain, Utility.ChangeThousandsSeparator, Plain));
    }

    static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void SetSmallSize() => CounterFx.SetSmallSize(group, transform);

    public void SetLargeSize() => CounterFx.SetLargeSize(group, transform);
}
