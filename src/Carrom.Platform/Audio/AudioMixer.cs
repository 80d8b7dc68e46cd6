namespace Carrom.Platform.Audio;

/// <summary>
/// Sums every playing voice of its sources into an interleaved float buffer and hard-clips the sum
/// to [−1, 1]. The bank is levelled with headroom, so clipping only bites when many loud hits land
/// together. <see cref="Mix"/> may run on the audio device's thread while the game plays sounds on
/// the main thread: both sides take the same lock.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultVoiceCount = 48;

    readonly Voice[] voices;
    int activeCount;
    long startCounter;

    public AudioMixer(int channels = 2, int voiceCount = DefaultVoiceCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(voiceCount, 1);
        Channels = channels;
        voices = new Voice[voiceCount];
        for (int i = 0; i < voiceCount; i++) voices[i] = new Voice { Slot = i };
    }

    public int Channels { get; }

    public int SampleRate => AudioClip.SampleRate;

    internal object Gate { get; } = new();

    /// <summary>Voices currently playing or paused.</summary>
    public int ActiveVoiceCount
    {
        get { lock (Gate) return activeCount; }
    }

    public AudioSource CreateSource() => new(this);

    /// <summary>Fills <paramref name="output"/> (frames × <see cref="Channels"/> samples).</summary>
    public void Mix(Span<float> output)
    {
        if (output.Length % Channels != 0)
            throw new ArgumentException($"Buffer length {output.Length} is not a whole number of {Channels}-channel frames.", nameof(output));
        output.Clear();
        lock (Gate)
        {
            for (int i = 0; i < activeCount;)
            {
                var voice = voices[i];
                if (voice.Source!.IsPaused || voice.MixInto(output, Channels)) i++;
                else Release(voice);
            }
        }
        foreach (ref float sample in output) sample = Math.Clamp(sample, -1f, 1f);
    }

    /// <summary>Starts a voice; when all are busy the one-shot that has played longest makes room.</summary>
    internal Voice? Start(AudioSource source, AudioClip clip, float volumeScale, bool isMain)
    {
        var voice = activeCount < voices.Length ? voices[activeCount++] : OldestOneShot();
        voice?.Start(source, clip, volumeScale, isMain, startCounter++);
        return voice;
    }

    internal void Release(Voice voice)
    {
        if (voice.IsMain) voice.Source!.MainVoiceEnded(voice);
        voice.Clear();
        var last = voices[--activeCount];
        (voices[voice.Slot], voices[last.Slot]) = (last, voice);
        (voice.Slot, last.Slot) = (last.Slot, voice.Slot);
    }

    internal void ReleaseAll(AudioSource source)
    {
        for (int i = activeCount - 1; i >= 0; i--)
            if (voices[i].Source == source) Release(voices[i]);
    }

    Voice? OldestOneShot()
    {
        Voice? oldest = null;
        for (int i = 0; i < activeCount; i++)
        {
            var voice = voices[i];
            if (!voice.IsMain && (oldest is null || voice.StartOrder < oldest.StartOrder)) oldest = voice;
        }
        return oldest;
    }
}
