/*
 * Checks the mixer by playing clips with known samples through an AudioMixer and reading the
 * buffers it fills, with no sound device involved. Time advances only when Mix is called, so a
 * test decides exactly how many frames pass between two calls on a source. What is heard lags the
 * clip by LatencyFrames and starts with a fade, which is why many tests skip Settle frames or
 * shift their indices. Smoothness is judged by LargestStep over consecutive buffers, and voice use
 * by ActiveVoiceCount and AbruptEndCount.
 */
using Carrom.Platform.Audio;

namespace Carrom.Tests.Audio;

public class AudioMixerTests
{
    // Frames from a voice's start until it sounds at its full level at the output.
    const int Settle = AudioMixer.LatencyFrames + AudioMixer.FadeFrames;

    /// <summary>
    /// With a level that never varies, whatever movement is heard comes from the mixer's fades and
    /// gain, not from the clip.
    /// </summary>
    static AudioClip Constant(float value, int frames = 4410) => new("constant", Enumerable.Repeat(value, frames).ToArray());

    /// <summary>
    /// Each sample has its own value, so a level heard tells the place in the clip: 10 frames give
    /// 0.09, 0.18 and so on up to 0.9. No sample is zero, which keeps the clip distinct from
    /// silence.
    /// </summary>
    static AudioClip Ramp(int frames) => new("ramp", Enumerable.Range(0, frames).Select(i => (i + 1) / (float)frames * 0.9f).ToArray());

    static float[] Mix(AudioMixer mixer, int frames)
    {
        var output = new float[frames * mixer.Channels];
        mixer.Mix(output);
        return output;
    }

    /// <summary>Mixes in buffers of <paramref name="bufferFrames"/> and returns everything heard.</summary>
    static float[] MixInPieces(AudioMixer mixer, int frames, int bufferFrames = 256)
    {
        // Samples are counted as frames, so this suits a mixer with one channel only. Whole
        // buffers are mixed, so the mixer may run on past the amount returned: 22050 frames in
        // buffers of 256 take 87 buffers, or 22272 frames.
        var heard = new List<float>();
        while (heard.Count < frames) heard.AddRange(Mix(mixer, bufferFrames));
        return heard.Take(frames).ToArray();
    }

    /// <summary>
    /// A click shows up as a big jump between neighbouring samples. Joining two buffers before the
    /// call includes the border between them.
    /// </summary>
    static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a)).Max();

    [Theory]
    [InlineData(0.3f, 0.4f, 0.7f)]
    [InlineData(0.6f, -0.3f, 0.3f)]
    [InlineData(-0.3f, -0.2f, -0.5f)]
    public void Quiet_one_shots_that_start_together_simply_add(float first, float second, float expected)
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.PlayOneShot(Constant(first));
        source.PlayOneShot(Constant(second));

        // The sums stay below full scale, so the limiter must leave them untouched, for negative
        // sums as well.
        Assert.All(Mix(mixer, 1000)[Settle..], sample => Assert.Equal(expected, sample, 4));
    }

    [Theory]
    [InlineData(2, 0.9f)]
    [InlineData(16, 0.5f)]
    [InlineData(40, 1f)]
    public void One_shots_that_start_together_are_scaled_down_as_one_to_full_scale(int count, float level)
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        for (int i = 0; i < count; i++) source.PlayOneShot(Constant(level));

        var heard = Mix(mixer, 1000)[Settle..];

        // Raw sums of 1.8, 8 and 40 must all land just below 1. The lower bound catches a limiter
        // that turns the sound down more than it needs to.
        Assert.All(heard, sample => Assert.InRange(sample, 0.9f, 1f - 1e-4f));
        Assert.Equal(0, mixer.AbruptEndCount);
    }

    [Fact]
    public void Loud_voices_piling_up_buffer_after_buffer_never_reach_full_scale_and_the_gain_glides()
    {
        var mixer = new AudioMixer(channels: 2);
        var source = mixer.CreateSource();
        // The clip outlasts the 30 buffers of 512, 15360 frames in all, so no voice ends and the
        // raw sum climbs to 27.
        var clip = Constant(0.9f, 20000);
        var heard = new List<float>();
        for (int buffer = 0; buffer < 30; buffer++)
        {
            source.PlayOneShot(clip);
            heard.AddRange(Mix(mixer, 512));
        }

        Assert.True(mixer.PeakBeforeLimiter > 10f, $"the voices only summed to {mixer.PeakBeforeLimiter}");
        Assert.All(heard, sample => Assert.True(Math.Abs(sample) < 1f, $"{sample} reached full scale"));
        Assert.True(LargestStep([.. heard]) < 0.05f, $"the gain jumped by {LargestStep([.. heard])}");
    }

    [Fact]
    public void After_a_loud_moment_the_limiter_lets_go_within_a_fraction_of_a_second()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        var loud = Constant(0.9f, 2000);
        // The four starts overlap and add up to 3.6, which forces the gain well down.
        for (int i = 0; i < 4; i++)
        {
            source.PlayOneShot(loud);
            Mix(mixer, 128);
        }
        // With the 512 frames already mixed this runs past the end of the clips, so the limiter
        // has nothing left to hold down.
        MixInPieces(mixer, 4000);

        source.PlayOneShot(Constant(0.5f, 44100));
        var heard = MixInPieces(mixer, 22050);

        // A level of 0.5 needs no limiting, so hearing it in full means the gain has recovered.
        // The clip is longer than the stretch mixed, so its end fade is not reached.
        Assert.Equal(0.5f, heard[^1], 3);
    }

    [Fact]
    public void A_mono_clip_reaches_every_channel_of_an_interleaved_buffer()
    {
        var mixer = new AudioMixer(channels: 2);
        mixer.CreateSource().PlayOneShot(Ramp(1000));

        var output = Mix(mixer, 1000);

        // Channels alternate in the buffer, so frame n sits at 2n and 2n + 1.
        for (int frame = 0; frame < 1000; frame++) Assert.Equal(output[2 * frame], output[2 * frame + 1]);
        // Output frame 600 carries the clip's sample from LatencyFrames earlier.
        Assert.Equal(Ramp(1000).ReadSamples()[600 - AudioMixer.LatencyFrames], output[2 * 600], 4);
    }

    [Fact]
    public void Every_voice_ramps_in_at_its_first_samples_and_out_at_its_last()
    {
        var mixer = new AudioMixer(channels: 1);
        mixer.CreateSource().PlayOneShot(Constant(0.5f, 2000));

        // Cutting the latency off lines index i up with the clip's frame i, so 1999 is the last
        // sample. The extra 200 frames mixed let the delayed end come through.
        var heard = Mix(mixer, 2200)[AudioMixer.LatencyFrames..];

        Assert.True(heard[0] < 0.01f, $"it starts at {heard[0]}");
        Assert.True(heard[AudioMixer.FadeFrames / 2] is > 0.2f and < 0.3f, "it should be half-way in after half the fade");
        Assert.Equal(0.5f, heard[1000], 4);
        Assert.True(heard[1999] < 0.01f, $"it ends at {heard[1999]}");
        Assert.True(heard[2000 - AudioMixer.FadeFrames / 2] is > 0.2f and < 0.3f, "it should be half-way out half a fade before its end");
        // An even fade to 0.5 moves by 0.5 / FadeFrames per frame, and half as much again is
        // tolerated.
        Assert.True(LargestStep(heard) < 0.5f / AudioMixer.FadeFrames * 1.5f);
    }

    /// <summary>
    /// With a clip of 10 frames, a buffer of 7 ends in the middle of the clip, one of 10 matches
    /// its length and one of 64 wraps several times within a single call.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(10)]
    [InlineData(64)]
    public void A_loop_wraps_without_a_gap_across_clip_and_buffer_ends(int bufferFrames)
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        var clip = Ramp(10);
        source.Clip = clip;
        source.Loop = true;
        source.Play();

        var heard = MixInPieces(mixer, Settle + 95, bufferFrames);

        var samples = clip.ReadSamples();
        // The modulo restarts the expected sample every 10 frames, so one dropped or repeated at a
        // wrap shifts all that follow and fails.
        for (int i = Settle; i < heard.Length; i++) Assert.Equal(samples[(i - AudioMixer.LatencyFrames) % 10], heard[i], 4);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The two volumes multiply, 0.5 and 0.5 giving 0.25, and each is capped at 1, so 9 has the
    /// effect of 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, false, 0.5f)]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(0.8f, 1f, true, 0f)]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(1f, 9f, false, 1f)] // an unclamped hit volume plays at full, no louder
    [InlineData(2f, 1f, false, 1f)]
    public void Source_volume_one_shot_volume_and_mute_scale_the_output(float volume, float oneShot, bool mute, float gain)
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Volume = volume;
        source.Mute = mute;
        source.PlayOneShot(Constant(0.5f), oneShot);

        Assert.All(Mix(mixer, 1000)[Settle..], sample => Assert.Equal(0.5f * gain, sample, 4));
    }

    [Fact]
    public void A_volume_change_while_playing_glides_instead_of_stepping()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Constant(0.5f, 2000);
        source.Loop = true;
        source.Play();
        Mix(mixer, 1000);

        source.Volume = 0f;
        // Skipping the latency makes index 0 the first frame mixed after the change. It must still
        // be near 0.5, fall steadily and reach exact silence by frame 441.
        var output = Mix(mixer, 1000)[AudioMixer.LatencyFrames..];

        Assert.InRange(output[0], 0.49f, 0.5f);
        Assert.True(output[200] < output[100] && output[100] < output[0]);
        Assert.All(output[441..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Pause_fades_out_holds_the_place_and_play_fades_back_in_from_it()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        var clip = Ramp(4000);
        source.Clip = clip;
        source.Play();
        var before = Mix(mixer, 1000);

        source.Pause();
        Assert.False(source.IsPlaying);
        var pausing = Mix(mixer, 1000);
        // Both buffers are joined so that a jump right where the pause was asked for would count
        // too.
        Assert.True(LargestStep([.. before, .. pausing]) < 0.01f, "pausing stepped");
        Assert.All(pausing[Settle..], sample => Assert.Equal(0f, sample));

        source.Play();
        Assert.True(source.IsPlaying);
        // 1000 frames before the pause and 1000 after it bring the clip near sample 1999, a level
        // of about 0.45. Starting over would end at about half that.
        var resumed = Mix(mixer, 1000);
        Assert.True(LargestStep([.. pausing, .. resumed]) < 0.01f, "resuming stepped");
        // It picks up about where it left off (the fades take a few milliseconds of the clip), not from the start.
        Assert.InRange(resumed[^1], clip.ReadSamples()[1999], clip.ReadSamples()[1999 + 2 * AudioMixer.FadeFrames]);
    }

    [Fact]
    public void Stop_fades_out_the_loop_and_its_one_shots_and_play_starts_over()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Constant(0.5f);
        source.Loop = true;
        source.Play();
        // The one-shot sounds on top of the loop, so the silence after Stop shows that both were
        // ended.
        source.PlayOneShot(Constant(0.2f));
        var before = Mix(mixer, 1000);

        source.Stop();
        Assert.False(source.IsPlaying);
        var stopping = Mix(mixer, 1000);
        Assert.True(LargestStep([.. before, .. stopping]) < 0.02f, "stopping stepped");
        Assert.All(stopping[Settle..], sample => Assert.Equal(0f, sample));
        Assert.Equal(0, mixer.ActiveVoiceCount);

        source.Clip = Ramp(4000);
        source.Play();
        // Index 500 is the last of 501 frames. It matches the ramp counted from its first sample,
        // so Play after Stop does not resume an old position.
        Assert.Equal(Ramp(4000).ReadSamples()[500 - AudioMixer.LatencyFrames], Mix(mixer, 501)[500], 4);
    }

    [Fact]
    public void A_main_clip_that_is_not_looped_stops_playing_at_its_end()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Ramp(400);
        source.Play();

        // One frame short of the clip's 400 the source still plays, and the next 5 frames cross
        // the end. IsPlaying follows the frames mixed, not the clock.
        Mix(mixer, 399);
        Assert.True(source.IsPlaying);
        Mix(mixer, 5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Changing_the_clip_fades_out_the_one_that_plays()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Constant(0.5f);
        source.Play();
        var before = Mix(mixer, 1000);

        // Assigning a clip stops the source and does not start the new one: IsPlaying turns false
        // and only the old clip's fade is heard, until Play is called.
        source.Clip = Constant(0.25f);

        Assert.False(source.IsPlaying);
        var after = Mix(mixer, 1000);
        Assert.True(LargestStep([.. before, .. after]) < 0.02f);
        Assert.All(after[Settle..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_finished_one_shot_frees_its_voice_and_the_rest_keep_playing()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        // The clips end at different times and not in the order they started. Frame 500 has all
        // three at 0.6, frame 1500 has 0.2 and 0.3, and frame 2400 only 0.2.
        source.PlayOneShot(Constant(0.1f, 1000));
        source.PlayOneShot(Constant(0.2f, 3000));
        source.PlayOneShot(Constant(0.3f, 2000));

        var output = Mix(mixer, 2500);

        Assert.Equal(1, mixer.ActiveVoiceCount);
        Assert.Equal(0.6f, output[500], 4);
        Assert.Equal(0.5f, output[1500], 4);
        Assert.Equal(0.2f, output[2400], 4);
        Mix(mixer, 1000);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void When_every_voice_is_busy_the_quietest_one_shot_fades_out_to_make_room()
    {
        var mixer = new AudioMixer(channels: 1, voiceCount: 2);
        var source = mixer.CreateSource();
        source.PlayOneShot(Constant(0.2f));
        // Mixing between the starts brings each voice to its full level before the next arrives.
        Mix(mixer, 1000);
        source.PlayOneShot(Constant(0.1f));
        Mix(mixer, 1000);

        source.PlayOneShot(Constant(0.4f));
        var heard = Mix(mixer, 1000);

        // Dropping the 0.1 voice leaves 0.2 and 0.4, which make 0.6. Dropping the older 0.2 voice
        // would give 0.5, so the sum shows which one went.
        Assert.Equal(0.6f, heard[^1], 4);
        Assert.True(LargestStep(heard) < 0.01f, "the stolen voice was cut");
        Assert.Equal(0, mixer.AbruptEndCount);
        Assert.Equal(2, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void When_every_voice_is_busy_a_one_shot_quieter_than_all_of_them_is_left_out()
    {
        var mixer = new AudioMixer(channels: 1, voiceCount: 2);
        var source = mixer.CreateSource();
        source.PlayOneShot(Constant(0.3f));
        source.PlayOneShot(Constant(0.2f));
        Mix(mixer, 1000);

        source.PlayOneShot(Constant(0.1f));

        // The sum of 0.5 means both earlier voices are still there. Replacing the 0.2 voice with
        // the new one would give 0.4.
        Assert.Equal(0.5f, Mix(mixer, 1000)[^1], 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_not_made_yet_plays_silence_at_once_and_fades_in_when_ready(bool asMusic)
    {
        using var drawn = new ManualResetEventSlim();
        var clip = new AudioClip("slow to make", () =>
        {
            // The samples are held back until the test sets the event, so the clip cannot be ready
            // during the first mix. Neither Play nor Mix may make them on this thread, or the test
            // would hang.
            drawn.Wait();
            return Enumerable.Repeat(0.3f, 44100).ToArray();
        });
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();

        if (asMusic)
        {
            source.Clip = clip;
            source.Loop = true;
            source.Play();
            // Music counts as playing from the moment of Play, even while there is nothing to hear
            // yet.
            Assert.True(source.IsPlaying);
        }
        else source.PlayOneShot(clip);

        Assert.All(Mix(mixer, 1000), sample => Assert.Equal(0f, sample));
        drawn.Set();
        // Setting the event only lets the making go on, so the test waits up to 10 seconds for it
        // to finish before mixing.
        Assert.True(SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(10)));
        var heard = Mix(mixer, 1000);
        Assert.True(heard[AudioMixer.LatencyFrames] < 0.01f, "it should fade in, not jump in");
        Assert.Equal(0.3f, heard[^1], 4);
    }

    [Fact]
    public void Playing_and_mixing_allocate_nothing_once_warm()
    {
        var mixer = new AudioMixer();
        var source = mixer.CreateSource();
        var clip = Constant(0.1f, 64);
        var output = new float[512];
        void Round()
        {
            source.PlayOneShot(clip, 0.5f);
            mixer.Mix(output);
        }
        // These rounds let lazily built state and compiled code settle before the measurement
        // starts.
        for (int i = 0; i < 200; i++) Round();

        // The counter covers the current thread only, so work on other threads does not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) Round();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public async Task The_device_thread_can_mix_while_the_game_plays_and_stops()
    {
        var mixer = new AudioMixer(voiceCount: 8);
        var source = mixer.CreateSource();
        var clip = Constant(0.3f, 300);
        source.Clip = clip;
        source.Loop = true;
        using var done = new CancellationTokenSource();
        // An assertion that fails inside this task is rethrown where the task is awaited, so the
        // await is part of the check.
        var device = Task.Run(() =>
        {
            var output = new float[256];
            while (!done.IsCancellationRequested)
            {
                mixer.Mix(output);
                Assert.All(output, sample => Assert.InRange(sample, -1f, 1f));
            }
        });

        // The intervals 3, 7 and 11 share no factor, so the calls meet in changing combinations,
        // and all of them coincide once in 231 rounds.
        for (int i = 0; i < 20000; i++)
        {
            source.PlayOneShot(clip, 0.5f);
            if (i % 3 == 0) source.Play();
            if (i % 7 == 0) source.Pause();
            if (i % 11 == 0) source.Stop();
        }
        done.Cancel();
        await device;

        // The bound is twice the voice count, which leaves room for voices still fading out beside
        // those that replaced them.
        Assert.InRange(mixer.ActiveVoiceCount, 0, 16);
    }

    [Fact]
    public void A_buffer_of_part_frames_is_refused()
    {
        var mixer = new AudioMixer(channels: 2);
        // Seven samples over two channels would be three and a half frames.
        Assert.Throws<ArgumentException>(() => mixer.Mix(new float[7]));
    }
}
