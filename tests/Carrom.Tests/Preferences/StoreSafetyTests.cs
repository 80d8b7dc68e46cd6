/*
 * Checks that the SQLite store loses as little as possible when things go wrong, and that the log
 * and the player hear about it. Some tests spoil the file or make the store refuse writes within
 * this process; those about kills and rival copies start a probe program, wait for its "ready"
 * line and kill it. A fresh store on the same path then shows what really reached the disk.
 * PlayerNotices, the chosen data folder and the log sink are static, so they are cleared or
 * restored around each test.
 */
using System.Diagnostics;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Preferences;
using Carrom.Tests.Support;

namespace Carrom.Tests.Preferences;

/// <summary>
/// The store under a hostile player's hands: a damaged file, a disk that refuses writes, a kill in the
/// middle of a group of writes, and two copies of the game started on one folder.
/// </summary>
public sealed class StoreSafetyTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly LogCapture log = new();

    /// <summary>
    /// A notice left by an earlier test would otherwise be the first one Next returns here.
    /// </summary>
    public StoreSafetyTests() => PlayerNotices.Clear();

    public void Dispose()
    {
        PlayerNotices.Clear();
        DataFolder.Use(null);
        log.Dispose();
        folder.Dispose();
    }

    string StorePath => folder.FileIn(SqlitePreferenceStore.FileName);

    [Fact]
    public void The_rows_of_a_damaged_file_that_still_read_are_kept_and_the_player_is_told()
    {
        const int written = 400;
        // One group, so the 400 rows go in together and not in 400 separate commits.
        using (var store = new SqlitePreferenceStore(StorePath))
            store.WriteGroup(() =>
            {
                for (var i = 0; i < written; i++) store.SetString($"key{i:000}", new string('x', 60) + i);
            });
        // Spoil the last page: the rows before it still read, the check of the whole file fails.
        using (var file = File.OpenWrite(StorePath))
        {
            file.Position = file.Length - 2048;
            file.Write(Enumerable.Repeat((byte)0xA5, 2048).ToArray());
        }

        int kept;
        using (var repaired = new SqlitePreferenceStore(StorePath))
        {
            kept = Enumerable.Range(0, written).Count(i => repaired.HasKey($"key{i:000}"));
            // 400 values of over 60 characters fill several pages, and how many sit on the spoiled
            // one depends on SQLite's layout. So the test asks only that some were lost and some
            // kept, and uses the counted number from here on.
            Assert.InRange(kept, 1, written - 1);
            Assert.Equal(new string('x', 60) + 0, repaired.GetString("key000"));
        }

        // The companion files -wal and -shm may be moved aside too, so only the copy of the
        // database itself is counted.
        Assert.Single(Directory.GetFiles(folder.Location, "prefs.db.damaged-*"), name => !name.EndsWith("-wal") && !name.EndsWith("-shm"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains($"kept the {kept} values"));
        Assert.Equal($"Your save was damaged and has been repaired: {kept} values were kept.", PlayerNotices.Next());
        // What was kept is in the fresh file, not only in memory.
        using var reopened = new SqlitePreferenceStore(StorePath);
        Assert.Equal(kept, Enumerable.Range(0, written).Count(i => reopened.HasKey($"key{i:000}")));
    }

    [Fact]
    public void A_store_that_cannot_save_warns_once_keeps_every_value_and_saves_them_all_when_it_can()
    {
        using (var store = new SqlitePreferenceStore(StorePath))
        {
            store.RefuseWrites(true);
            // 500 failed sets must give one warning and one notice, not 500, while reads still
            // answer with the newest value, 499.
            for (var frame = 0; frame < 500; frame++) store.SetFloat("inapptimer", frame);
            store.SetInt("Cc", 6000);
            Assert.Equal((499f, 6000), (store.GetFloat("inapptimer"), store.GetInt("Cc")));

            var warning = Assert.Single(log.Lines);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Equal("Progress can't be saved: the file is read-only.", PlayerNotices.Next());
            Assert.Null(PlayerNotices.Next());

            store.RefuseWrites(false);
            // The first set that succeeds reports the recovery. The values held back before it
            // must be in the file as well once the store is closed.
            store.SetInt("Cg", 11);
            Assert.Contains("works again", log.Lines[^1].Line);
        }

        using var reopened = new SqlitePreferenceStore(StorePath);
        Assert.Equal((499f, 6000, 11), (reopened.GetFloat("inapptimer"), reopened.GetInt("Cc"), reopened.GetInt("Cg")));
    }

    [Fact]
    public void Values_that_could_not_be_saved_are_saved_at_close()
    {
        using (var store = new SqlitePreferenceStore(StorePath))
        {
            store.RefuseWrites(true);
            store.SetInt("Cc", 6000);
            // No set follows, so closing the store is the last chance to write the waiting value.
            store.RefuseWrites(false);
        }

        using var reopened = new SqlitePreferenceStore(StorePath);
        Assert.Equal(6000, reopened.GetInt("Cc"));
    }

    /// <summary>
    /// 13, 8 and 10 are SQLite's result codes for a full disk, a read-only database and an
    /// input/output error.
    /// </summary>
    [Theory]
    [InlineData(13, "the disk is full")]
    [InlineData(8, "the file is read-only")]
    [InlineData(10, "the disk reported an error")]
    public void A_failing_disk_is_named_in_plain_words(int sqliteError, string cause) =>
        Assert.Equal(cause, SqliteProblem.Describe(new Microsoft.Data.Sqlite.SqliteException("failed", sqliteError), StorePath));

    [Fact]
    public async Task A_group_killed_half_way_keeps_none_of_its_values()
    {
        // A committed value to fall back on: the killed group must leave Gw at 4 and Cc absent,
        // never one changed without the other.
        using (var store = new SqlitePreferenceStore(StorePath)) store.SetInt("Gw", 4);
        using var probe = ChildProcess.Start(ChildProcess.ProbeAssembly, "group", StorePath, "Gw", "Cc", "5");
        Assert.Equal("ready", await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)));

        probe.Kill(entireProcessTree: true);
        await probe.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

        using var reopened = new SqlitePreferenceStore(StorePath);
        Assert.Equal((4, false), (reopened.GetInt("Gw"), reopened.HasKey("Cc")));
    }

    [Fact]
    public void A_finished_group_is_saved_in_one_transaction()
    {
        using (var store = new SqlitePreferenceStore(StorePath))
            store.WriteGroup(() =>
            {
                store.SetInt("Gw", 5);
                // SQLite has no BEGIN inside a transaction, so the inner group has to work as part
                // of the outer one.
                store.WriteGroup(() => store.SetInt("GC", 250));
                store.SetInt("Cc", 5250);
            });

        using var reopened = new SqlitePreferenceStore(StorePath);
        Assert.Equal((5, 250, 5250), (reopened.GetInt("Gw"), reopened.GetInt("GC"), reopened.GetInt("Cc")));
    }

    [Fact]
    public async Task Two_copies_started_together_on_one_folder_never_crash_and_the_second_is_turned_away()
    {
        // Either process may win, so the race is run five times, each in a new folder that no
        // earlier round has locked or filled.
        for (var round = 0; round < 5; round++)
        {
            var data = Path.Combine(folder.Location, $"data{round}");
            using var first = ChildProcess.Start(ChildProcess.ProbeAssembly, "locked", data, "first", "1");
            using var second = ChildProcess.Start(ChildProcess.ProbeAssembly, "locked", data, "second", "2");
            var (winner, loser, key) = await Race(first, second);

            // The loser ends by itself, with its refusal on standard error and exit code 1, so its
            // output can be read to the end without killing it.
            var refusal = (await loser.StandardError.ReadToEndAsync()).Trim();
            await loser.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal(1, loser.ExitCode);
            Assert.Equal($"another copy of the game is already using the save folder {data}; close it first", refusal);

            // The folder is free to open only once the winner is dead. It is killed and not
            // closed, so its value must already be on disk.
            winner.Kill(entireProcessTree: true);
            await winner.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
            using var reopened = new SqlitePreferenceStore(Path.Combine(data, SqlitePreferenceStore.FileName));
            Assert.True(reopened.HasKey(key), $"the running copy's value under \"{key}\" was lost");
            Assert.Empty(Directory.GetFiles(data, "*.damaged-*"));
        }
    }

    [Fact]
    public async Task Two_stores_opening_a_new_file_at_once_both_start_and_keep_their_values()
    {
        for (var round = 0; round < 10; round++)
        {
            var path = folder.FileIn($"prefs{round}.db");
            // Here both processes create the same database at the same moment. Unlike in the
            // "locked" runs, neither is turned away, so both values must end up in the file.
            using var first = ChildProcess.Start(ChildProcess.ProbeAssembly, "set", path, "first", "1");
            using var second = ChildProcess.Start(ChildProcess.ProbeAssembly, "set", path, "second", "2");
            foreach (var probe in new[] { first, second })
            {
                var line = await probe.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                // Killed before the check, because reading standard error to its end would wait
                // for as long as the probe lived. A null line means it ended its output without
                // getting ready, and its error text then becomes the failure message.
                probe.Kill(entireProcessTree: true);
                Assert.True(line == "ready", line is null ? await probe.StandardError.ReadToEndAsync() : line);
            }

            using var reopened = new SqlitePreferenceStore(path);
            Assert.Equal((1, 2), (reopened.GetInt("first"), reopened.GetInt("second")));
            Assert.Empty(log.Lines);
        }
    }

    /// <summary>The probe that got the folder, the one that did not, and the key the winner wrote.</summary>
    static async Task<(Process winner, Process loser, string key)> Race(Process first, Process second)
    {
        // The copy turned away ends its output without a line; the other says it is ready.
        var lines = await Task.WhenAll(first.StandardOutput.ReadLineAsync(), second.StandardOutput.ReadLineAsync())
            .WaitAsync(TimeSpan.FromSeconds(60));
        // Two "ready" lines would mean that both copies hold the folder, none that neither could
        // start.
        Assert.Single(lines, line => line == "ready");
        // WhenAll keeps the order of its arguments, so lines[0] belongs to first.
        return lines[0] == "ready" ? (first, second, "first") : (second, first, "second");
    }
}
