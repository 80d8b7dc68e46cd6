/*
 * Checks which sounds the audio manager starts and how loud they are, under the stored sound
 * settings. HeardSound supplies the mixer and clips of a constant level, so the level that comes
 * out tells which clip was played and at what volume. Where loudness does not matter, the tests
 * count active voices instead. The last two tests check the formulas that turn impact speed into
 * volume.
 */
using Carrom.Tests.Support;
using Carrom.Game.Sound;
using Carrom.Platform.Audio;
using Carrom.Platform.Scenes;
using Carrom.Tests.Profile;

namespace Carrom.Tests.App;

public sealed class AudioManagerTests : ProfileTest
{
    readonly HeardSound sound = new();
    readonly AudioManager audio;

    public AudioManagerTests() => audio = new SceneObject("AudioManager").AddComponent<AudioManager>();

    public override void Dispose()
    {
        sound.Dispose();
        base.Dispose();
    }

    AudioMixer mixer => sound.mixer;
    static AudioClip Level(float value) => HeardSound.Level(value);
    float Heard() => sound.Heard();

    /// <summary>
    /// The list has five clips. Index 7 becomes 7 - 5 = 2, the clip at 0.3; index 3 is used as it
    /// is. Index 5, equal to the length, is heard as silence.
    /// </summary>
    [Theory]
    [InlineData(7, 0.3f)]
    [InlineData(3, 0.4f)]
    [InlineData(0, 0.1f)]
    [InlineData(5, 0f)]
    public void Hit_lists_wrap_puck_indices_past_their_length_once(int puckIndex, float heard)
    {
        audio.sfx_puck_hits_edge_List = [Level(0.1f), Level(0.2f), Level(0.3f), Level(0.4f), Level(0.5f)];
        audio.Play_puckHitsEdge(puckIndex, 1f);
        Assert.Equal(heard, Heard(), 4);
    }

    [Fact]
    public void Effects_off_silences_one_shots_but_not_the_aim_dial()
    {
        SoundSettings.SFXOff = true;
        audio.PlayEffect(UI_EFFECTS.ButtonClick, 1f);
        audio.PlayGoEffect(GO_EFFECTS.PuckHit, 1f);
        audio.Play_strikerShoot(0.7f);
        Assert.Equal(0, mixer.ActiveVoiceCount);

        // The dial's click does not ask for the effects setting, so it is the one voice that
        // starts.
        audio.Play_WheelAimClick(1f);
        Assert.Equal(1, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void The_combo_key_plays_nothing_of_its_own()
    {
        audio.PlayEffect(UI_EFFECTS.CheerCombo, 1f);
        Assert.Equal(0, mixer.ActiveVoiceCount);
        // Combo cheers come only through this call, and even a count as high as 99 starts a single
        // voice.
        audio.PlayEffectCombo(99);
        Assert.Equal(1, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Music_starts_looping_and_stops_unless_switched_off()
    {
        audio.PlayBGM(BGM_KEY.BgMusic, 0.2f);
        Assert.True(audio.bgMusicSource.IsPlaying);
        Assert.True(audio.bgMusicSource.Loop);
        Assert.Same(audio.bgm_Music, audio.bgMusicSource.Clip);

        audio.StopBGM(BGM_KEY.BgMusic);
        Assert.False(audio.bgMusicSource.IsPlaying);

        SoundSettings.BGMoff = true;
        audio.PlayBGM(BGM_KEY.BgMusic, 0.2f);
        Assert.False(audio.bgMusicSource.IsPlaying);
        // The setting holds for the other music key too, not just for the background tune.
        audio.PlayBGM(BGM_KEY.MatchingOpponent, 1f);
        Assert.False(audio.bgMusicSource.IsPlaying);
    }

    [Fact]
    public void The_stored_effect_volume_scales_what_is_heard()
    {
        var clip = Level(0.8f);
        SoundSettings.VolumeEffect = 0.25f;
        // Applies the stored volume to the manager. The clip's 0.8 times 0.25 is then heard as
        // 0.2.
        audio.SetEffectVolume();
        audio.PlayUISound(clip, 1f);
        Assert.Equal(0.2f, Heard(), 3);
    }

    /// <summary>
    /// 15 / 30 gives 0.5, and 60 / 30 = 2 is cut to 1. A ball at rest still gets the floor of 0.04,
    /// not silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.04f)]
    [InlineData(15f, 0.5f)]
    [InlineData(60f, 1f)]
    public void Ball_hit_volume_is_speed_over_thirty_clamped(float speed, float volume) =>
        Assert.Equal(volume, Utility.GetBallHitVolume(speed), 5);

    /// <summary>
    /// 22.5 / 45 gives 0.5, and 90 / 45 = 2 is cut to 1. The floor here is 0.06.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.06f)]
    [InlineData(22.5f, 0.5f)]
    [InlineData(90f, 1f)]
    public void Boundary_hit_volume_is_speed_over_forty_five_clamped(float speed, float volume) =>
        Assert.Equal(volume, Utility.GetBoundaryHitVolume(speed), 5);
}
