using Carrom.Platform.Preferences;

namespace Carrom.Game.Core;

/// <summary>Booleans kept as the int 1 or 0; only an exact 1 reads as true.</summary>
public static class BoolPrefs
{
    public static bool GetBool(string key) => Prefs.GetInt(key) == 1;

    public static void SetBool(string key, bool state) => Prefs.SetInt(key, state ? 1 : 0);
}
