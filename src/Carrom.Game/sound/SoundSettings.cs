using Carrom.Platform.Preferences;

namespace Carrom.Game.Sound;

/// <summary>The stored sound switches and volumes; the sound service honours them on every play.</summary>
public static class SoundSettings
{
    /// <summary>Float, default 1.</summary>
    public const string VolumeEffectKey = "VolumeEffect";
    /// <summary>Float, default 1.</summary>
    public const string VolumeMusicKey = "VolumeMusic";

    public static bool SFXOff { get => BoolPrefs.GetBool("SFXOff"); set => BoolPrefs.SetBool("SFXOff", value); }
    public static bool BGMoff { get => BoolPrefs.GetBool("BGMoff"); set => BoolPrefs.SetBool("BGMoff", value); }
    public static float VolumeEffect { get => Prefs.GetFloat(VolumeEffectKey, 1f); set => Prefs.SetFloat(VolumeEffectKey, value); }
    public static float VolumeMusic { get => Prefs.GetFloat(VolumeMusicKey, 1f); set => Prefs.SetFloat(VolumeMusicKey, value); }
    /// <summary>The number the pause popup's music chooser shows, less one; it picks the track.</summary>
    public static int BgmCount { get => Prefs.GetInt("BgmCount"); set => Prefs.SetInt("BgmCount", value); }
}
