namespace Carrom.Platform.Preferences;

/// <summary>
/// Keeps every value in memory so reads never touch the disk; a subclass decides where a set goes.
/// Values are boxed int, float or string, so a read of the wrong type simply misses.
/// </summary>
public abstract class CachedPreferenceStore : IPreferenceStore
{
    // Keys whose last value is held here but has not reached storage; every save carries them along.
    readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    int openGroups;

    public int GetInt(string key, int defaultValue = 0) => Read(key) is int value ? value : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => Read(key) is float value ? value : defaultValue;
    public string GetString(string key, string defaultValue = "") => Read(key) is string value ? value : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public void SetInt(string key, int value) => Write(key, value);
    public void SetFloat(string key, float value) => Write(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, value);
    }

    public void WriteGroup(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        openGroups++;
        try { writes(); }
        finally
        {
            if (--openGroups == 0) SaveUnsaved();
        }
    }

    /// <summary>True while some set value has not reached storage.</summary>
    public bool HasUnsaved => unsaved.Count > 0;

    /// <summary>Tries once more to store every value that could not be saved.</summary>
    public void SaveUnsaved()
    {
        if (unsaved.Count == 0) return;
        var changes = unsaved.Select(key => KeyValuePair.Create(key, values[key])).ToList();
        if (Persist(changes)) unsaved.Clear();
    }

    public abstract void Dispose();

    public bool DeleteAll()
    {
        if (!Wipe()) return false;
        values.Clear();
        unsaved.Clear();
        return true;
    }

    /// <summary>Removes every stored value; false when storage could not be changed.</summary>
    protected virtual bool Wipe() => true;

    /// <summary>Writes the values through to storage together, all or none; false when they could not be saved.</summary>
    protected abstract bool Persist(IReadOnlyList<KeyValuePair<string, object>> changes);

    /// <summary>Fills the cache from storage without writing back.</summary>
    protected void Remember(string key, object value) => values[key] = value;

    /// <summary>Holds a value that storage does not have yet; the next save writes it.</summary>
    protected void Stage(string key, object value)
    {
        values[key] = value;
        unsaved.Add(key);
    }

    protected void ForgetAll() => values.Clear();

    object? Read(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.GetValueOrDefault(key);
    }

    void Write(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Some values are saved every frame; an unchanged one is already on disk, unless saving it failed.
        if (values.TryGetValue(key, out var old) && old.Equals(value) && !unsaved.Contains(key)) return;
        Stage(key, value);
        if (openGroups == 0) SaveUnsaved();
    }
}
