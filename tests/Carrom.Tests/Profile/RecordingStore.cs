using Carrom.Platform.Preferences;

namespace Carrom.Tests.Profile;

/// <summary>A memory store that lists the keys written to it, in order.</summary>
public sealed class RecordingStore : CachedPreferenceStore
{
    public List<string> Written { get; } = [];

    public override void Dispose() { }

    protected override bool Persist(string key, object value)
    {
        Written.Add(key);
        return true;
    }
}
