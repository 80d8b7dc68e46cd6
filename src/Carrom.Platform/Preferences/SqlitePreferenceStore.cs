using System.Globalization;
using Carrom.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Carrom.Platform.Preferences;

/// <summary>
/// Preferences in one SQLite file. Everything is read into memory at open; every set (or group of sets) is
/// its own committed transaction in a write-ahead log, so it survives the process being killed a moment
/// later. A file that cannot be read is moved aside and the game starts again from what of it still reads,
/// rather than refusing to start.
/// </summary>
public sealed class SqlitePreferenceStore : CachedPreferenceStore
{
    public const string FileName = "prefs.db";
    public const string CannotSave = "Progress can't be saved: ";

    const long SchemaVersion = 1;
    const long IntKind = 0, FloatKind = 1, TextKind = 2;
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;
    static readonly string[] Columns = ["key", "kind", "value"];
    static readonly string[] SidecarSuffixes = ["-wal", "-shm"];

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;
    // Set from the first failed save until one succeeds, so a failing disk is reported once, not every frame.
    bool failing;

    public SqlitePreferenceStore(string filePath) : this(filePath, () => DateTime.Now) { }

    /// <param name="now">Local time, used to stamp the name of a damaged file moved aside.</param>
    public SqlitePreferenceStore(string filePath, Func<DateTime> now)
    {
        FilePath = Path.GetFullPath(filePath);
        try
        {
            connection = OpenOrRecover(now);
        }
        catch (SqliteException e)
        {
            throw new SaveFolderException($"cannot open the save file {FilePath}: {SqliteProblem.Describe(e, FilePath)}", e);
        }
        upsert = PrepareUpsert();
        SaveUnsaved();
    }

    /// <summary>Opens the store file in the game's data folder.</summary>
    public static SqlitePreferenceStore OpenInDataFolder() => new(DataFolder.FileIn(FileName));

    public string FilePath { get; }

    public override void Dispose()
    {
        SaveUnsaved();
        upsert.Dispose();
        connection.Dispose();
    }

    /// <summary>Makes every save fail as on a read-only file, or work again; for tests, which cannot rely on file permissions.</summary>
    internal void RefuseWrites(bool refuse) => Execute(connection, $"PRAGMA query_only = {(refuse ? "ON" : "OFF")}");

    protected override bool Persist(IReadOnlyList<KeyValuePair<string, object>> changes)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            upsert.Transaction = transaction;
            foreach (var (key, value) in changes) Upsert(key, value);
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            ReportFailure(e);
            return false;
        }
        finally
        {
            upsert.Transaction = null;
        }
        ReportRecovery(changes.Count);
        return true;
    }

    void Upsert(string key, object value)
    {
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = KindOf(value);
        // SQLite has no NaN; it is kept as NULL and read back as NaN.
        upsert.Parameters["$value"].Value = value is float.NaN ? DBNull.Value : value;
        upsert.ExecuteNonQuery();
    }

    // A full or failing disk should not stop the game: the values still hold and every later save retries them.
    void ReportFailure(SqliteException e)
    {
        if (failing) return;
        failing = true;
        var cause = SqliteProblem.Describe(e, FilePath);
        DebugConsole.Warning($"Preferences: could not save to {FilePath} ({cause}: {e.Message}); retrying with every change.");
        PlayerNotices.Post(CannotSave + cause + ".");
    }

    void ReportRecovery(int saved)
    {
        if (!failing) return;
        failing = false;
        DebugConsole.Info($"Preferences: saving to {FilePath} works again; {saved} waiting values saved.");
    }

    protected override bool Wipe()
    {
        try
        {
            Execute(connection, "DELETE FROM prefs");
            return true;
        }
        catch (SqliteException e)
        {
            DebugConsole.Warning($"Preferences: could not delete the saved data in {FilePath} ({e.Message}).");
            return false;
        }
    }

    SqliteConnection OpenOrRecover(Func<DateTime> now)
    {
        try
        {
            return OpenAndLoad();
        }
        catch (Exception e) when (IsDamage(e))
        {
            ForgetAll();
            var kept = Salvage();
            var aside = MoveAside(now());
            var fresh = OpenAndLoad();
            // Saved into the fresh file as soon as the store is ready.
            foreach (var (key, value) in kept) Stage(key, value);
            DebugConsole.Warning(
                $"Preferences: {FilePath} could not be read ({e.Message}); moved it to {aside}, " +
                $"kept the {kept.Count} values that still read and started the rest from defaults.");
            PlayerNotices.Post(kept.Count > 0
                ? $"Your save was damaged and has been repaired: {kept.Count} values were kept."
                : "Your save was damaged and could not be read; the game starts afresh.");
            return fresh;
        }
    }

    // Only a file that is unreadable as ours counts; a busy or locked store is left alone.
    static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    SqliteConnection OpenAndLoad()
    {
        var opened = Connect(SqliteOpenMode.ReadWriteCreate);
        try
        {
            opened.Open();
            // Nothing is changed in a file until it is known to be ours.
            CheckIntegrity(opened);
            PrepareSchema(opened);
            Execute(opened, "PRAGMA journal_mode = WAL");
            // In WAL mode a commit reaches the OS at once and survives a killed process; NORMAL skips the
            // per-commit disk flush, which matters for values saved every frame.
            Execute(opened, "PRAGMA synchronous = NORMAL");
            foreach (var (key, value) in Rows(opened)) Remember(key, value);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    SqliteConnection Connect(SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = FilePath,
        Mode = mode,
        // One long-lived connection; closing it must really close the file.
        Pooling = false,
    }.ToString());

    static void CheckIntegrity(SqliteConnection db)
    {
        // One problem is enough to know the file is damaged; a badly damaged one would list hundreds.
        var verdict = Convert.ToString(Scalar(db, "PRAGMA quick_check(1)"), CultureInfo.InvariantCulture);
        if (verdict != "ok") throw new InvalidDataException($"integrity check: {verdict}");
    }

    static void PrepareSchema(SqliteConnection db)
    {
        if (IsBlank(db)) CreateSchema(db);
        if ((long)Scalar(db, "PRAGMA user_version")! != SchemaVersion || !ColumnsOfPrefs(db).SequenceEqual(Columns))
            throw new InvalidDataException("the file holds some other database");
    }

    static bool IsBlank(SqliteConnection db) =>
        (long)Scalar(db, "PRAGMA user_version")! == 0 && (long)Scalar(db, "SELECT count(*) FROM sqlite_schema")! == 0;

    // Looked at again and created under one write lock, so two stores opening a new file at once cannot both
    // create it; and in one transaction, so a kill mid-way cannot leave a table without its version mark.
    static void CreateSchema(SqliteConnection db)
    {
        Execute(db, "BEGIN IMMEDIATE");
        try
        {
            if (IsBlank(db))
            {
                Execute(db, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID");
                Execute(db, $"PRAGMA user_version = {SchemaVersion}");
            }
            Execute(db, "COMMIT");
        }
        catch
        {
            Execute(db, "ROLLBACK");
            throw;
        }
    }

    static List<string> ColumnsOfPrefs(SqliteConnection db)
    {
        using var query = db.CreateCommand();
        query.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
        using var reader = query.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names;
    }

    /// <summary>Every row that reads as a value; one that does not costs only that value, not the whole save.</summary>
    IEnumerable<KeyValuePair<string, object>> Rows(SqliteConnection db)
    {
        using var query = db.CreateCommand();
        query.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            KeyValuePair<string, object> row;
            try { row = KeyValuePair.Create(reader.GetString(0), ValueOf(reader)); }
            catch (Exception e) when (e is OverflowException or InvalidCastException or FormatException or InvalidDataException)
            {
                DebugConsole.Warning($"Preferences: ignored the unreadable value of \"{reader.GetString(0)}\" in {FilePath} ({e.Message}).");
                continue;
            }
            yield return row;
        }
    }

    /// <summary>What still reads from a damaged file, up to the first part that does not.</summary>
    List<KeyValuePair<string, object>> Salvage()
    {
        var rows = new List<KeyValuePair<string, object>>();
        try
        {
            using var db = Connect(SqliteOpenMode.ReadOnly);
            db.Open();
            foreach (var row in Rows(db)) rows.Add(row);
        }
        catch (SqliteException) { }
        return rows;
    }

    static object ValueOf(SqliteDataReader row)
    {
        var kind = row.GetInt64(1);
        if (kind == FloatKind) return row.IsDBNull(2) ? float.NaN : (float)row.GetDouble(2);
        if (row.IsDBNull(2)) throw new InvalidDataException($"no value under \"{row.GetString(0)}\"");
        return kind switch
        {
            IntKind => row.GetInt32(2),
            TextKind => row.GetString(2),
            _ => throw new InvalidDataException($"unknown kind {kind} under \"{row.GetString(0)}\""),
        };
    }

    SqliteCommand PrepareUpsert()
    {
        var command = connection.CreateCommand();
        command.CommandText =
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        command.Parameters.Add("$key", SqliteType.Text);
        command.Parameters.Add("$kind", SqliteType.Integer);
        command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        command.Prepare();
        return command;
    }

    static long KindOf(object value) => value switch
    {
        int => IntKind,
        float => FloatKind,
        _ => TextKind,
    };

    string MoveAside(DateTime at)
    {
        var aside = FreeName($"{FilePath}.damaged-{at.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}");
        File.Move(FilePath, aside);
        // The log and index files belong to the damaged copy; left behind they could be replayed into the new one.
        foreach (var suffix in SidecarSuffixes)
            if (File.Exists(FilePath + suffix)) File.Move(FilePath + suffix, aside + suffix);
        return aside;
    }

    static string FreeName(string wanted)
    {
        var name = wanted;
        for (var n = 2; File.Exists(name); n++) name = $"{wanted}-{n}";
        return name;
    }

    static object? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    static void Execute(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
