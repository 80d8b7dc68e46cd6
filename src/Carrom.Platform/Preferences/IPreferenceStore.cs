namespace Carrom.Platform.Preferences;

/// <summary>
/// A persistent key/value store of ints, floats and strings. Each key holds one typed value; reading it as
/// another type gives the default, as a missing key does.
/// </summary>
public interface IPreferenceStore : IDisposable
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    /// <summary>Forgets every value, in storage too; false (and nothing forgotten) when storage refused.</summary>
    bool DeleteAll();

    /// <summary>
    /// Runs the sets in <paramref name="writes"/> and stores them together: after a crash either all of
    /// them are kept or none. Groups may nest; the outermost one stores.
    /// </summary>
    void WriteGroup(Action writes);
}
