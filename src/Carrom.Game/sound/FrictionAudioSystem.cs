/*
 * Plays one looping clip whose volume the caller sets on every call. OnAwake makes the source on
 * the current mixer and loads the clip, so it has to run before playing, stopping or pausing,
 * which all go through that source.
 */
using Carrom.Platform.Audio;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Sound;

/// <summary>The looping scrape of the striker sliding on the board; one per play scene.</summary>
public sealed class FrictionAudioSystem : Singleton<FrictionAudioSystem>
{
    public AudioSource audioSource = null!;
    public AudioClip? sfx_strikerBoard;
    public bool isClassValid;

    protected override void OnAwake()
    {
        audioSource = SoundSystem.Mixer.CreateSource();
        sfx_strikerBoard ??= SoundSystem.Bank.Clip("sfx_strikerBoard");
        isClassValid = true;
        audioSource.Clip = sfx_strikerBoard;
        audioSource.Loop = true;
    }

    public void playAudioClip(float volume)
    {
        if (SoundSettings.SFXOff) return;
        audioSource.Volume = volume * SoundSettings.VolumeEffect;
        // Later calls while the loop sounds change only its volume; Play would otherwise be called
        // on every one.
        if (!audioSource.IsPlaying) audioSource.Play();
    }

    public void stopMusic()
    {
        if (audioSource.IsPlaying) audioSource.Stop();
    }

    public void pauseMusic()
    {
        if (audioSource.IsPlaying) audioSource.Pause();
    }

    protected override void OnDestroy()
    {
        audioSource?.Stop();
        base.OnDestroy();
    }
}
