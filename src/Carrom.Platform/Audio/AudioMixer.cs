namespace Carrom.Platform.Audio;

/// <summary>
/// Sums every playing voice of its sources into an interleaved float buffer, then a look-ahead
/// limiter keeps the sum under full scale. Before the bus, one-shots that start in the same buffer
/// are scaled down together when they would add up past full scale, and when every voice is busy
/// the quietest one-shot fades out to make room. <see cref="Mix"/> may run on the audio device's
/// thread while the game plays sounds on the main thread: both sides take the same lock.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultVoiceCount = 48;

    /// <summary>Frames every voice takes to fade in or out: about 3 ms.</summary>
    public const int FadeFrames = 132;

    /// <summary>How far the output lags the voices: the limiter's look-ahead.</summary>
    public const int LatencyFrames = PeakLimiter.LookAheadFrames;

    // One-shots starting together may add up to about full scale; the limiter handles the rest.
    const float StartBudget = 1f;

    readonly Voice[] voices;
    readonly int soundingLimit;
    readonly PeakLimiter limiter;
    int activeCount, endingCount;

    public AudioMixer(int channels = 2, int voiceCount = DefaultVoiceCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(voiceCount, 1);
        Channels = channels;
        soundingLimit = voiceCount;
        // As many slots again for voices that are fading out after being stopped or stolen.
        voices = new Voice[2 * voiceCount];
        for (int i = 0; i < voices.Length; i++) voices[i] = new Voice { Slot = i };
        limiter = new PeakLimiter(channels);
    }

    public int Channels { get; }

    public int SampleRate => AudioClip.SampleRate;

    internal object Gate { get; } = new();

    /// <summary>Voices currently playing, paused or fading out.</summary>
    public int ActiveVoiceCount
    {
        get { lock (Gate) return activeCount; }
    }

    /// <summary>Voices that had to be silenced while still audible, without their fade. Stays 0 unless the pool is swamped.</summary>
    public int AbruptEndCount { get; private set; }

    /// <summary>The loudest sample the voices have summed to, before the limiter.</summary>
    public float PeakBeforeLimiter => limiter.PeakIn;

    public AudioSource CreateSource() => new(this);

    /// <summary>Fills <paramref name="output"/> (frames × <see cref="Channels"/> samples).</summary>
    public void Mix(Span<float> output)
    {
        if (output.Length % Channels != 0)
            throw new ArgumentException($"Buffer length {output.Length} is not a whole number of {Channels}-channel frames.", nameof(output));
        output.Clear();
        lock (Gate)
        {
            TameFreshOneShots();
            for (int i = 0; i < activeCount;)
            {
                var voice = voices[i];
                if (voice.MixInto(output, Channels)) i++;
                else Release(voice);
            }
        }
        limiter.Process(output);
    }

    /// <summary>Starts a voice; null when the one-shot is too quiet to take the place of any that play.</summary>
    internal Voice? Start(AudioSource source, AudioClip clip, float volumeScale, bool isMain, bool looping)
    {
        if (activeCount - endingCount >= soundingLimit && !MakeRoom(isMain ? float.MaxValue : volumeScale * source.Volume * clip.Peak))
            return null;
        if (activeCount == voices.Length) Release(NearestSilence(), abrupt: true);
        var voice = voices[activeCount++];
        voice.Start(source, clip, volumeScale, isMain, looping);
        return voice;
    }

    internal void FadeOut(Voice voice)
    {
        if (voice.IsEnding) return;
        voice.FadeOut();
        endingCount++;
    }

    internal void FadeOutAll(AudioSource source)
    {
        for (int i = 0; i < activeCount; i++)
            if (voices[i].Source == source) FadeOut(voices[i]);
    }

    void Release(Voice voice, bool abrupt = false)
    {
        if (abrupt && voice.IsAudible) AbruptEndCount++;
        if (voice.IsEnding) endingCount--;
        if (voice.IsMain) voice.Source!.MainVoiceEnded(voice);
        voice.Clear();
        var last = voices[--activeCount];
        (voices[voice.Slot], voices[last.Slot]) = (last, voice);
        (voice.Slot, last.Slot) = (last.Slot, voice.Slot);
    }

    /// <summary>Fades out the quietest one-shot if it is quieter than <paramref name="newcomer"/>.</summary>
    bool MakeRoom(float newcomer)
    {
        Voice? quietest = null;
        for (int i = 0; i < activeCount; i++)
        {
            var voice = voices[i];
            if (!voice.IsMain && !voice.IsEnding && (quietest is null || voice.Loudness < quietest.Loudness)) quietest = voice;
        }
        if (quietest is null || quietest.Loudness >= newcomer) return false;
        FadeOut(quietest);
        return true;
    }

    /// <summary>The fading voice with least left to fade: only needed when a flood of steals fills every slot.</summary>
    Voice NearestSilence()
    {
        Voice? nearest = null;
        for (int i = 0; i < activeCount; i++)
        {
            var voice = voices[i];
            if (voice.IsEnding && (nearest is null || voice.Loudness < nearest.Loudness)) nearest = voice;
        }
        return nearest!;
    }

    void TameFreshOneShots()
    {
        float sum = 0f;
        for (int i = 0; i < activeCount; i++)
            if (voices[i] is { IsFresh: true, IsMain: false } voice) sum += voice.StartLoudness;
        if (sum <= StartBudget) return;
        float factor = StartBudget / sum;
        for (int i = 0; i < activeCount; i++)
            if (voices[i] is { IsFresh: true, IsMain: false } voice) voice.Scale(factor);
    }
}
