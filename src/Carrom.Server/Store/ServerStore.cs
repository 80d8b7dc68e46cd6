using Microsoft.Data.Sqlite;

namespace Carrom.Server.Store;

/// <summary>
/// The server's one database, a SQLite file in its data folder (write-ahead log on, so readers never wait
/// for a writer). Accounts, the append-only ledger and the matches live here; every statement is
/// parameterised.
/// </summary>
public sealed class ServerStore
{
    public const string FileName = "carrom-server.db";

    readonly string connectionString;

    public ServerStore(string dataDir)
    {
        // The folder holds the accounts' secret hashes and the token key: a new one is its owner's alone.
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dataDir);
        else Directory.CreateDirectory(dataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using var db = Open();
        Execute(db, """
            PRAGMA journal_mode = WAL;
            CREATE TABLE IF NOT EXISTS accounts (
                id TEXT PRIMARY KEY,
                secret_hash TEXT NOT NULL,
                name TEXT NOT NULL,
                avatar INTEGER NOT NULL,
                power_aims INTEGER NOT NULL,
                created INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS ledger (
                seq INTEGER PRIMARY KEY AUTOINCREMENT,
                account TEXT NOT NULL REFERENCES accounts(id),
                kind TEXT NOT NULL,
                amount INTEGER NOT NULL,
                match TEXT,
                idempotency_key TEXT NOT NULL UNIQUE,
                at INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS ledger_account ON ledger(account);
            CREATE INDEX IF NOT EXISTS ledger_match ON ledger(match);
            CREATE TABLE IF NOT EXISTS matches (
                id TEXT PRIMARY KEY,
                room INTEGER NOT NULL,
                seats TEXT NOT NULL,
                state TEXT NOT NULL,
                host TEXT NOT NULL,
                started INTEGER NOT NULL,
                ended INTEGER);
            CREATE INDEX IF NOT EXISTS matches_open ON matches(state, host);
            """);
    }

    public SqliteConnection Open()
    {
        var db = new SqliteConnection(connectionString);
        db.Open();
        return db;
    }

    /// <summary>Runs the work in one transaction that takes the write lock at once, so its reads and writes agree.</summary>
    public T Write<T>(Func<SqliteTransaction, T> work)
    {
        using var db = Open();
        using var transaction = db.BeginTransaction(deferred: false);
        var result = work(transaction);
        transaction.Commit();
        return result;
    }

    public static int Execute(SqliteConnection db, string sql, params (string name, object? value)[] parameters) =>
        Command(db, null, sql, parameters).ExecuteNonQuery();

    public static int Execute(SqliteTransaction transaction, string sql, params (string name, object? value)[] parameters) =>
        Command(transaction.Connection!, transaction, sql, parameters).ExecuteNonQuery();

    public static SqliteCommand Command(SqliteConnection db, SqliteTransaction? transaction, string sql, params (string name, object? value)[] parameters)
    {
        var command = db.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
