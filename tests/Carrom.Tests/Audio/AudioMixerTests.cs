using Carrom.Platform.Audio;

namespace Carrom.Tests.Audio;

public class AudioMixerTests
{
    static AudioClip Constant(float value, int frames = 100) => new("constant", Enumerable.Repeat(value, frames).ToArray());

    static AudioClip Ramp(int frames) => new("ramp", Enumerable.Range(0, frames).Select(i => (i + 1) / 100f).ToArray());

    static float[] Mix(AudioMixer mixer, int frames)
    {
        var output = new float[frames * mixer.Channels];
        mixer.Mix(output);
        return output;
    }

    [Theory]
    [InlineData(0.3f, 0.4f, 0.7f)]
    [InlineData(0.7f, 0.6f, 1f)]
    [InlineData(-0.7f, -0.6f, -1f)]
    [InlineData(0.9f, -0.5f, 0.4f)]
    public void Overlapping_one_shots_add_and_the_sum_is_clipped(float first, float second, float expected)
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.PlayOneShot(Constant(first));
        source.PlayOneShot(Constant(second));

        Assert.All(Mix(mixer, 50), sample => Assert.Equal(expected, sample, 5));
    }

    [Fact]
    public void A_mono_clip_reaches_every_channel_of_an_interleaved_buffer()
    {
        var mixer = new AudioMixer(channels: 2);
        mixer.CreateSource().PlayOneShot(Ramp(10));

        var output = Mix(mixer, 10);

        for (int frame = 0; frame < 10; frame++)
        {
            Assert.Equal((frame + 1) / 100f, output[2 * frame], 6);
            Assert.Equal(output[2 * frame], output[2 * frame + 1]);
        }
    }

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

        var heard = new List<float>();
        while (heard.Count < 95) heard.AddRange(Mix(mixer, bufferFrames));

        for (int i = 0; i < heard.Count; i++) Assert.Equal(clip.Samples[i % 10], heard[i], 6);
        Assert.True(source.IsPlaying);
    }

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

        Assert.All(Mix(mixer, 20), sample => Assert.Equal(0.5f * gain, sample, 5));
    }

    [Fact]
    public void A_volume_change_while_playing_glides_instead_of_stepping()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Constant(0.5f, 2000);
        source.Loop = true;
        source.Play();
        Mix(mixer, 100);

        source.Volume = 0f;
        var output = Mix(mixer, 1000);

        Assert.InRange(output[0], 0.49f, 0.5f);
        Assert.True(output[200] < output[100] && output[100] < output[0]);
        Assert.All(output[441..], sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void Pause_holds_the_place_and_play_resumes_from_it()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Ramp(100);
        source.Play();
        Mix(mixer, 30);

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.All(Mix(mixer, 30), sample => Assert.Equal(0f, sample));

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(31 / 100f, Mix(mixer, 1)[0], 6);
    }

    [Fact]
    public void Stop_silences_the_loop_and_its_one_shots_and_play_starts_over()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Ramp(100);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Constant(0.2f));
        Mix(mixer, 30);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, mixer.ActiveVoiceCount);
        Assert.All(Mix(mixer, 30), sample => Assert.Equal(0f, sample));

        source.Play();
        Assert.Equal(1 / 100f, Mix(mixer, 1)[0], 6);
    }

    [Fact]
    public void A_main_clip_that_is_not_looped_stops_playing_at_its_end()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Ramp(40);
        source.Play();

        Mix(mixer, 39);
        Assert.True(source.IsPlaying);
        Mix(mixer, 5);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void Changing_the_clip_stops_the_one_that_plays()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.Clip = Constant(0.5f);
        source.Play();

        source.Clip = Constant(0.25f);

        Assert.False(source.IsPlaying);
        Assert.All(Mix(mixer, 10), sample => Assert.Equal(0f, sample));
    }

    [Fact]
    public void A_finished_one_shot_frees_its_voice_and_the_rest_keep_playing()
    {
        var mixer = new AudioMixer(channels: 1);
        var source = mixer.CreateSource();
        source.PlayOneShot(Constant(0.1f, 10));
        source.PlayOneShot(Constant(0.2f, 30));
        source.PlayOneShot(Constant(0.3f, 20));

        var output = Mix(mixer, 25);

        Assert.Equal(1, mixer.ActiveVoiceCount);
        Assert.Equal(0.6f, output[5], 5);
        Assert.Equal(0.5f, output[15], 5);
        Assert.Equal(0.2f, output[24], 5);
        Mix(mixer, 10);
        Assert.Equal(0, mixer.ActiveVoiceCount);
    }

    [Fact]
    public void When_every_voice_is_busy_the_oldest_one_shot_makes_room()
    {
        var mixer = new AudioMixer(channels: 1, voiceCount: 2);
        var source = mixer.CreateSource();
        source.PlayOneShot(Constant(0.1f));
        source.PlayOneShot(Constant(0.2f));
        source.PlayOneShot(Constant(0.4f));

        Assert.Equal(2, mixer.ActiveVoiceCount);
        Assert.Equal(0.6f, Mix(mixer, 1)[0], 5);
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
        for (int i = 0; i < 200; i++) Round();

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
        var device = Task.Run(() =>
        {
            var output = new float[256];
            while (!done.IsCancellationRequested)
            {
                mixer.Mix(output);
                Assert.All(output, sample => Assert.InRange(sample, -1f, 1f));
            }
        });

        for (int i = 0; i < 20000; i++)
        {
            source.PlayOneShot(clip, 0.5f);
            if (i % 3 == 0) source.Play();
            if (i % 7 == 0) source.Pause();
            if (i % 11 == 0) source.Stop();
        }
        done.Cancel();
        await device;

        Assert.InRange(mixer.ActiveVoiceCount, 0, 8);
    }

    [Fact]
    public void A_buffer_of_part_frames_is_refused()
    {
        var mixer = new AudioMixer(channels: 2);
        Assert.Throws<ArgumentException>(() => mixer.Mix(new float[7]));
    }
}
