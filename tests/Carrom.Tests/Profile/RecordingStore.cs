using Carrom.Platform.Preferences;

namespace Carrom.Tests.Profile;

/// <summary>A memory store that lists the keys written to it, in order.</summary>
public sealed class RecordingStore : CachedPreferenceStore
{
    public List<string> Written { get; } = [];

    public override void Dispose() { }

    protected override bool Persist(IReadOnlyList<KeyValuePair<string, object>> changes)
    {
        Written.AddRange(changes.Select(change => change.Key));
        return true;
    }
}
