/*
 * Puts a running online match through lost focus and lost connection and watches what
 * DisconnectedChecker does. Two clocks are replaced by hand-driven ones, a monotonic one and a
 * wall clock, so an absence can differ between them. Reachability is set on Device and takes
 * effect on a later frame; the outcome is read from the views, the stored connection state, the
 * quit count and the scene name.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;
using Carrom.Tests.Match;

namespace Carrom.Tests.Online;

/// <summary>The connection watch over a running two-seat online match.</summary>
public sealed class ConnectionWatchTests : MatchSceneTest
{
    /// <summary>
    /// What MonotonicClock returns; it moves only when Away adds to it.
    /// </summary>
    TimeSpan now = TimeSpan.FromHours(5);
    readonly ManualClock wall = new(new DateTime(2026, 12, 24, 12, 0, 0));
    /// <summary>
    /// Taken by the field initialiser, before the constructor body puts the manual clock in place,
    /// so that Dispose can put it back.
    /// </summary>
    readonly IClock oldClock = Clock.Current;

    public ConnectionWatchTests()
    {
        var info = new SceneObject("InfoMaster").AddComponent<InfoMaster>();
        // Empty builders are enough: a forfeit has to load home by name, but nothing in that scene
        // is looked at.
        foreach (var scene in new[] { info.scene_home, info.scene_game }) SceneManager.Register(scene, () => { });
        new SceneObject("AppController").AddComponent<AppController>();
        // Both clocks are in place before Open builds the match, so no time is ever read from the
        // real ones and then compared with these.
        MonotonicClock.Use(() => now);
        Clock.Current = wall;
        Open(GAME_TYPE.ONLINE, CARROM_MODE.BLACKWHITE, PLAYERS_PLAYING.TWO_PLAYER, 3, (Ball_Color.BLACK, new Vector3(3, 0, 3)));
    }

    public override void Dispose()
    {
        Clock.Current = oldClock;
        base.Dispose();
    }

    static DisconnectedChecker Watch => Engine.FindObjectOfType<DisconnectedChecker>()!;

    /// <summary>
    /// One absence, with separate lengths for the two clocks. The frame after losing focus lets the
    /// watch note the old time before the clocks move, and the frame after regaining it lets the
    /// watch judge the gap.
    /// </summary>
    void Away(TimeSpan monotonic, TimeSpan wallClock)
    {
        Screen.SetFocused(false);
        host.Frame();
        now += monotonic;
        wall.Advance(wallClock);
        Screen.SetFocused(true);
        host.Frame();
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(61, true)]
    public void More_than_a_minute_away_forfeits_the_match(int seconds, bool forfeits)
    {
        // The limit is exclusive: 60 s away is still allowed, 61 s is a forfeit.
        Away(TimeSpan.FromSeconds(seconds), TimeSpan.FromSeconds(seconds));

        Assert.Equal(forfeits ? 1 : 0, StatsData.GamesQuit);
        // A forfeit goes home; a short absence retries the connection and plays on.
        if (forfeits) Assert.Equal(InfoMaster.Instance!.scene_home, AppController.Instance!.GetSceneName());
        else Assert.True(Watch.isTryingReconnection);
    }

    [Fact]
    public void A_wall_clock_that_jumps_ahead_while_away_does_not_forfeit()
    {
        // The wall clock moves by three hours but the monotonic one by only 10 s, and the absence
        // is measured on the latter.
        Away(TimeSpan.FromSeconds(10), TimeSpan.FromHours(3));

        Assert.Equal(0, StatsData.GamesQuit);
        Assert.NotNull(GameManager.Instance);
    }

    [Fact]
    public void Going_offline_covers_the_match_and_retry_returns_to_it_once_back_online()
    {
        Device.internetReachability = NetworkReachability.NotReachable;
        host.Frame();
        Assert.True(Watch.disconnectedView.activeSelf);
        Assert.Equal(CONNECTION_STATE.DISCONNECTED, LocalStorage.getInstance().connectionState);

        Device.internetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // Being reachable again is not enough to lift the cover here; the retry is asked for
        // explicitly and first shows the connecting view.
        Watch.retryConnection();
        Assert.True(Watch.connectingView.activeSelf);
        // The attempt takes a while even with the network back, so the end state is checked only
        // after 1.6 s.
        host.Seconds(1.6f);

        Assert.False(Watch.isTryingReconnection);
        Assert.False(Watch.connectingView.activeSelf);
        Assert.False(Watch.disconnectedView.activeSelf);
        Assert.Equal(CONNECTION_STATE.CONNECTED, LocalStorage.getInstance().connectionState);
    }

    [Fact]
    public void Playing_offline_leaves_the_match_for_home_and_stops_watching()
    {
        Device.internetReachability = NetworkReachability.NotReachable;
        host.Frame();
        Watch.playOfflineAction();

        // Offline mode is recorded in LocalOnly, and the cover then stays away even though the
        // network is still unreachable.
        Assert.True(LocalStorage.getInstance().LocalOnly);
        Assert.False(Watch.disconnectedView.activeSelf);
        Assert.True(AppController.Instance!.isLoadScene);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, false)]
    public void Offline_mode_on_a_local_network_offers_to_connect(NetworkReachability reach, bool offered)
    {
        // Set before time runs, so the watch treats the match as offline by choice: it may show
        // the toast, but never the disconnected view.
        LocalStorage.getInstance().LocalOnly = true;
        Device.internetReachability = reach;
        host.Seconds(2.5f);

        Assert.Equal(offered, Watch.toastBg.activeSelf);
        Assert.False(Watch.disconnectedView.activeSelf);
    }

    [Fact]
    public void The_status_icon_while_connected_says_Good_about_half_the_time()
    {
        Rng.Seed(2);
        var said = new List<string>();
        for (var k = 0; k < 2000; k++)
        {
            // Hides the previous toast, so each press starts from the same state.
            Watch.toastBg.SetActive(false);
            Watch.statusButtonAction();
            said.Add(Watch.toastText.text);
        }
        // The quality word ends the toast's text, so matching the ending is enough to sort the
        // answers.
        double Share(string word) => said.Count(s => s.EndsWith(word)) / 2000.0;

        // The bands sit around one half for Good and one quarter each for the other two, which
        // together account for the whole.
        Assert.InRange(Share("Good"), 0.46, 0.54);
        Assert.InRange(Share("Poor"), 0.21, 0.29);
        Assert.InRange(Share("Weak"), 0.21, 0.29);
    }
}
