/*
 * Checks the SQLite store against the file it leaves on disk: values that survive a reopen or a
 * killed process, damaged files moved aside, and single bad rows skipped. Most tests write through
 * one store, dispose it, change the file directly where needed, then open a second store on the
 * same path. LogCapture collects the log lines, so a test can demand exactly one warning or none.
 * The clock handed to the store is fixed, which makes the names of moved files predictable.
 */
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Preferences;
using Carrom.Tests.Support;
using Microsoft.Data.Sqlite;

namespace Carrom.Tests.Preferences;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Formatted as yyyyMMdd-HHmmss in the name of a file moved aside, so the tests can spell that
    /// name out.
    /// </summary>
    static readonly DateTime DamageFound = new(2026, 12, 22, 23, 15, 0);

    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    string StorePath => folder.FileIn(SqlitePreferenceStore.FileName);

    SqlitePreferenceStore Open() => new(StorePath, () => DamageFound);

    /// <summary>
    /// Keys that would break SQL built by joining strings, plus an empty key, outer spaces,
    /// characters beyond ASCII, and a pair that differs only in case.
    /// </summary>
    public static TheoryData<string> AwkwardKeys =>
        ["it's", "\"quoted\"", "a;b", "'; DROP TABLE prefs; --", "", " spaced ", "ünïcødé 🎯", "Ls0", "ls0"];

    [Theory, MemberData(nameof(AwkwardKeys))]
    public void Values_under_awkward_keys_survive_reopening(string key)
    {
        using (var store = Open())
        {
            // The suffix gives each type its own key; under one shared key each set would replace
            // the one before.
            store.SetInt(key + "#i", -123456789);
            store.SetFloat(key + "#f", 0.1f);
            store.SetString(key + "#s", key + "'; value \"with\" quotes;");
        }

        using var reopened = Open();
        Assert.Equal(-123456789, reopened.GetInt(key + "#i"));
        Assert.Equal(0.1f, reopened.GetFloat(key + "#f"));
        Assert.Equal(key + "'; value \"with\" quotes;", reopened.GetString(key + "#s"));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(-0.3999997f)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        using (var store = Open()) store.SetFloat("f", value);
        using var reopened = Open();
        // Comparing bits leaves no room for rounding and pins NaN down exactly; the default 42f
        // would show up if the value were missing.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 42f)));
    }

    [Fact]
    public void The_last_of_several_sets_is_the_one_kept()
    {
        using (var store = Open())
        {
            store.SetInt("Cc", 1);
            store.SetInt("Cc", 2);
            // The float in between changes the stored type, so the last set has to bring back the
            // int type as well as the value.
            store.SetFloat("Cc", 3f);
            store.SetInt("Cc", 4);
        }
        using var reopened = Open();
        Assert.Equal(4, reopened.GetInt("Cc"));
    }

    [Fact]
    public async Task A_set_value_survives_the_process_being_killed()
    {
        // The probe is a separate process that sets the value, prints "ready" and keeps its store
        // open until it is killed.
        using var probe = ChildProcess.Start(ChildProcess.ProbeAssembly, "set", StorePath, "Cc", "4321");
        var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal("ready", line);

        // A killed probe gets no chance to dispose its store. Waiting for its exit makes sure its
        // file locks are gone before the file is opened here.
        probe.Kill(entireProcessTree: true);
        await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        // The store was never closed, so the value can only be in the write-ahead log.
        Assert.True(File.Exists(StorePath + "-wal"));
        using var reopened = Open();
        Assert.Equal(4321, reopened.GetInt("Cc"));
        Assert.Empty(log.Lines);
    }

    public static TheoryData<string> Damage => ["not a database", "corrupt pages", "foreign schema"];

    [Theory, MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_from_defaults(string damage)
    {
        // These bytes are read before the store sees the file, to prove that the copy moved aside
        // is the damaged file unchanged.
        var original = MakeDamaged(damage);

        using (var store = Open())
        {
            Assert.False(store.HasKey("Cc"));
            Assert.Equal(5000, store.GetInt("Cc", 5000));
            store.SetInt("Cc", 77);
        }

        var aside = StorePath + ".damaged-20261222-231500";
        Assert.Equal(original, File.ReadAllBytes(aside));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(aside, warning.Line);

        using var reopened = Open();
        Assert.Equal(77, reopened.GetInt("Cc"));
        // Still the one warning from before: the fresh file opens without complaint.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_second_damage_in_the_same_second_keeps_the_first_copy()
    {
        MakeDamaged("not a database");
        Open().Dispose();
        // The first store left a sound file at StorePath, so it is spoiled again. The clock has
        // not moved, so the plain name is taken and the second copy gets the suffix "-2".
        File.WriteAllText(StorePath, "broken again");
        Open().Dispose();

        Assert.True(File.Exists(StorePath + ".damaged-20261222-231500"));
        Assert.Equal("broken again", File.ReadAllText(StorePath + ".damaged-20261222-231500-2"));
    }

    [Fact]
    public void A_store_another_game_is_writing_to_is_not_mistaken_for_damage()
    {
        using (var store = Open()) store.SetInt("Cc", 9);
        using var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        // The open transaction holds SQLite's write lock, so the store meets a busy file when it
        // opens. It must read the committed 9, since the 10 below is never committed.
        using var writing = other.BeginTransaction();
        using (var update = other.CreateCommand())
        {
            update.CommandText = "UPDATE prefs SET value = 10 WHERE key = 'Cc'";
            update.ExecuteNonQuery();
        }

        using var reopened = Open();
        Assert.Equal(9, reopened.GetInt("Cc"));
        Assert.False(File.Exists(StorePath + ".damaged-20261222-231500"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Leaves a file of the named kind at StorePath and returns its bytes. "corrupt pages" first
    /// needs real rows, so that there is a table to spoil; "foreign schema" is a valid database
    /// that lacks the prefs table.
    /// </summary>
    byte[] MakeDamaged(string damage)
    {
        switch (damage)
        {
            case "not a database":
                File.WriteAllText(StorePath, "coins=5000\ngems=10\n");
                break;
            case "corrupt pages":
                WriteSomeValues();
                using (var file = File.OpenWrite(StorePath))
                {
                    // The second page holds the table itself.
                    file.Position = 4096;
                    // With pages of 4096 bytes this position is the start of page two, so the 512
                    // bytes overwrite its header.
                    file.Write(Enumerable.Repeat((byte)0xA5, 512).ToArray());
                }
                break;
            case "foreign schema":
                RunSql("CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('a', 1);");
                break;
        }
        return File.ReadAllBytes(StorePath);
    }

    void WriteSomeValues()
    {
        using var store = Open();
        for (var i = 0; i < 50; i++) store.SetString("key" + i, new string('x', 40));
    }

    // One row that does not read costs that value only: the rest of the save is kept and nothing is moved aside.
    [Theory]
    [InlineData("value = 9999999999", "too large for an int")]
    [InlineData("value = NULL", "a NULL int")]
    [InlineData("kind = 2, value = NULL", "a NULL text")]
    [InlineData("kind = 7", "an unknown kind")]
    [InlineData("kind = -1", "a negative kind")]
    public void A_row_that_does_not_read_skips_only_its_value(string damage, string _)
    {
        using (var store = Open())
        {
            store.SetInt("Cc", 777);
            store.SetInt("Cg", 12);
            store.SetString("Cn", "Asha");
        }
        // The damage text becomes the SET clause, so only the row of Cg is spoiled. For example
        // 9999999999 is above 2147483647, the largest int, so Cg must read as the caller's default
        // 10 and not as the stored 12.
        RunSql($"UPDATE prefs SET {damage} WHERE key = 'Cg';");

        using var reopened = Open();
        Assert.Equal((777, 10, "Asha"), (reopened.GetInt("Cc"), reopened.GetInt("Cg", 10), reopened.GetString("Cn")));
        var warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("\"Cg\"", warning.Line);
        Assert.Empty(Directory.GetFiles(folder.Location, "*.damaged-*"));
    }

    void RunSql(string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no leftover handle
        // gets in the way of the next store or of deleting the folder.
        using var db = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        db.Open();
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
