namespace Carrom.Platform.Audio;

/// <summary>
/// One clip being played by a source. Voices are pooled by the mixer so playing sounds allocates
/// nothing once the game is running. A voice fades in when it starts and out when it is stopped,
/// paused, stolen or reaches the end of its clip, so nothing the mixer does makes a click.
/// </summary>
internal sealed class Voice
{
    // Volume changes glide over about 10 ms so a loop whose volume follows the striker's speed
    // every frame does not crackle.
    const int GlideFrames = 441;

    const float FadeStep = 1f / AudioMixer.FadeFrames;

    public AudioSource? Source;
    public AudioClip? Clip;
    public int Position;
    public float VolumeScale;
    public bool IsMain;
    public bool Looping;
    /// <summary>Started since the last buffer was mixed.</summary>
    public bool IsFresh;
    /// <summary>Fading out; the voice is freed once silent.</summary>
    public bool IsEnding;
    public int Slot;
    float gain, glideTarget, glideStep, fade;

    public void Start(AudioSource source, AudioClip clip, float volumeScale, bool isMain, bool looping)
    {
        Source = source;
        Clip = clip;
        Position = 0;
        VolumeScale = volumeScale;
        IsMain = isMain;
        Looping = looping;
        IsFresh = true;
        IsEnding = false;
        fade = 0f;
        gain = glideTarget = TargetGain();
        glideStep = 0f;
    }

    public void Clear()
    {
        Source = null;
        Clip = null;
    }

    /// <summary>True while the voice is heard at all: not faded away or waiting for its clip.</summary>
    public bool IsAudible => fade > 0f;

    /// <summary>About how loud the voice is now, for choosing which to give up.</summary>
    public float Loudness => Clip!.IsReady ? gain * fade * Clip.LoudnessAt(Position) : 0f;

    /// <summary>How loud a voice that has not played yet will start.</summary>
    public float StartLoudness => Clip!.IsReady ? gain * Clip.LoudnessAt(0) : 0f;

    public void FadeOut() => IsEnding = true;

    /// <summary>Scales a voice that has not sounded yet.</summary>
    public void Scale(float factor)
    {
        VolumeScale *= factor;
        gain = glideTarget = TargetGain();
    }

    /// <summary>Adds this voice into an interleaved buffer; false once it has ended or faded away.</summary>
    public bool MixInto(Span<float> output, int channels)
    {
        var clip = Clip!;
        if (!clip.IsReady) return !IsEnding;
        IsFresh = false;
        Glide(TargetGain());
        float fadeTarget = IsEnding || Source!.IsPaused ? 0f : 1f;
        var samples = clip.Data;
        int frames = output.Length / channels;
        for (int frame = 0, index = 0; frame < frames; frame++, index += channels)
        {
            fade = fade < fadeTarget ? Math.Min(fadeTarget, fade + FadeStep) : Math.Max(fadeTarget, fade - FadeStep);
            if (fade == 0f) return !IsEnding; // faded away: freed if ending, else paused in place
            if (gain != glideTarget) gain = glideStep > 0 ? Math.Min(glideTarget, gain + glideStep) : Math.Max(glideTarget, gain + glideStep);
            int left = samples.Length - Position;
            float tail = Looping || left >= AudioMixer.FadeFrames ? 1f : (float)left / AudioMixer.FadeFrames;
            float sample = samples[Position] * AudioClip.PcmScale * gain * fade * tail;
            for (int channel = 0; channel < channels; channel++) output[index + channel] += sample;
            if (++Position < samples.Length) continue;
            if (!Looping) return false;
            Position = 0;
        }
        return true;
    }

    void Glide(float target)
    {
        if (target == glideTarget) return;
        glideTarget = target;
        glideStep = (target - gain) / GlideFrames;
    }

    float TargetGain()
    {
        var source = Source!;
        return source.Mute ? 0f : source.Volume * VolumeScale;
    }
}
