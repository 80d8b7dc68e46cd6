/*
 * Walks the app through splash, title and home on the test host's clock, and checks what Escape,
 * Enter, a click on Play and the exit prompt do there. Tests open a scene through the ShellTest
 * base, play scripted input or let time pass, then read the scene name or the prompt's state. Quit
 * requests are counted by a handler that the constructor adds to a static Device event and Dispose
 * removes.
 */
using Carrom.Game.App;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;

namespace Carrom.Tests.App;

public sealed class SceneFlowTests : ShellTest
{
    int quits;
    readonly InputScript script;

    public SceneFlowTests()
    {
        script = new InputScript();
        Device.QuitRequested += CountQuit;
    }

    void CountQuit() => quits++;

    public override void Dispose()
    {
        // The event is static, so a handler left on it would keep this instance alive and react to
        // quits raised by later tests.
        Device.QuitRequested -= CountQuit;
        script.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_splash_moves_on_to_the_title_by_itself()
    {
        Open(Info.scene_splash);
        // The two waits bracket the change: the splash must still show 0.1 s before ShowSeconds
        // and be gone 0.1 s after it.
        host.Seconds(CtrSplash.ShowSeconds - 0.1f);
        Assert.Equal(Info.scene_splash, app.GetSceneName());
        host.Seconds(0.2f);
        Assert.Equal(Info.scene_title, app.GetSceneName());
        Assert.False(loading.fullLoading.activeSelf);
    }

    /// <summary>
    /// With a readyAt of 3 the splash should leave at about 3 s; with null the backend is never
    /// marked ready, and the limit BackendWaitSeconds ends the wait.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(null, CtrSplash.BackendWaitSeconds)]
    public void The_splash_waits_for_the_backend_start_up_but_not_for_ever(float? readyAt, float leavesAt)
    {
        var backend = new SceneObject("BackendManager").AddComponent<Carrom.Game.Profile.BackendManager>();
        // A frame runs first, so that the component's own start comes before titleReady is forced
        // to false.
        host.Frame();
        backend.titleReady = false;
        Open(Info.scene_splash);
        if (readyAt is { } ready)
        {
            host.Seconds(ready - 0.1f);
            backend.titleReady = true;
        }
        // The target is a point on the clock, 0.2 s before leavesAt, so the time already spent is
        // taken off; the 0.3 s below then crosses leavesAt.
        host.Seconds(leavesAt - 0.2f - Time.time);
        Assert.Equal(Info.scene_splash, app.GetSceneName());
        host.Seconds(0.3f);
        Assert.Equal(Info.scene_title, app.GetSceneName());
    }

    [Theory]
    [InlineData("Home", true)]
    [InlineData("Title", false)]
    public void A_finished_cloud_check_reloads_the_home_screen_only_when_it_is_showing(string scene, bool reloads)
    {
        Open(scene);
        GameBoot.ReloadHomeIfShowing();
        Assert.Equal(reloads, app.isLoadScene);
    }

    [Fact]
    public void Pressing_play_on_the_title_goes_home()
    {
        Open(Info.scene_title);
        var play = SceneObject.Find("Play")!.GetComponent<Button>()!;
        // The button's rectangle depends on layout, so it is computed before the centre is turned
        // into screen coordinates.
        foreach (var canvas in Canvas.all) canvas.UpdateLayout();
        var centre = play.rectTransform.LocalToScreen(play.rectTransform.rect.center);
        script.Click(centre).Wait(3).Play(host);
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    // The title asks before leaving, as home does: Escape opens the prompt and closes it, Leave quits.
    [Fact]
    public void On_the_title_escape_opens_the_exit_prompt_and_closes_it_again_and_leave_quits()
    {
        Open(Info.scene_title);
        var exit = Engine.FindObjectOfType<CtrTitle>()!.popupExit;

        script.Tap(Key.Escape).Wait().Play(host);
        Assert.True(exit.isShown);
        Assert.Equal(0, quits);
        script.Tap(Key.Escape).Wait().Play(host);
        Assert.False(exit.isShown);

        // The second Escape closed the prompt, so a third one reopens it before Leave is clicked.
        script.Tap(Key.Escape).Wait().Play(host);
        exit.Click_Okay();
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Enter_on_the_title_goes_home()
    {
        Open(Info.scene_title);
        script.Tap(Key.Enter).Wait(3).Play(host);
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    [Fact]
    public void On_home_escape_opens_the_exit_prompt_and_closes_it_again_and_leave_quits()
    {
        Open(Info.scene_home);
        var exit = CtrHome.Instance!.popupExit;

        script.Tap(Key.Escape).Wait().Play(host);
        Assert.True(exit.isShown);
        script.Tap(Key.Escape).Wait().Play(host);
        Assert.False(exit.isShown);

        script.Tap(Key.Escape).Wait().Play(host);
        exit.Click_Okay();
        // A repeated click must not ask to quit again: the count stays at 1.
        exit.Click_Okay();
        Assert.Equal(1, quits);
    }

    [Fact]
    public void On_home_escape_closes_the_settings_panel_first_and_opens_nothing_else()
    {
        Open(Info.scene_home);
        app.commonUI.SettingsClick();
        host.Seconds(0.3f);

        script.Tap(Key.Escape).Wait().Play(host);

        Assert.False(app.commonUI.panelSettings.isOpen);
        Assert.False(CtrHome.Instance!.popupExit.isShown);
    }

    /// <summary>
    /// Triangle rises from 0 to 0.5 in a quarter second and falls back in the next, so 0.125 s
    /// gives 0.25 and an alpha of 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(0.125f, 0.75f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.375f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    public void Blinking_text_pulses_between_half_and_full_twice_a_second(float seconds, float alpha) =>
        Assert.Equal(alpha, 0.5f + blinkingText.Triangle(seconds), 4);
}
