/*
 * Checks that the caching base class does not take an unchanged value for a saved one after a
 * failed save, using a store that records what Persist accepted.
 */
using Carrom.Platform.Preferences;

namespace Carrom.Tests.Preferences;

public sealed class UnsavedValueTests
{
    /// <summary>A store whose disk refuses writes while <see cref="failing"/> holds.</summary>
    sealed class FlakyStore : CachedPreferenceStore
    {
        public bool failing;
        public readonly List<(string, object)> saved = new();

        protected override bool Persist(IReadOnlyList<KeyValuePair<string, object>> changes)
        {
            // Returning false tells the base class that the changes were not saved.
            if (failing) return false;
            saved.AddRange(changes.Select(change => (change.Key, change.Value)));
            return true;
        }

        public override void Dispose() { }
    }

    [Fact]
    public void A_value_that_failed_to_save_is_saved_when_it_is_set_again_even_unchanged()
    {
        var store = new FlakyStore { failing = true };
        store.SetInt("Cc", 900);
        Assert.Equal(900, store.GetInt("Cc"));

        store.failing = false;
        // The cache already holds 900, yet this set must reach Persist because the earlier save
        // failed. The next one must not, hence a single entry.
        store.SetInt("Cc", 900);
        store.SetInt("Cc", 900);

        Assert.Equal([("Cc", (object)900)], store.saved);
    }
}
