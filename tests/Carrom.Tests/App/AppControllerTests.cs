/*
 * Checks scene changes and what goes with them: the loading overlay, game speed, the top bar,
 * camera sounds and the leaderboard sign-in. The base fixture provides the running app, its
 * overlay and a host that moves time on. A load is only requested by LoadScene and takes effect in
 * later frames, so the tests step the host before they look at the new scene.
 */
using Carrom.Game.App;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.App;

public sealed class AppControllerTests : ShellTest
{
    [Fact]
    public void Two_loads_in_one_frame_load_only_the_first()
    {
        Open(Info.scene_title);
        app.LoadScene(Info.scene_home);
        // The first load is still under way, so this one is dropped, not queued. Once isLoadScene
        // is false again, a new load goes through.
        app.LoadScene(Info.scene_splash);
        host.Frames(3);

        Assert.Equal(Info.scene_home, app.GetSceneName());
        Assert.False(app.isLoadScene);
        app.LoadScene(Info.scene_title);
        host.Frames(2);
        Assert.Equal(Info.scene_title, app.GetSceneName());
    }

    [Fact]
    public void A_load_covers_the_screen_until_home_lifts_the_overlay()
    {
        Open(Info.scene_title);
        app.LoadScene(Info.scene_home);
        Assert.True(loading.fullLoading.activeSelf);
        Assert.True(loading.loading.activeSelf);
        // A scene load uses the opaque cover; the dim one belongs to waits within a scene.
        Assert.False(loading.dimLoading.activeSelf);

        host.Frames(2);
        Assert.False(loading.fullLoading.activeSelf);
        Assert.False(loading.loading.activeSelf);
        Assert.Equal(SceneType.Home, app.sceneType);
    }

    [Fact]
    public void A_load_starts_the_new_scene_unpaused()
    {
        Open(Info.scene_title);
        Time.timeScale = 0f;
        app.LoadScene(Info.scene_home);
        // The speed is back to 1 as soon as the load is requested, before the new scene is there,
        // so a load asked for from a paused game is not held up.
        Assert.Equal(1f, Time.timeScale);
        host.Frames(2);
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>
    /// Play and Result map to "Game" and "GameOver", so a scene name cannot be taken from the
    /// enum's own name. None and an undefined value give an empty name, not an exception.
    /// </summary>
    [Theory]
    [InlineData(SceneType.None, "")]
    [InlineData(SceneType.Splash, "Splash")]
    [InlineData(SceneType.Title, "Title")]
    [InlineData(SceneType.Tutorial, "Tutorial")]
    [InlineData(SceneType.Home, "Home")]
    [InlineData(SceneType.Play, "Game")]
    [InlineData(SceneType.Result, "GameOver")]
    [InlineData((SceneType)42, "")]
    public void Scene_names_come_from_the_settings(SceneType type, string name) =>
        Assert.Equal(name, Info.GetSceneName(type));

    [Fact]
    public void The_title_hides_the_top_bar_and_home_shows_it_again_with_the_wallet()
    {
        StatsData.Coins = 12345;
        Open(Info.scene_home);
        Assert.True(Bar.topUI.activeSelf);

        app.LoadScene(Info.scene_title);
        host.Frames(2);
        Assert.False(Bar.topUI.activeSelf);

        app.LoadScene(Info.scene_home);
        host.Frames(2);
        Assert.True(Bar.topUI.activeSelf);
        Assert.True(Bar.canvas.enabled);
        Assert.Equal("12,345", Bar._CoinGem.textCoin.text);
        // The test never sets the gems, so 10 is what the profile starts with.
        Assert.Equal("10", Bar._CoinGem.textGem.text);
    }

    [Fact]
    public void Hiding_the_overlay_later_restarts_its_half_second_on_a_repeat()
    {
        Open(Info.scene_title);
        loading.Loading(true, false);
        app.HideLoadingDelay();
        host.Seconds(0.3f);
        // The repeat moves the hiding from 0.5 to 0.8 seconds. At 0.6 the overlay is therefore
        // still up, and at 0.85 it is gone.
        app.HideLoadingDelay();
        host.Seconds(0.3f);
        Assert.True(loading.dimLoading.activeSelf);
        host.Seconds(0.25f);
        Assert.False(loading.dimLoading.activeSelf);
    }

    [Fact]
    public void Endless_camera_clicks_stop_at_the_next_scene_load()
    {
        Open(Info.scene_title);
        app.CameraSoundLoop();
        host.Seconds(1f);
        Assert.True(mixer.ActiveVoiceCount > 0);

        app.LoadScene(Info.scene_home);
        host.Frames(2);
        // The loop repeats until it is stopped, so the load has to clear both the flag and the
        // sequence, or the clicks would go on in the next scene.
        Assert.False(app.isCameraSound);
        Assert.Null(app.cameraSequence);
    }

    [Fact]
    public void The_leaderboard_sign_in_fails_and_nothing_shows()
    {
        Open(Info.scene_title);
        app.ShowLeaderboardUI();
        host.Frame();
        Assert.Equal(Info.scene_title, app.GetSceneName());
        Assert.False(loading.loading.activeSelf);
    }
}
