/*
 * Covers connection handling outside a match: the status icon, a button that follows reachability,
 * and a time-out that loads a scene. Components see a change of Device.internetReachability only
 * when a frame runs, so each change is followed by host.Frame before anything is checked.
 */
using Carrom.Game.App;
using Carrom.Game.Art.Ui;
using Carrom.Game.Online;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;
using Carrom.Tests.Support;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Tests.Online;

/// <summary>The watch away from a match, the buttons that need the internet, and the start-up time-out.</summary>
public sealed class ConnectionServicesTests : EngineTest
{
    public ConnectionServicesTests() => UiArt.Register();

    [Fact]
    public void Going_offline_away_from_a_match_changes_only_the_icon_and_the_state()
    {
        var canvas = Canvas("Home", 0);
        var watch = ConnectionBuilder.Build(canvas.rectTransform, canvas.rectTransform, Top, System.Numerics.Vector2.Zero);
        host.Frame();
        Device.internetReachability = NetworkReachability.NotReachable;
        host.Frame();

        // With no match running there is nothing to cover, so the disconnected view stays hidden
        // although the state has changed.
        Assert.False(watch.disconnectedView.activeSelf);
        Assert.Equal(UiArt.WifiOff.name, watch.statusButton.sprite!.name);
        Assert.Equal(CONNECTION_STATE.DISCONNECTED, LocalStorage.getInstance().connectionState);
    }

    [Fact]
    public void A_button_that_needs_the_internet_is_pressable_only_while_it_is_reachable()
    {
        var canvas = Canvas("Home", 0);
        var button = TextButton(canvas.rectTransform, "Online", Top, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300, 100), Palette.Berry, "ONLINE", 40, () => { });
        button.gameObject.AddComponent<ButtonNeedsInternet>().button = button;
        // The component sets the button's state as frames run, so one is needed even for the
        // starting state.
        host.Frame();
        Assert.True(button.interactable);

        Device.internetReachability = NetworkReachability.NotReachable;
        host.Frame();
        Assert.False(button.interactable);
    }

    [Fact]
    public void The_time_out_loads_its_scene_once_even_when_it_outlives_the_scene()
    {
        new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        var loads = 0;
        // The scene's builder only counts, so loads tells how often the time-out asked for the
        // scene.
        SceneManager.Register(InfoMaster.Instance!.scene_title, () => loads++);
        var holder = new SceneObject("TimeOut");
        // The holder outlives the scene load, so the time-out component is still being updated
        // after it has fired.
        SceneObject.DontDestroyOnLoad(holder);
        var timeOut = holder.AddComponent<TimeOut>();
        timeOut.timeoutDuration = 2f;
        host.Frame();
        timeOut.StartTimeout();

        host.Seconds(1.9f);
        Assert.Equal(0, loads);
        // Reaches 7.9 s in total, long enough for a 2 s time-out that kept repeating to fire three
        // times.
        host.Seconds(6f);
        Assert.Equal(1, loads);
        Assert.False(timeOut.isTimingOut);
    }
}
