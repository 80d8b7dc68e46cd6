namespace Carrom.Platform.Rendering;

/// <summary>
/// Keeps costly things (glyph atlases, textures) within a budget by letting go of the least recently used
/// first. Anything used in the current frame is kept even over budget, since it is being drawn.
/// </summary>
public sealed class RecencyBudget<TKey>(long budget) where TKey : notnull
{
    readonly Dictionary<TKey, (long cost, long lastFrame)> _entries = new();
    long _frame;

    public long total { get; private set; }

    public int count => _entries.Count;

    public bool Contains(TKey key) => _entries.ContainsKey(key);

    public void Add(TKey key, long cost)
    {
        Remove(key);
        _entries[key] = (cost, _frame);
        total += cost;
    }

    public void Touch(TKey key)
    {
        if (_entries.TryGetValue(key, out var entry)) _entries[key] = (entry.cost, _frame);
    }

    public void Remove(TKey key)
    {
        if (_entries.Remove(key, out var entry)) total -= entry.cost;
    }

    /// <summary>Ends the frame; <paramref name="release"/> gets each key dropped to come back within budget, least recent first.</summary>
    public void EndFrame(Action<TKey> release)
    {
        while (total > budget && Oldest() is { } oldest)
        {
            Remove(oldest.key);
            release(oldest.key);
        }
        _frame++;
    }

    (TKey key, long lastFrame)? Oldest()
    {
        (TKey key, long lastFrame)? oldest = null;
        foreach (var (key, entry) in _entries)
            if (entry.lastFrame < _frame && (oldest is null || entry.lastFrame < oldest.Value.lastFrame)) oldest = (key, entry.lastFrame);
        return oldest;
    }
}
