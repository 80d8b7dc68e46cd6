namespace Carrom.Platform.Audio;

/// <summary>
/// One clip being played by a source. Voices are pooled by the mixer so playing sounds allocates
/// nothing once the game is running.
/// </summary>
internal sealed class Voice
{
    // Volume changes glide over about 10 ms so a loop whose volume follows the striker's speed
    // every frame does not crackle.
    const int RampFrames = 441;

    public AudioSource? Source;
    public AudioClip? Clip;
    public int Position;
    public float VolumeScale;
    public bool IsMain;
    public long StartOrder;
    public int Slot;
    float gain;

    public bool Loops => IsMain && Source!.Loop;

    public void Start(AudioSource source, AudioClip clip, float volumeScale, bool isMain, long startOrder)
    {
        Source = source;
        Clip = clip;
        Position = 0;
        VolumeScale = volumeScale;
        IsMain = isMain;
        StartOrder = startOrder;
        gain = TargetGain();
    }

    public void Clear()
    {
        Source = null;
        Clip = null;
    }

    /// <summary>Adds this voice into an interleaved buffer; false once a one-shot has ended.</summary>
    public bool MixInto(Span<float> output, int channels)
    {
        var clip = Clip!;
        int frames = output.Length / channels;
        float start = gain, target = TargetGain();
        int ramp = start == target ? 0 : Math.Min(RampFrames, frames);
        float step = ramp > 0 ? (target - start) / ramp : 0f;
        gain = target;
        bool loops = Loops;
        for (int frame = 0, index = 0; frame < frames; frame++)
        {
            float level = frame < ramp ? start + step * (frame + 1) : target;
            float sample = clip[Position] * level;
            for (int channel = 0; channel < channels; channel++) output[index++] += sample;
            if (++Position < clip.Length) continue;
            if (!loops) return false;
            Position = 0;
        }
        return true;
    }

    float TargetGain()
    {
        var source = Source!;
        return source.Mute ? 0f : source.Volume * VolumeScale;
    }
}
