/*
 * Puts a settable clock and a fixed random seed in place before a bonus case runs, and builds the
 * assets manager and chests that the reward popups rely on.
 */
using Carrom.Game.Economy;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.App;

namespace Carrom.Tests.Bonus;

/// <summary>Home with the reward sets loaded, on a clock that moves only when a case moves it.</summary>
public abstract class BonusTest : HomeTest
{
    protected readonly ManualClock clock = new(new DateTime(2026, 12, 18, 10, 0, 0, DateTimeKind.Local));
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the clock in force
    /// before it is replaced.
    /// </summary>
    readonly IClock systemClock = Clock.Current;

    protected BonusTest()
    {
        Clock.Current = clock;
        Rng.Seed(7);
        new SceneObject("AssetsManager").AddComponent<AssetsManager>();
        ChestsBuilder.Build();
    }

    protected static Popup_RewardGet Rewards => ChestsManager.Instance!.popupRewardGet;

    public override void Dispose()
    {
        // The current clock is static and would otherwise leak the manual one into later tests.
        Clock.Current = systemClock;
        base.Dispose();
    }

    protected void At(int day, int hour, int minute) => clock.Set(new DateTime(2026, 12, day, hour, minute, 0, DateTimeKind.Local));
}
