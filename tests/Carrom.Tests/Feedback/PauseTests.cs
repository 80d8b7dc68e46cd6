/*
 * Opens and closes the pause popups by key and button, and works the music chooser inside them.
 * The chooser stores its number in SoundSettings.BgmCount, shows it one higher as a label, and the
 * AudioManager picks the background track from it. Key input is scripted and played through the
 * host frame by frame, while the other cases call the popup's methods directly.
 */
using Carrom.Game.App.Feedback;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Game.Sound;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Tests.Match;
using Carrom.Tests.Support;

namespace Carrom.Tests.Feedback;

public sealed class PauseTests : MatchEndFixture
{
    readonly InputScript script;

    // Made after the engine is reset, or the reset would unhook it from the frames.
    public PauseTests() => script = new InputScript();

    public override void Dispose()
    {
        script.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Holding_the_back_key_opens_the_pause_popup_once_and_the_next_press_closes_it()
    {
        // A long hold has to count as one press; if the held key repeated, the popup would open
        // and close in turn.
        script.Hold(Key.Escape, 30).Wait(5).Play(host);
        Assert.True(ui.pause.isOn);
        Assert.Equal(1f, ui.pause.canvasGroup.alpha, 3);

        script.Tap(Key.Escape).Wait(20).Play(host);
        Assert.False(ui.pause.isOn);
        // Closing must also deactivate the object once the fade has run, which is why the script
        // waits 20 after the tap.
        Assert.False(ui.pause.gameObject.activeSelf);
    }

    [Fact]
    public void The_pause_button_opens_the_online_popup_in_an_online_match()
    {
        // Click_Pause chooses the popup from the stored game type, so the type is set before the
        // click.
        LocalStorage.getInstance().game_Type = GAME_TYPE.ONLINE;
        CtrUI.Instance!.Click_Pause();
        Assert.True(ui.pauseOnline.isOn);
        Assert.False(ui.pause.isOn);
    }

    [Fact]
    public void The_pause_popup_fades_in_on_real_time_so_it_opens_while_the_game_is_paused()
    {
        // With the scale at zero, a fade driven by game time would never move, so reaching full
        // alpha shows that it runs on real time.
        Carrom.Platform.Scenes.Time.timeScale = 0f;
        try
        {
            ui.pause.Open();
            host.Frames(15);
            Assert.Equal(1f, ui.pause.canvasGroup.alpha, 3);
        }
        finally
        {
            Carrom.Platform.Scenes.Time.timeScale = 1f;
        }
    }

    [Fact]
    public void The_right_arrow_cycles_the_music_number_through_0_to_8()
    {
        var seen = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            ui.pause.Click_Music_Right_Arrow();
            seen.Add(SoundSettings.BgmCount);
        }
        // Starting from 0, the number goes up to 8 and then wraps to 0, nine values in all. The
        // label is one higher than the number, so the final 1 reads Music 2.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 0, 1], seen);
        Assert.Equal("Music 2", ui.pause.textMusic.text);
    }

    [Fact]
    public void The_left_arrow_cycles_the_music_number_from_9_down_to_1()
    {
        var seen = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            ui.pause.Click_Music_Left_Arrow();
            seen.Add(SoundSettings.BgmCount);
        }
        // Going left has a different range: 0 and 1 both step to 9, so these ten presses never
        // store 0. The final 9 reads Music 10.
        Assert.Equal([9, 8, 7, 6, 5, 4, 3, 2, 1, 9], seen);
        Assert.Equal("Music 10", ui.pause.textMusic.text);
    }

    [Fact]
    public void The_music_chooser_switches_the_music_that_plays_between_the_tracks_and_the_switch_starts_the_chosen_one()
    {
        using var sound = new HeardSound();
        var audio = new SceneObject("AudioManager").AddComponent<AudioManager>();
        // The music must be playing before the arrows are pressed, because they swap the track
        // only of music that is already on.
        audio.PlayBGM(BGM_KEY.BgMusic, 0.2f);

        var heard = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            ui.pause.Click_Music_Right_Arrow();
            Assert.True(audio.bgMusicSource.IsPlaying);
            heard.Add(audio.bgMusicSource.Clip!.Name);
        }
        // Numbers 1, 2 and 3 give two tracks in turn: the odd ones play bgm_Music2 and the even
        // one bgm_Music.
        Assert.Equal(["bgm_Music2", "bgm_Music", "bgm_Music2"], heard);

        audio.StopBGM(BGM_KEY.BgMusic);
        // The fourth press stores 4 but must stay silent, as the music was stopped. PlayBGM then
        // reads the number and starts bgm_Music, the track for an even one.
        ui.pause.Click_Music_Right_Arrow();
        Assert.False(audio.bgMusicSource.IsPlaying);
        audio.PlayBGM(BGM_KEY.BgMusic, 0.2f);
        Assert.Equal("bgm_Music", audio.bgMusicSource.Clip!.Name);
    }

    [Fact]
    public void Opening_shows_the_stored_music_number()
    {
        SoundSettings.BgmCount = 4;
        ui.pause.Open();
        Assert.Equal("Music 5", ui.pause.textMusic.text);
    }

    [Theory]
    [InlineData(true, "#dbd5e4")]
    [InlineData(false, "#3b3253")]
    public void Music_off_dims_the_chooser_and_stops_it_taking_touches(bool on, string tint)
    {
        ui.pause.SetMusicOnOff(on);
        var expected = Carrom.Platform.Rendering.Color.FromHex(tint);
        Assert.Equal(expected, ui.pause.textMusic.color);
        Assert.Equal(expected, ui.pause.imageArrowL.color);
        Assert.Equal(expected, ui.pause.imageArrowR.color);
        // The tint only looks disabled; interactable is what keeps touches away from the arrows.
        Assert.Equal(on, ui.pause.musicGroup.interactable);
    }
}
