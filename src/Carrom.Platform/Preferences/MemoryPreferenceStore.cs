namespace Carrom.Platform.Preferences;

/// <summary>A store that lives only as long as the process; for tests and headless runs.</summary>
public sealed class MemoryPreferenceStore : CachedPreferenceStore
{
    public override void Dispose() { }

    protected override bool Persist(IReadOnlyList<KeyValuePair<string, object>> changes) => true;
}
