/*
 * Plays the spin wheel from the home scene, with the stored day and spin count in preferences
 * deciding whether a spin is free and what it costs. A typical case sets those values and the
 * clock, opens the wheel, presses spin, and steps the host until the win is handed to the reward
 * popup. Confirming there brings the wheel back at its next price. Stored values and the random
 * seed must be set before the step that reads them, and prizes are overwritten on the slots when a
 * case must not depend on the draw.
 */
using System.Globalization;
using Carrom.Game.Economy;
using Carrom.Game.Profile;
using Carrom.Platform.Input;
using Carrom.Platform.Preferences;
using Carrom.Platform.Services;

namespace Carrom.Tests.Bonus;

/// <summary>The spin wheel on a manual clock: the daily free spin, the rising price, the slots and the landing.</summary>
public sealed class SpinWheelTests : BonusTest
{
    Popup_SpinWheel Wheel => Home.popupSpinWheel;

    void OpenWheel()
    {
        Open(Info.scene_home);
        Home.Click_SpinWheel();
    }

    /// <summary>Spins and lets the wheel come to rest and hand its win over.</summary>
    void SpinToTheEnd()
    {
        Wheel.OnSpinButtonPressed();
        // Eight seconds cover both the turning and the hand-over; the landing case expects the
        // wheel itself to stop within six.
        host.Seconds(8f);
    }

    /// <summary>Spins, then confirms the reward, which brings the wheel back.</summary>
    void SpinAndConfirm()
    {
        SpinToTheEnd();
        Rewards.Click_Okay();
    }

    [Fact]
    public void The_first_opening_ever_is_free_and_resets_the_days_count()
    {
        // A leftover count without a stored day: the opening must clear it.
        Prefs.SetInt(PrefKeys.num_spins, 4);

        OpenWheel();

        Assert.True(Wheel.isFreeSpin);
        Assert.Equal(0, Prefs.GetInt(PrefKeys.num_spins));
        Assert.True(Wheel.freeHolder.activeSelf);
        Assert.False(Wheel.paidHolder.activeSelf);
    }

    /// <summary>Every slot pays coins, so gems change only by the price.</summary>
    void CoinsOnly()
    {
        foreach (var slot in Wheel.itemsList) slot.Set(new RewardItem { rewardId = "c", itemType = ITEM_TYPE.COIN, itemValue = 100 });
    }

    [Fact]
    public void After_the_free_spin_the_price_is_25_then_75_and_each_paid_spin_takes_its_gems()
    {
        StatsData.Gems = 200;
        OpenWheel();
        CoinsOnly();

        SpinAndConfirm();
        Assert.Equal((false, "25", 200), (Wheel.isFreeSpin, Wheel.costText.text, StatsData.Gems));

        // The wheel has been reopened since the slots were last set, so they are set to coins
        // again; a gem prize would upset the count below.
        CoinsOnly();
        SpinAndConfirm();
        // 200 gems less the price of 25 leaves 175, and the following spin is offered at 75.
        Assert.Equal(("75", 175), (Wheel.costText.text, StatsData.Gems));
    }

    [Fact]
    public void The_day_is_stored_at_midnight_in_the_invariant_form()
    {
        // One minute before midnight shows that the time of day is dropped. The day is written as
        // soon as spin is pressed, without waiting for the wheel to rest.
        At(18, 23, 59);
        OpenWheel();

        Wheel.OnSpinButtonPressed();

        Assert.Equal("12/18/2026 00:00:00", Prefs.GetString(PrefKeys.date_last_spin));
    }

    [Fact]
    public void A_spin_at_23_59_leaves_the_next_day_free_at_00_01()
    {
        At(18, 23, 59);
        OpenWheel();
        SpinAndConfirm();
        Wheel.Click_Home();

        // Just two minutes have passed, so the free spin follows the calendar day and not a
        // 24-hour wait.
        At(19, 0, 1);
        Home.Click_SpinWheel();

        Assert.True(Wheel.isFreeSpin);
    }

    /// <summary>A culture that writes day first, with dots for both separators (as many do).</summary>
    static CultureInfo DayFirstWithDots()
    {
        // The invariant culture is read-only; a clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var format = culture.DateTimeFormat;
        (format.ShortDatePattern, format.LongTimePattern, format.DateSeparator, format.TimeSeparator) = ("dd/MM/yyyy", "HH:mm:ss", ".", ".");
        return culture;
    }

    [Fact]
    public void The_stored_day_reads_and_writes_the_same_under_another_culture()
    {
        Prefs.SetString(PrefKeys.date_last_spin, "12/18/2026 00:00:00");
        Prefs.SetInt(PrefKeys.num_spins, 2);
        At(18, 22, 0);
        CultureInfo.CurrentCulture = DayFirstWithDots();
        // Guards the case itself: if this culture wrote dates like the invariant one, the checks
        // below would prove nothing.
        Assert.NotEqual("12/18/2026 00:00:00", new DateTime(2026, 12, 18).ToString(CultureInfo.CurrentCulture));

        OpenWheel();
        Wheel.OnSpinButtonPressed();

        // Two spins already counted on the same day give the price of 75. Had the stored day
        // failed to parse, the spin would be free.
        Assert.Equal(("75", false), (Wheel.costText.text, Wheel.isFreeSpin));
        Assert.Equal("12/18/2026 00:00:00", Prefs.GetString(PrefKeys.date_last_spin));
    }

    [Theory]
    [InlineData("18.12.2026 00:00:00")]
    [InlineData("garbage")]
    [InlineData("")]
    public void An_unreadable_day_means_the_spin_is_free(string stored)
    {
        // The count of 3 would mean a paid spin if the day were readable, so a free one shows that
        // the text was rejected. The dotted form is a real date, but not in the stored format.
        Prefs.SetString(PrefKeys.date_last_spin, stored);
        Prefs.SetInt(PrefKeys.num_spins, 3);

        OpenWheel();

        Assert.True(Wheel.isFreeSpin);
    }

    /// <summary>
    /// Today's date alone rules out the free spin, even with a count of 0; the price then starts at
    /// 25.
    /// </summary>
    [Fact]
    public void A_day_with_no_spins_counted_still_costs_25()
    {
        Prefs.SetString(PrefKeys.date_last_spin, "12/18/2026 00:00:00");
        Prefs.SetInt(PrefKeys.num_spins, 0);

        OpenWheel();

        Assert.Equal((false, 25), (Wheel.isFreeSpin, Wheel.spinCost));
    }

    [Fact]
    public void Without_enough_gems_a_paid_spin_is_refused_and_nothing_changes()
    {
        Prefs.SetString(PrefKeys.date_last_spin, "12/18/2026 00:00:00");
        Prefs.SetInt(PrefKeys.num_spins, 1);
        // One gem short of the 25 that a count of 1 asks for.
        StatsData.Gems = 24;
        OpenWheel();

        Wheel.OnSpinButtonPressed();

        Assert.Equal(Popup_SpinWheel.NotEnoughGems, loading.textToast.text);
        Assert.Equal((24, 1, false), (StatsData.Gems, Prefs.GetInt(PrefKeys.num_spins), Wheel.isSpinning));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ten_thousand_seeded_fills_never_show_more_than_two_empty_slots(bool free)
    {
        OpenWheel();
        Wheel.isFreeSpin = free;
        var most = 0;
        for (var fill = 0; fill < 10_000; fill++)
        {
            // Seeding by the loop number makes a failing fill repeatable.
            Rng.Seed(fill);
            // The flag is cleared before assigning so that the slots are filled anew on this pass.
            Wheel.hasItems = false;
            Wheel.AssignItems();
            most = Math.Max(most, Wheel.itemsList.Count(slot => slot.itemType == ITEM_TYPE.NONE));
        }
        // Equality checks two things: the limit is not exceeded in any fill, and some fill does
        // reach it.
        Assert.Equal(Popup_SpinWheel.MaxEmptySlots, most);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_wheel_comes_to_rest_with_the_drawn_slot_under_the_pointer(int seed)
    {
        OpenWheel();
        // Seeded after opening, so the seed governs the draw of the spin and not the filling of
        // the slots.
        Rng.Seed(seed);
        var turns = new List<float>();

        Wheel.OnSpinButtonPressed();
        // The cap of 360 frames keeps a wheel that will not stop from hanging the test; the check
        // after the loop then fails.
        for (var frame = 0; frame < 60 * 6 && Wheel.wheel.IsTurning; frame++)
        {
            host.Frame();
            turns.Add(Wheel.wheel.turn);
        }

        Assert.False(Wheel.wheel.IsTurning);
        Assert.Equal(Wheel.selectedItem, Wheel.wheel.SlotUnderPointer);
        // The turn runs downwards and C#'s remainder keeps the sign, so it is brought into 0 to
        // 360 first: -30 becomes 330.
        Assert.Equal(SpinWheel.RestTurn(Wheel.selectedItem), ((Wheel.wheel.turn % 360f) + 360f) % 360f, 2);
        // Weighty: it turns one way only, and its last second covers far less than its first.
        Assert.All(turns.Zip(turns.Skip(1)), step => Assert.True(step.Second <= step.First));
        Assert.True(Math.Abs(turns[^1] - turns[^60]) < Math.Abs(turns[59] - turns[0]));
    }

    [Fact]
    public void A_tick_sounds_for_every_slot_edge_that_passes_the_pointer()
    {
        OpenWheel();
        // Taken before the spin, as the expected ticks are the edges between this angle and the
        // final one.
        var start = Wheel.wheel.turn;
        Wheel.OnSpinButtonPressed();
        var ticks = 0;
        while (Wheel.wheel.IsTurning)
        {
            // Whatever sounded before this frame plays out (the music loops on), so new voices are this frame's ticks.
            mixer.Mix(new float[8192]);
            // The difference in voices across one frame is the number of ticks that frame started,
            // which may be more than one while the wheel is fast.
            var before = mixer.ActiveVoiceCount;
            host.Frame();
            ticks += mixer.ActiveVoiceCount - before;
        }

        // Edges lie half a slot away from the slot centres, hence the half-slot shift before
        // rounding down. A turn of 0.4 slots gives 0 and one of 0.6 gives 1, so one edge has
        // passed.
        static int Edge(float turn) => (int)MathF.Floor((turn + SpinWheel.SlotAngle / 2f) / SpinWheel.SlotAngle);
        Assert.Equal(Math.Abs(Edge(Wheel.wheel.turn) - Edge(start)), ticks);
        // At least four full turns' worth of ticks, so a wheel that barely moves cannot pass.
        Assert.True(ticks >= 4 * SpinWheel.Slots);
    }

    [Fact]
    public void A_win_is_paid_in_the_reward_popup_whose_confirmation_reopens_the_wheel_at_the_next_price()
    {
        OpenWheel();
        var coins = StatsData.Coins;
        // With the same prize on all slots the result does not depend on where the wheel lands.
        foreach (var slot in Wheel.itemsList) slot.Set(new RewardItem { rewardId = "test", itemType = ITEM_TYPE.COIN, itemValue = 321 });

        SpinToTheEnd();
        Assert.Equal(coins + 321, StatsData.Coins);
        Assert.False(Wheel.parent.activeSelf);
        Assert.True(Rewards.parent.activeSelf);
        Assert.Equal(321, Assert.Single(Rewards.rewardsList).dataSet!.itemValue);

        Rewards.Click_Okay();
        Assert.True(Wheel.parent.activeSelf);
        Assert.Equal((false, "25"), (Wheel.isFreeSpin, Wheel.costText.text));
        // The coins were paid before the confirmation, which must not pay them a second time.
        Assert.Equal(coins + 321, StatsData.Coins);
    }

    [Fact]
    public void Landing_on_an_empty_slot_says_better_luck_next_time_and_shows_the_empty_reward_popup()
    {
        OpenWheel();
        // The value of 1 would show up in the coins if an empty slot were paid out.
        var empty = new RewardItem { rewardId = "nothing", itemType = ITEM_TYPE.NONE, itemValue = 1 };
        foreach (var slot in Wheel.itemsList) slot.Set(empty);
        var coins = StatsData.Coins;

        SpinToTheEnd();

        Assert.Equal(Popup_SpinWheel.BetterLuck, loading.textToast.text);
        Assert.Equal(coins, StatsData.Coins);
        Assert.True(Rewards.noCard.activeSelf);
        Rewards.Click_Okay();
        Assert.True(Wheel.parent.activeSelf);
    }

    [Fact]
    public void Going_back_mid_spin_loses_the_reward_and_the_spin()
    {
        OpenWheel();
        var coins = StatsData.Coins;
        CoinsOnly();

        Wheel.OnSpinButtonPressed();
        host.Seconds(1f);
        using (var script = new InputScript()) script.Tap(Key.Escape).Wait(2).Play(host);
        // Longer than a whole spin takes, so a payout still pending after the exit would show up
        // here.
        host.Seconds(8f);

        Assert.Equal(Popup_SpinWheel.SpinLost, loading.textToast.text);
        Assert.Equal(coins, StatsData.Coins);
        Assert.False(Wheel.parent.activeSelf);
        // The abandoned spin stays counted, so reopening the wheel on the same day finds no free
        // spin.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.num_spins));
        Home.Click_SpinWheel();
        Assert.False(Wheel.isFreeSpin);
    }
}
