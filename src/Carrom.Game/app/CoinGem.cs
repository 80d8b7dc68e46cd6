using Carrom.Game.Sound;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>The top bar's coin and gem counters: they follow the wallet and count up when a reward lands.</summary>
public sealed class CoinGem : Behaviour
{
    public const float CountSeconds = CounterFx.CountSeconds;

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
        return StartCoroutine(CounterFx.CountUp(text, balance, gain, Utility.ChangeThousandsSeparator, Utility.ChangeThousandsSeparator));
    }

    public void SetSmallSize() => CounterFx.SetSmallSize(group, transform);

    public void SetLargeSize() => CounterFx.SetLargeSize(group, transform);
}
