/*
 * Shows cheers through ui.cheers and checks the banner's scale and visibility over time along with
 * the clip that sounds. Time passes only through the host, so the waits are exact sums of slam,
 * hold and shrink. Combo clips are told apart by loudness: each has its own level, and Heard
 * returns the level that came out of the mixer. A case that plays several clips must call Drain
 * between them.
 */
using Carrom.Tests.Support;
using Carrom.Game.Sound;
using Carrom.Game.Match;
using Carrom.Platform.Audio;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.Match;

namespace Carrom.Tests.Feedback;

public sealed class CheerTests : MatchEndFixture
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the capture exists before the match
    /// is set up, while the AudioManager is made afterwards in the constructor body.
    /// </summary>
    readonly HeardSound sound = new();
    readonly AudioManager audio;

    public CheerTests()
    {
        audio = new SceneObject("AudioManager").AddComponent<AudioManager>();
        // Four clips with different levels, so a heard 0.3 can only be the third one.
        audio.sfx_cheerComboList = [Level(0.1f), Level(0.2f), Level(0.3f), Level(0.4f)];
    }

    public override void Dispose()
    {
        sound.Dispose();
        base.Dispose();
    }

    AudioMixer mixer => sound.mixer;
    static AudioClip Level(float value) => HeardSound.Level(value);
    float Heard() => sound.Heard();
    void Drain() => sound.Drain();

    [Fact]
    public void A_combo_of_3_shows_3_and_plays_the_third_combo_clip()
    {
        ui.cheers.showCheer("3", CHEER_TYPE.COMBO);

        Assert.True(ui.cheers.combo.gameObject.activeSelf);
        Assert.Equal("3", ui.cheers.comboText.text);
        Assert.Equal(0.3f, Heard(), 4);
    }

    [Fact]
    public void A_combo_past_the_list_plays_one_of_its_clips_but_never_the_last()
    {
        // Seeds the draw so that the 40 rounds below are repeatable; with three clips to pick
        // from, each turns up.
        Rng.Seed(3);
        var heard = new HashSet<float>();
        for (var i = 0; i < 40; i++)
        {
            ui.cheers.showCheer("9", CHEER_TYPE.COMBO);
            // Rounding keeps tiny float differences from putting the same clip into the set twice.
            heard.Add(MathF.Round(Heard(), 3));
            Drain();
        }
        // Nine is past the four clips, so one is drawn at random, and 0.4, the last, must be
        // missing.
        Assert.Equal([0.1f, 0.2f, 0.3f], heard.Order());
    }

    [Theory]
    [InlineData(CHEER_TYPE.FOUL, 2f)]
    [InlineData(CHEER_TYPE.HAPPY_WORD, 1.5f)]
    [InlineData(CHEER_TYPE.COMBO, 2f)]
    public void A_banner_slams_in_from_five_times_holds_and_shrinks_away(CHEER_TYPE type, float hold)
    {
        ui.cheers.showCheer("2", type);
        var banner = type switch { CHEER_TYPE.FOUL => ui.cheers.foul, CHEER_TYPE.HAPPY_WORD => ui.cheers.happyWord, _ => ui.cheers.combo };
        Assert.Equal(5f, banner.localScale.X);

        // The slam takes 0.1 seconds, so for a foul this stops at 2.05, just before the hold ends
        // at 2.1, with the banner at normal size.
        host.Seconds(0.1f + hold - 0.05f);
        Assert.True(banner.gameObject.activeSelf);
        Assert.Equal(1f, banner.localScale.X, 3);

        // Ends 0.2 seconds after the hold, by which time the shrink must have finished and hidden
        // the banner.
        host.Seconds(0.25f);
        Assert.False(banner.gameObject.activeSelf);
    }

    [Fact]
    public void A_repeated_cheer_restarts_from_large_and_the_first_run_still_ends_it()
    {
        ui.cheers.showCheer("Striker Potted", CHEER_TYPE.FOUL);
        host.Seconds(1f);
        ui.cheers.showCheer("Queen Left!!", CHEER_TYPE.FOUL);
        Assert.Equal(5f, ui.cheers.foul.localScale.X);
        Assert.Equal("Queen Left!!", ui.cheers.foulText.text);

        // This is 2.3 seconds after the first cheer but only 1.3 after the second. The banner is
        // gone because the first run's ending still applies; timed from the second cheer, it would
        // hold until about 3.1.
        host.Seconds(1.3f);
        Assert.False(ui.cheers.foul.gameObject.activeSelf);
    }

    [Fact]
    public void The_amazing_burst_plays_after_a_tenth_and_is_gone_rewound_after_a_second_and_a_half_more()
    {
        ui.cheers.showCheer("AMAZING", CHEER_TYPE.AMAZING);
        Assert.True(ui.cheers.amazing.activeSelf);
        Assert.False(ui.cheers.amazingAnim.isPlaying);

        host.Seconds(0.15f);
        Assert.True(ui.cheers.amazingAnim.isPlaying);

        host.Seconds(1.5f);
        Assert.False(ui.cheers.amazing.activeSelf);
        Assert.False(ui.cheers.amazingAnim.isPlaying);
        // The rays are back at angle zero, so the next burst starts from the beginning.
        Assert.Equal(0f, ui.cheers.amazingAnim.rays.angle, 3);
    }

    [Fact]
    public void After_the_failed_level_banner_no_cheer_shows()
    {
        ui.cheers.ShowFailedView();
        // Taken after the failed view, which may sound something itself, so the check is that the
        // cheers add no voice, not that all is silent.
        var sounding = mixer.ActiveVoiceCount;

        ui.cheers.showCheer("Striker Potted", CHEER_TYPE.FOUL);
        ui.cheers.showCheer("AMAZING", CHEER_TYPE.AMAZING);

        Assert.False(ui.cheers.foul.gameObject.activeSelf);
        Assert.False(ui.cheers.amazing.activeSelf);
        Assert.Equal(sounding, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Cheers_freeze_while_the_game_is_paused()
    {
        ui.cheers.showCheer("GREAT", CHEER_TYPE.HAPPY_WORD);
        Time.timeScale = 0f;
        try
        {
            host.Frames(200);
            Assert.True(ui.cheers.happyWord.gameObject.activeSelf);
        }
        finally
        {
            // timeScale is static and would stay at zero for later tests if an assertion threw,
            // hence the finally.
            Time.timeScale = 1f;
        }
    }
}
