using Carrom.Platform.Preferences;

namespace Carrom.Tests.Profile;

/// <summary>A memory store that lists the keys written to it, in order, and which were saved together.</summary>
public sealed class RecordingStore : CachedPreferenceStore
{
    public List<string> Written { get; } = [];

    /// <summary>The keys of each save, one entry per transaction.</summary>
    public List<string[]> Saves { get; } = [];

    public override void Dispose() { }

    protected override bool Persist(IReadOnlyList<KeyValuePair<string, object>> changes)
    {
        Written.AddRange(changes.Select(change => change.Key));
        Saves.Add(changes.Select(change => change.Key).Order(StringComparer.Ordinal).ToArray());
        return true;
    }
}
