namespace Carrom.Platform.Preferences;

/// <summary>
/// The one preference store the game reads and writes. The host picks the store at start-up; until then a
/// memory store stands in so headless runs need no set-up. Whoever creates a store disposes it.
/// </summary>
public static class Prefs
{
    static IPreferenceStore store = new MemoryPreferenceStore();

    public static void Use(IPreferenceStore newStore)
    {
        ArgumentNullException.ThrowIfNull(newStore);
        store = newStore;
    }

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static bool DeleteAll() => store.DeleteAll();

    /// <inheritdoc cref="IPreferenceStore.WriteGroup"/>
    public static void WriteGroup(Action writes) => store.WriteGroup(writes);
}
