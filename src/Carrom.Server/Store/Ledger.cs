using Microsoft.Data.Sqlite;

namespace Carrom.Server.Store;

/// <summary>
/// The coins of online play, as rows that are only ever added: a balance is the sum of its account's rows.
/// Every row carries an idempotency key (one per match and seat for fees, prizes and refunds), so a
/// settlement tried twice is written once.
/// </summary>
public sealed class Ledger(ServerStore store)
{
    public static string Key(LedgerKind kind, string match, int seat) => $"{Name(kind)}:{match}:{seat}";

    public static string GrantKey(string account) => $"{Name(LedgerKind.Grant)}:{account}";

    static string Name(LedgerKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>Adds a row unless its key is already there; true when it was written now.</summary>
    public static bool Post(SqliteTransaction transaction, string account, LedgerKind kind, long amount, string? match, string key) =>
        ServerStore.Execute(transaction, """
            INSERT OR IGNORE INTO ledger (account, kind, amount, match, idempotency_key, at)
            VALUES ($account, $kind, $amount, $match, $key, $at)
            """, ("$account", account), ("$kind", Name(kind)), ("$amount", amount), ("$match", match), ("$key", key),
            ("$at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())) > 0;

    public long Balance(string account)
    {
        using var db = store.Open();
        return Balance(db, null, account);
    }

    public static long Balance(SqliteConnection db, SqliteTransaction? transaction, string account) =>
        (long)ServerStore.Command(db, transaction, "SELECT COALESCE(SUM(amount), 0) FROM ledger WHERE account = $account",
            ("$account", account)).ExecuteScalar()!;

    /// <summary>The rows of one match, for checks and tests: (account, kind, amount, key).</summary>
    public IReadOnlyList<(string account, string kind, long amount, string key)> OfMatch(string match)
    {
        using var db = store.Open();
        using var reader = ServerStore.Command(db, null,
            "SELECT account, kind, amount, idempotency_key FROM ledger WHERE match = $match ORDER BY seq", ("$match", match)).ExecuteReader();
        var rows = new List<(string, string, long, string)>();
        while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetString(3)));
        return rows;
    }
}
