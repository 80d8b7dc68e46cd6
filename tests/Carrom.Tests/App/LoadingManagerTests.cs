/*
 * Checks the two toasts and the loading overlay of the loading manager by stepping host time and
 * reading panel positions. A toast is fully shown at Y 0 and gone at its kind's hidden Y. Tests
 * that apply to both toasts take a Kind, which small helpers turn into the matching call, panel,
 * label and hidden position.
 */
using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Tests.App;

public sealed class LoadingManagerTests : ShellTest
{
    public enum Kind { Sliding, Blocking }

    void Show(Kind kind, string text, float seconds)
    {
        if (kind == Kind.Sliding) loading.SetToast(text, seconds);
        else loading.SetBlockingToast(text, seconds);
    }

    RectTransform Panel(Kind kind) => kind == Kind.Sliding ? loading.toast : loading.blockingToast;
    Label Text(Kind kind) => kind == Kind.Sliding ? loading.textToast : loading.textBlockingToast;
    /// <summary>
    /// Each kind rests at its own hidden height, so the two must not be compared against one shared
    /// value.
    /// </summary>
    static float HiddenY(Kind kind) => kind == Kind.Sliding ? LoadingManager.ToastHiddenY : LoadingManager.BlockingToastHiddenY;

    [Theory]
    [InlineData(Kind.Sliding)]
    [InlineData(Kind.Blocking)]
    public void A_second_toast_snaps_the_first_away_and_stays_for_its_own_time(Kind kind)
    {
        Show(kind, "first", 1f);
        host.Seconds(0.9f);
        Show(kind, "second", 1f);
        Assert.Equal("second", Text(kind).text);
        // Compared exactly and before any frame passes: the second call itself must put the panel
        // back at its start.
        Assert.Equal(HiddenY(kind), Panel(kind).anchoredPosition.Y);

        // Past the first toast's time, the second is still up.
        host.Seconds(0.6f);
        // This is 1.5 s after the first toast, which had 1 s, but just 0.6 s into the second. The
        // next step reaches 1.3 s, enough for its 1 s stay and the slide out.
        Assert.Equal(0f, Panel(kind).anchoredPosition.Y, 1);
        host.Seconds(0.7f);
        Assert.Equal(HiddenY(kind), Panel(kind).anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_toast_shown_while_the_last_one_slides_away_stays_on_screen()
    {
        loading.SetToast("first", 0.5f);
        // At 0.55 s the 0.5 s toast has begun to leave, so a slide still running could drag the
        // second one off screen.
        host.Seconds(0.55f);
        loading.SetToast("second", 1.5f);
        host.Seconds(0.5f);
        Assert.Equal(0f, loading.toast.anchoredPosition.Y, 1);
    }

    [Fact]
    public void The_two_kinds_are_independent()
    {
        loading.SetBlockingToast("Ad Break", 1.5f);
        loading.SetToast("COMPLETE!", 1.5f);
        host.Seconds(0.5f);
        // Replaces the sliding toast while the blocking one is 0.5 s into its 1.5 s; text,
        // position and dim of the latter must not change.
        loading.SetToast("You Lost!", 1f);
        host.Seconds(0.3f);

        Assert.Equal("Ad Break", loading.textBlockingToast.text);
        Assert.Equal(0f, loading.blockingToast.anchoredPosition.Y, 1);
        Assert.Equal(LoadingManager.BlockingDimAlpha, loading.blockingToastBg.color.a, 2);
        Assert.Equal(0f, loading.toast.anchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(Kind.Sliding)]
    [InlineData(Kind.Blocking)]
    public void Toasts_leave_on_real_time_while_the_game_is_paused(Kind kind)
    {
        // With a time scale of zero, scaled time stands still, so a toast timed by it would never
        // leave.
        Time.timeScale = 0f;
        Show(kind, "paused", 0.5f);
        for (var i = 0; i < 60; i++) host.Frame();
        Assert.Equal(HiddenY(kind), Panel(kind).anchoredPosition.Y, 1);
    }

    [Fact]
    public void The_blocking_dim_takes_taps_only_while_up()
    {
        loading.SetBlockingToast("Purchase Successful", 0.5f);
        Assert.True(loading.blockingToastBg.gameObject.activeSelf);
        host.Seconds(0.8f);
        Assert.False(loading.blockingToastBg.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void The_overlay_shows_exactly_one_backdrop(bool value, bool isFull, bool dim)
    {
        loading.Loading(value, isFull);
        Assert.True(loading.loading.activeSelf);
        Assert.Equal(isFull, loading.fullLoading.activeSelf);
        Assert.Equal(dim, loading.dimLoading.activeSelf);

        // Spin mode keeps the overlay up but turns off both backdrops, whichever was showing
        // before.
        loading.SpinLoading(true);
        Assert.True(loading.loading.activeSelf);
        Assert.False(loading.fullLoading.activeSelf || loading.dimLoading.activeSelf);
        loading.Loading(false, isFull);
        Assert.False(loading.loading.activeSelf);
    }
}
