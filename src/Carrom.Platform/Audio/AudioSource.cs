namespace Carrom.Platform.Audio;

/// <summary>
/// A player: any number of overlapping one-shots plus one main clip that may loop. Volume and mute
/// apply to everything the source plays; pause and stop too, each with a short fade. A clip that is
/// not made yet when it is played is made on a worker thread and sounds as soon as it is ready, so
/// playing a sound never holds up a frame.
/// </summary>
public sealed class AudioSource
{
    readonly AudioMixer mixer;
    AudioClip? clip;
    Voice? mainVoice;
    float volume = 1f;
    bool loop, mute, paused;

    internal AudioSource(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>The main clip. Changing it stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get { lock (mixer.Gate) return clip; }
        set
        {
            lock (mixer.Gate)
            {
                if (clip == value) return;
                EndMainVoice();
                clip = value;
            }
        }
    }

    public bool Loop
    {
        get { lock (mixer.Gate) return loop; }
        set
        {
            lock (mixer.Gate)
            {
                loop = value;
                if (mainVoice is not null) mainVoice.Looping = value;
            }
        }
    }

    /// <summary>Source volume in [0, 1]; multiplies each one-shot's own volume.</summary>
    public float Volume
    {
        get { lock (mixer.Gate) return volume; }
        set { lock (mixer.Gate) volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }
    }

    public bool Mute
    {
        get { lock (mixer.Gate) return mute; }
        set { lock (mixer.Gate) mute = value; }
    }

    /// <summary>True while the main clip plays and the source is not paused.</summary>
    public bool IsPlaying
    {
        get { lock (mixer.Gate) return mainVoice is not null && !paused; }
    }

    public bool IsPaused
    {
        get { lock (mixer.Gate) return paused; }
    }

    /// <summary>Resumes a paused source; otherwise starts the main clip from its beginning.</summary>
    public void Play()
    {
        lock (mixer.Gate)
        {
            if (paused)
            {
                paused = false;
                if (mainVoice is not null) return;
            }
            if (clip is null) return;
            EndMainVoice();
            clip.MakeInBackground();
            mainVoice = mixer.Start(this, clip, 1f, isMain: true, looping: loop);
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever is already playing.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        // Some callers pass unclamped volumes (a hard obstacle hit); never let one blast past full.
        float scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 0f;
        oneShot.MakeInBackground();
        lock (mixer.Gate) mixer.Start(this, oneShot, scale, isMain: false, looping: false);
    }

    public void Pause()
    {
        lock (mixer.Gate) paused = true;
    }

    /// <summary>Silences the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        lock (mixer.Gate)
        {
            paused = false;
            mainVoice = null;
            mixer.FadeOutAll(this);
        }
    }

    void EndMainVoice()
    {
        if (mainVoice is null) return;
        mixer.FadeOut(mainVoice);
        mainVoice = null;
    }

    internal void MainVoiceEnded(Voice voice)
    {
        if (mainVoice == voice) mainVoice = null;
    }
}
