using System.Collections;
using Carrom.Game.Sound;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>The top bar's coin and gem counters: they follow the wallet and count up when a reward lands.</summary>
public sealed class CoinGem : Behaviour
{
    public const float CountSeconds = 0.5f;

    public Label textCoin = null!, textGem = null!;
    /// <summary>Fades and scales both counters together.</summary>
    public CanvasGroup group = null!;

    Coroutine? coinCount, gemCount;

    protected override void Awake()
    {
        StatsData.CoinsChanged += OnCoinsChanged;
        StatsData.GemsChanged += OnGemsChanged;
    }

    protected override void OnDestroy()
    {
        StatsData.CoinsChanged -= OnCoinsChanged;
        StatsData.GemsChanged -= OnGemsChanged;
    }

    void OnCoinsChanged(int _) => SetCoin();
    void OnGemsChanged(int _) => SetGem();

    public void Show() => gameObject.SetActive(true);
    public void Hide() => gameObject.SetActive(false);

    public void SetCoin() => textCoin.text = Utility.ChangeThousandsSeparator(StatsData.Coins);
    public void SetGem() => textGem.text = Utility.ChangeThousandsSeparator(StatsData.Gems);

    /// <summary>A gain of <paramref name="value"/> coins already in the balance: count the text up to it.</summary>
    public void SetCoin(int value) => coinCount = CountUp(coinCount, textCoin, StatsData.Coins, value);

    public void SetGem(int value) => gemCount = CountUp(gemCount, textGem, StatsData.Gems, value);

    Coroutine? CountUp(Coroutine? running, Label text, int balance, int gain)
    {
        // A newer gain takes over the text; two count-ups would fight over it.
        StopCoroutine(running);
        return StartCoroutine(Count(text, balance, gain));
    }

    static IEnumerator Count(Label text, int balance, int gain)
    {
        float counter = balance - gain;
        Tween.To(() => counter, v => counter = v, balance, CountSeconds).SetEase(Ease.Linear);
        var end = Time.time + CountSeconds;
        while (Time.time < end)
        {
            text.text = Utility.ChangeThousandsSeparator((int)counter);
            yield return null;
        }
        text.text = Utility.ChangeThousandsSeparator(balance);
    }

    public void SetSmallSize()
    {
        KillSizeTweens();
        group.FadeTo(0.5f, 0.25f).SetEase(Ease.OutCubic);
        transform.ScaleTo(0.9f, 0.25f).SetEase(Ease.OutCubic);
    }

    public void SetLargeSize()
    {
        KillSizeTweens();
        group.FadeTo(1f, 0.25f).SetEase(Ease.OutCubic);
        transform.ScaleTo(1f, 0.2f).SetEase(Ease.InOutCubic);
    }

    void KillSizeTweens()
    {
        TweenManager.Kill(group);
        TweenManager.Kill(transform);
    }
}
