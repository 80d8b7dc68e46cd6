using System.Globalization;
using Carrom.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Carrom.Platform.Preferences;

/// <summary>
/// Preferences in one SQLite file. Everything is read into memory at open; every set is its own committed
/// transaction in a write-ahead log, so it survives the process being killed a moment later. A file that
/// cannot be read is moved aside and the game starts from defaults rather than refusing to start.
/// </summary>
public sealed class SqlitePreferenceStore : CachedPreferenceStore
{
    public const string FileName = "prefs.db";

    const long SchemaVersion = 1;
    const long IntKind = 0, FloatKind = 1, TextKind = 2;
    const int SqliteCorrupt = 11, SqliteNotADatabase = 26;
    static readonly string[] Columns = ["key", "kind", "value"];
    static readonly string[] SidecarSuffixes = ["-wal", "-shm"];

    readonly SqliteConnection connection;
    readonly SqliteCommand upsert;

    public SqlitePreferenceStore(string filePath) : this(filePath, () => DateTime.Now) { }

    /// <param name="now">Local time, used to stamp the name of a damaged file moved aside.</param>
    public SqlitePreferenceStore(string filePath, Func<DateTime> now)
    {
        FilePath = Path.GetFullPath(filePath);
        connection = OpenOrRecover(now);
        upsert = PrepareUpsert();
    }

    /// <summary>Opens the store file in the game's data folder.</summary>
    public static SqlitePreferenceStore OpenInDataFolder() => new(DataFolder.FileIn(FileName));

    public string FilePath { get; }

    public override void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    protected override bool Persist(string key, object value)
    {
        upsert.Parameters["$key"].Value = key;
        upsert.Parameters["$kind"].Value = KindOf(value);
        // SQLite has no NaN; it is kept as NULL and read back as NaN.
        upsert.Parameters["$value"].Value = value is float.NaN ? DBNull.Value : value;
        try
        {
            upsert.ExecuteNonQuery();
            return true;
        }
        catch (SqliteException e)
        {
            // A full or failing disk should not stop the game; the value still holds and is saved again on its next set.
            DebugConsole.Warning($"Preferences: could not save \"{key}\" to {FilePath} ({e.Message}).");
            return false;
        }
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
            var aside = MoveAside(now());
            DebugConsole.Warning(
                $"Preferences: {FilePath} could not be read ({e.Message}); moved it to {aside} and started from defaults.");
            return OpenAndLoad();
        }
    }

    // Only a file that is unreadable as ours counts; a busy or locked store is left alone.
    static bool IsDamage(Exception e) =>
        e is InvalidDataException || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    SqliteConnection OpenAndLoad()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One long-lived connection; closing it must really close the file.
            Pooling = false,
        };
        var opened = new SqliteConnection(builder.ToString());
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
            Load(opened);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    static void CheckIntegrity(SqliteConnection db)
    {
        var verdict = Convert.ToString(Scalar(db, "PRAGMA quick_check"), CultureInfo.InvariantCulture);
        if (verdict != "ok") throw new InvalidDataException($"integrity check: {verdict}");
    }

    static void PrepareSchema(SqliteConnection db)
    {
        var version = (long)Scalar(db, "PRAGMA user_version")!;
        if (version == 0 && (long)Scalar(db, "SELECT count(*) FROM sqlite_schema")! == 0)
        {
            // One transaction, so a kill mid-way cannot leave a table without its version mark.
            Execute(db,
                "BEGIN; " +
                "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID; " +
                $"PRAGMA user_version = {SchemaVersion}; " +
                "COMMIT;");
            return;
        }
        if (version != SchemaVersion || !ColumnsOfPrefs(db).SequenceEqual(Columns))
            throw new InvalidDataException("the file holds some other database");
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

    void Load(SqliteConnection db)
    {
        using var query = db.CreateCommand();
        query.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            // One value that does not fit its kind costs only that value, not the player's whole save.
            try { Remember(reader.GetString(0), ValueOf(reader)); }
            catch (Exception e) when (e is OverflowException or InvalidCastException or FormatException)
            {
                DebugConsole.Warning($"Preferences: ignored the unreadable value of \"{reader.GetString(0)}\" in {FilePath} ({e.Message}).");
            }
        }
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
