/*
 * Tests the synthesized sound bank by measuring its samples. Most tests read one bank that the
 * fixture has fully made beforehand; the tests about when and how clips get made build a fresh
 * bank of their own. Two tables fix the names and lengths expected, and the sample tests then look
 * at level, click-free ends, ringing tails, loop seams and the balance between groups of sounds.
 * One-shots and loops are held to different rules, so a helper separates them by name and by
 * membership of the music tracks.
 */
using Carrom.Game.Sound;
using Carrom.Game.Sound.Synthesis;
using Carrom.Platform.Audio;

namespace Carrom.Tests.Audio;

/// <summary>
/// The fixture is made once for the class, although xUnit creates a new instance for each test and
/// theory row, so the costly synthesis is not repeated.
/// </summary>
public class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    /// <summary>
    /// Shared by the tests of this class, so they should only read from it. A test that needs clips
    /// not yet made must create its own bank.
    /// </summary>
    readonly SoundBank bank = fixture.Bank;

    // Every clip the interface and board tables name, with the length a player would expect.
    public static TheoryData<string, double, double> NamedClips => new()
    {
        { "sfx_GameLaunch", 0.3, 2.5 }, { "sfx_buttonClick", 0.03, 0.3 }, { "sfx_popupShow", 0.05, 0.5 },
        { "sfx_popupHide", 0.05, 0.5 }, { "sfx_levelClick", 0.03, 0.3 }, { "sfx_cheerFoul", 0.2, 1.5 },
        { "sfx_cheerHappyWord", 0.2, 1.5 }, { "sfx_cheerClaps", 0.8, 3 }, { "sfx_g_star1", 0.3, 1.5 },
        { "sfx_g_star2", 0.3, 1.5 }, { "sfx_g_star3", 0.3, 1.5 }, { "sfx_go_star1", 0.3, 2 },
        { "sfx_go_star2", 0.3, 2 }, { "sfx_go_star3", 0.3, 2 }, { "sfx_TurnChange", 0.2, 1.5 },
        { "sfx_TutorialTask1", 0.2, 1.5 }, { "sfx_TutorialTask2", 0.2, 1.5 }, { "sfx_PowerAimEquipped", 0.3, 1.5 },
        { "sfx_GameWon", 1, 3.5 }, { "sfx_GameLost", 0.8, 3 }, { "sfx_ItemEquipped", 0.2, 1.2 },
        { "sfx_ItemAcquired", 0.3, 1.5 }, { "sfx_ItemError", 0.2, 0.8 }, { "sfx_ProfileSwipe", 0.1, 0.6 },
        { "sfx_CoinsEarned", 0.4, 1.5 }, { "sfx_GemsEarned", 0.4, 1.5 }, { "sfx_LuckyCombo", 0.5, 2 },
        { "sfx_AllClearCombo", 1, 3.5 }, { "sfx_DoubleShow", 0.4, 1.5 }, { "sfx_ballsRacked", 0.3, 1.5 },
        { "sfx_Whoosh", 0.2, 0.8 }, { "sfx_matchingStart", 0.4, 1.5 }, { "sfx_opponentFound", 0.4, 1.5 },
        { "sfx_coinsCollected", 0.4, 1.5 }, { "sfx_aimWheelClick", 0.01, 0.1 }, { "sfx_TimeRunningOut", 0.5, 3 },
        { "sfx_strikerPuckHit", 0.05, 0.4 }, { "sfx_puckHit", 0.05, 0.4 }, { "sfx_pocketIn", 0.2, 1 },
        { "sfx_puck_pot", 0.2, 1 }, { "sfx_boundaryHit", 0.05, 0.5 }, { "sfx_obstacleHit", 0.05, 0.5 },
        { "sfx_strikershot", 0.05, 0.5 }, { "sfx_errorPot", 0.2, 1.2 }, { "sfx_strikerBoard", 0.5, 3 },
        { "bgm_Music", 30, 60 }, { "bgm_Music2", 30, 60 },
    };

    /// <summary>
    /// Each row gives the list's name, the fewest clips it may hold, and the shortest and longest
    /// duration in seconds allowed for each clip in it.
    /// </summary>
    public static TheoryData<string, int, double, double> NamedLists => new()
    {
        { "sfx_cheerComboList", 3, 0.3, 2 }, { "sfx_CameraClickList", 3, 0.05, 0.4 },
        { "sfx_PocketOutList", 3, 0.1, 1 }, { "sfx_puck_hits_edge_List", 19, 0.05, 0.5 },
        { "sfx_puck_hits_puck_List", 19, 0.05, 0.4 }, { "sfx_puck_hits_striker_List", 19, 0.05, 0.4 },
        { "sfx_striker_shoot_List", 3, 0.05, 0.5 },
    };

    /// <summary>
    /// An unknown name fails here too, because looking it up throws. Both ends of the length range
    /// are allowed.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamedClips))]
    public void Every_named_clip_exists_with_a_fitting_length(string name, double shortest, double longest) =>
        Assert.InRange(bank.Clip(name).Duration, shortest, longest);

    [Theory]
    [MemberData(nameof(NamedLists))]
    public void Every_clip_list_holds_distinct_variations(string name, int fewest, double shortest, double longest)
    {
        var list = bank.List(name);

        Assert.True(list.Count >= fewest, $"{name} holds {list.Count} clips");
        Assert.All(list, clip => Assert.InRange(clip.Duration, shortest, longest));
        // The sum of the first 2000 samples serves as a fingerprint, so clips with the same
        // opening count as one. The length check has to come first: the smallest minimum, 0.05 s,
        // is 2205 samples at 44100 Hz, enough for the slice, while a clip under 2000 samples would
        // throw here.
        Assert.Equal(list.Count, list.Select(clip => clip.ReadSamples()[..2000].ToArray().Sum()).Distinct().Count());
    }

    [Fact]
    public void Every_clip_is_finite_audible_within_full_scale_and_centred()
    {
        Assert.All(bank.AllClips, clip =>
        {
            var samples = clip.ReadSamples();
            double sum = 0, squares = 0;
            float peak = 0;
            foreach (float sample in samples)
            {
                // Checked before the sums, because one NaN would spread through all of them and
                // hide which rule was really broken.
                Assert.True(float.IsFinite(sample), $"{clip.Name} holds a non-finite sample");
                sum += sample;
                squares += sample * sample;
                peak = Math.Max(peak, Math.Abs(sample));
            }
            // Peak and RMS are both needed: a single spike of 0.5 in silence passes the peak check
            // but fails the RMS one. The mean must stay within 0.001 of zero on either side.
            Assert.InRange(peak, 0.2f, 1f);
            Assert.True(Math.Sqrt(squares / samples.Length) > 0.01, $"{clip.Name} is near silent");
            Assert.True(Math.Abs(sum / samples.Length) < 1e-3, $"{clip.Name} has a DC offset");
        });
    }

    [Fact]
    public void One_shots_start_and_end_at_rest()
    {
        // Loops are left out, since they may start and end mid-wave as long as the two ends meet.
        Assert.All(OneShots(), clip =>
        {
            Assert.True(Math.Abs(clip.ReadSamples()[0]) < 0.01f, $"{clip.Name} starts with a jump");
            Assert.True(Math.Abs(clip.ReadSamples()[^1]) < 0.01f, $"{clip.Name} ends with a jump");
        });
    }

    [Fact]
    public void Every_one_shot_rings_out_60_dB_down_or_fades_over_at_least_50_ms()
    {
        // A hundredth of a second, which is 441 samples at 44100 Hz.
        int slice = AudioClip.SampleRate / 100;
        Assert.All(OneShots(), clip =>
        {
            var samples = clip.ReadSamples();
            float peak = samples.Max(Math.Abs);
            // 0.001 of the clip's own peak is 60 dB down, so a quiet clip is judged as strictly as
            // a loud one. Clips shorter than 60 ms have to pass here, as the six slices below
            // would reach back past their start.
            if (Loudest(samples[^slice..]) <= 0.001f * peak) return;
            // Still sounding at the end: each of the last five 10 ms slices must be quieter than the one before.
            var slices = Enumerable.Range(0, 6).Select(i => Loudest(samples[^((6 - i) * slice)..^((5 - i) * slice)])).ToArray();
            // Slice 0 covers 60 to 50 ms before the end and slice 5 the last 10 ms. The 5%
            // allowance lets a slice come out slightly louder than the one before it, as the peak
            // of a wave may fall on either side of a boundary.
            for (int i = 1; i < slices.Length; i++)
                Assert.True(slices[i] <= slices[i - 1] * 1.05f, $"{clip.Name} is cut while ringing: its last 60 ms run {string.Join(", ", slices.Select(v => v.ToString("0.0000")))}");
            // A level tail would satisfy the loop above thanks to its allowance, so the fade must
            // also reach a fifth: from 0.10 in the first slice to 0.02 or less in the last.
            Assert.True(slices[^1] <= 0.2f * slices[0], $"{clip.Name} is cut while ringing");
        });
    }

    /// <summary>
    /// Rows carry only the family's name, and the test looks the family up again with Single, so
    /// two families sharing a name would make it throw.
    /// </summary>
    public static TheoryData<string> Families => new(SoundFamily.All.Select(family => family.Name));

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_clip_of_a_family_is_within_2_dB_of_the_others(string name)
    {
        var family = SoundFamily.All.Single(f => f.Name == name);
        // A member may name a clip or a whole list, and a list is expanded so that each variation
        // is measured. A clip reached through two members would throw as a duplicate key.
        var levels = family.Members.SelectMany(Clips).ToDictionary(clip => clip.Name, clip => Loudness.Decibels(Loudness.Of(clip.ReadSamples())));

        // Comparing the loudest with the quietest covers every pair in the family at once.
        double spread = levels.Values.Max() - levels.Values.Min();
        Assert.True(spread <= 2, $"{name} spread over {spread:0.0} dB: {string.Join(", ", levels.Select(l => $"{l.Key} {l.Value:0.0}"))}");
    }

    [Fact]
    public void A_pot_at_its_playing_volume_sounds_clearly_over_hits_up_to_half_strength()
    {
        // Hits reach full volume at 30 units/s (45 on a cushion); a puck that drops is seldom going half that.
        const float potVolume = 0.3f, rollingInSpeed = 15f;
        // Volume is a plain factor on the samples, so it can be multiplied into the measured
        // loudness.
        double pot = Loudness.Of(bank.Clip("sfx_pocketIn").ReadSamples()) * potVolume;
        var hits = new[] { ("sfx_puck_hits_puck_List", Utility.GetBallHitVolume(rollingInSpeed)), ("sfx_puck_hits_edge_List", Utility.GetBoundaryHitVolume(rollingInSpeed)) };

        foreach (var (list, volume) in hits)
        {
            // The loudest variation is the hardest one to be heard over, so the others in the list
            // need no check of their own.
            double loudestHit = bank.List(list).Max(clip => Loudness.Of(clip.ReadSamples())) * volume;
            Assert.True(Loudness.Decibels(pot / loudestHit) >= 3, $"the pot is only {Loudness.Decibels(pot / loudestHit):0.0} dB over {list}");
        }
    }

    [Theory]
    [InlineData("bgm_Music")]
    [InlineData("bgm_Music2")]
    [InlineData("sfx_strikerBoard")]
    public void A_loop_joins_its_end_to_its_start_without_a_click(string name)
    {
        var samples = bank.Clip(name).ReadSamples();
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++) steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        Array.Sort(steps);
        // The step that 99% of neighbouring samples do not exceed; for 10,000 steps it is the
        // sorted entry 9,900. Using the track's own steps adapts the limit to how bright and loud
        // it is, and leaving out the top 1% keeps a few sharp attacks from excusing a click.
        float usualLargeStep = steps[(int)(steps.Length * 0.99)];

        Assert.True(Math.Abs(samples[0] - samples[^1]) <= usualLargeStep,
            $"the seam jumps {Math.Abs(samples[0] - samples[^1])}, more than 99% of the track's own steps ({usualLargeStep})");

        // Nor may the sound dip there: the 20 ms across the seam are as full as the 20 ms either side.
        int half = AudioClip.SampleRate / 100;
        // The last 10 ms followed by the first 10 ms, as a repeating player would run them
        // together. The windows compared with it are also 20 ms each and lie just outside this
        // one, so no sample is counted twice.
        double seam = Rms([.. samples[^half..], .. samples[..half]]);
        double before = Rms(samples[^(3 * half)..^half]), after = Rms(samples[half..(3 * half)]);
        // Measured against the quieter neighbour, so that a note starting or ending near the seam
        // is not taken for a dip.
        Assert.True(seam > 0.5 * Math.Min(before, after), $"the sound dips at the seam: {seam:0.0000} against {before:0.0000} and {after:0.0000}");
    }

    [Fact]
    public void The_music_sits_under_the_effects()
    {
        // Sorted so that the middle entry is the median, which a few very loud or very soft
        // effects cannot shift much.
        var effects = bank.AllClips.Except(bank.MusicTracks).Select(clip => Loudness.Of(clip.ReadSamples(), 0.1)).Order().ToArray();
        double typicalEffect = effects[effects.Length / 2];

        Assert.All(bank.MusicTracks, track => Assert.True(Rms(track.ReadSamples()) < 0.6 * typicalEffect,
            $"{track.Name} at {Rms(track.ReadSamples()):0.000} against effects at {typicalEffect:0.000}"));
    }

    [Fact]
    public void Naming_the_bank_makes_no_clip()
    {
        // The shared bank is already made, so only a new one can show that listing the clips
        // leaves them unmade.
        Assert.All(new SoundBank().AllClips, clip => Assert.False(clip.IsReady, $"{clip.Name} was made up front"));
    }

    [Fact]
    public void A_clip_made_on_first_play_equals_the_clip_made_in_the_background()
    {
        // Equal samples here mean that a clip depends on nothing left over from clips made before
        // it, such as a shared random sequence.
        var lazily = new SoundBank();
        var source = new AudioMixer().CreateSource();
        // Last first, so no clip is made in the order the background uses.
        foreach (var clip in lazily.AllClips.Reverse())
            if (lazily.MusicTracks.Contains(clip)) clip.Make();
            else source.PlayOneShot(clip);

        Assert.All(bank.AllClips.Zip(lazily.AllClips), pair =>
        {
            // The pairs rely on both banks listing their clips in the same order, and the name
            // check shows when they do not.
            Assert.Equal(pair.First.Name, pair.Second.Name);
            Assert.True(pair.First.Pcm.SequenceEqual(pair.Second.Pcm), $"{pair.First.Name} differs when made on its own");
        });
    }

    [Fact]
    public void Unknown_names_are_reported_by_name()
    {
        // The exception must carry the name that was asked for, so a mistyped sound can be found
        // from the message.
        Assert.Contains("sfx_nothing", Assert.Throws<KeyNotFoundException>(() => bank.Clip("sfx_nothing")).Message);
        Assert.Contains("sfx_noList", Assert.Throws<KeyNotFoundException>(() => bank.List("sfx_noList")).Message);
    }

    [Fact]
    public void The_bank_plays_through_the_mixer()
    {
        var mixer = new AudioMixer();
        var board = mixer.CreateSource();
        var music = mixer.CreateSource();
        music.Clip = bank.MusicTracks[0];
        music.Loop = true;
        music.Play();
        // The list holds at least 19 hits, and all of them start together over the looping music.
        // Their sum must still come out between -1 and 1.
        foreach (var hit in bank.List("sfx_puck_hits_puck_List")) board.PlayOneShot(hit);

        var output = new float[2 * 4410];
        mixer.Mix(output);

        Assert.Contains(output, sample => Math.Abs(sample) > 0.1f);
        Assert.All(output, sample => Assert.InRange(sample, -1f, 1f));
    }

    /// <summary>
    /// The striker's scrape is a loop outside the music tracks, so it is excluded by name. Any new
    /// loop must be excluded here as well, or the tests for resting ends and fading tails will
    /// apply to it.
    /// </summary>
    IEnumerable<AudioClip> OneShots() => bank.AllClips.Where(clip => clip.Name != "sfx_strikerBoard" && !bank.MusicTracks.Contains(clip));

    /// <summary>
    /// Lists are tried first, so a name that is both a list and a clip yields the list.
    /// </summary>
    IEnumerable<AudioClip> Clips(string name) => bank.ListNames.Contains(name) ? bank.List(name) : [bank.Clip(name)];

    /// <summary>
    /// Largest distance from zero on either side; an empty span gives 0.
    /// </summary>
    static float Loudest(ReadOnlySpan<float> samples)
    {
        float loudest = 0;
        foreach (float sample in samples) loudest = Math.Max(loudest, Math.Abs(sample));
        return loudest;
    }

    /// <summary>
    /// Squares are summed as doubles so that long music tracks keep their precision. The span must
    /// not be empty, as 0 / 0 gives NaN.
    /// </summary>
    static double Rms(ReadOnlySpan<float> samples)
    {
        double squares = 0;
        foreach (float sample in samples) squares += sample * sample;
        return Math.Sqrt(squares / samples.Length);
    }
}
