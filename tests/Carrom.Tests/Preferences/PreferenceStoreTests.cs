/*
 * Holds the in-memory and the SQLite store to the same expectations, so that code written against
 * IPreferenceStore can use either. Each theory takes a store name from Stores, and Open turns it
 * into an instance. The last test uses SQLite alone, because it closes the file and opens it
 * again.
 */
using Carrom.Platform.Preferences;

namespace Carrom.Tests.Preferences;

/// <summary>What both stores promise: typed values under any key, defaults for what is missing or mistyped.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Stores => ["memory", "sqlite"];

    /// <summary>
    /// Two calls with "sqlite" in one test reach the same prefs.db, which is what makes reopening
    /// possible; a memory store starts empty each time.
    /// </summary>
    IPreferenceStore Open(string kind) =>
        kind == "memory" ? new MemoryPreferenceStore() : new SqlitePreferenceStore(folder.FileIn("prefs.db"));

    [Theory, MemberData(nameof(Stores))]
    public void Missing_keys_read_as_the_given_default(string kind)
    {
        using var store = Open(kind);
        Assert.Equal(5000, store.GetInt("Cc", 5000));
        Assert.Equal(1f, store.GetFloat("VolumeMusic", 1f));
        Assert.Equal("You", store.GetString("Cn", "You"));
        // With no default given, a missing int reads as 0 and a missing string as empty, not null.
        Assert.Equal(0, store.GetInt("Cc"));
        Assert.Equal("", store.GetString("Cn"));
        Assert.False(store.HasKey("Cc"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void A_value_read_as_another_type_gives_the_default(string kind)
    {
        using var store = Open(kind);
        store.SetInt("n", 7);
        store.SetString("s", "7");
        store.SetFloat("f", 7f);

        // Nothing is converted: the int 7 does not read as 7f, nor the text "7" as 7, and a
        // mistyped read leaves the key in place.
        Assert.Equal(-1f, store.GetFloat("n", -1f));
        Assert.Equal("d", store.GetString("n", "d"));
        Assert.Equal(-1, store.GetInt("s", -1));
        Assert.Equal(-1, store.GetInt("f", -1));
        Assert.True(store.HasKey("n"));
    }

    [Theory, MemberData(nameof(Stores))]
    public void Setting_another_type_replaces_the_old_value(string kind)
    {
        using var store = Open(kind);
        store.SetInt("k", 3);
        store.SetString("k", "three");
        Assert.Equal("three", store.GetString("k"));
        // A key holds one value of one type, so the int 3 is gone and the default 0 comes back.
        Assert.Equal(0, store.GetInt("k"));
    }

    [Fact]
    public void Deleting_all_forgets_every_value_in_the_file_too()
    {
        using (var store = Open("sqlite"))
        {
            store.SetInt("Cc", 120);
            store.SetString("Cn", "Asha");
            Assert.True(store.DeleteAll());
            Assert.False(store.HasKey("Cc"));
            // Written after the wipe to show that the store stays usable and that the deletion
            // does not take later values with it.
            store.SetInt("after", 1);
        }
        using var reopened = Open("sqlite");
        Assert.False(reopened.HasKey("Cc"));
        Assert.False(reopened.HasKey("Cn"));
        Assert.Equal(1, reopened.GetInt("after"));
    }
}
