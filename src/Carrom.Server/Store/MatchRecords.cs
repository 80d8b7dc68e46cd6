using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Carrom.Server.Store;

/// <summary>
/// The matches this server ran, and the fees and prizes they settled. A match is open from its start (its
/// fees taken in the same transaction) until it is over (its prize paid in the same transaction), so a
/// server stopped in between finds it open when it comes back and gives each fee back once.
/// </summary>
public sealed class MatchRecords(ServerStore store)
{
    const string Open = "open", Over = "over", Refunded = "refunded";

    /// <param name="host">The server that runs the match: only it refunds the match after a restart.</param>
    public void Start(string match, int room, IReadOnlyList<(int seat, string account)> people, long fee, string host) =>
        store.Write(transaction =>
        {
            ServerStore.Execute(transaction, """
                INSERT INTO matches (id, room, seats, state, host, started) VALUES ($id, $room, $seats, $state, $host, $at)
                """, ("$id", match), ("$room", room), ("$seats", JsonSerializer.Serialize(people.ToDictionary(p => p.seat.ToString(), p => p.account))),
                ("$state", Open), ("$host", host), ("$at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
            foreach (var (seat, account) in people) Ledger.Post(transaction, account, LedgerKind.Fee, -fee, match, Ledger.Key(LedgerKind.Fee, match, seat));
            return true;
        });

    /// <summary>Closes the match and pays its prize to the winner, if a person won; once, however often it is called.</summary>
    public bool Finish(string match, (int seat, string account)? winner, long prize) =>
        store.Write(transaction =>
        {
            var closed = ServerStore.Execute(transaction, "UPDATE matches SET state = $over, ended = $at WHERE id = $id AND state = $open",
                ("$id", match), ("$over", Over), ("$open", Open), ("$at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())) > 0;
            if (closed && winner is { } won) Ledger.Post(transaction, won.account, LedgerKind.Prize, prize, match, Ledger.Key(LedgerKind.Prize, match, won.seat));
            return closed;
        });

    /// <summary>Gives back every fee of this host's matches that were still open: the server stopped during them.</summary>
    public int RefundOpen(string host) =>
        store.Write(transaction => Refund(transaction, "m.state = $open AND m.host = $host", ("$open", Open), ("$host", host)));

    /// <summary>Gives back the fees of a match that could not go on; once, however often it is called.</summary>
    public int Abandon(string match) =>
        store.Write(transaction => Refund(transaction, "m.state = $open AND m.id = $id", ("$open", Open), ("$id", match)));

    static int Refund(SqliteTransaction transaction, string which, params (string name, object? value)[] parameters)
    {
        var fees = new List<(string match, int seat, string account, long amount)>();
        using (var reader = ServerStore.Command(transaction.Connection!, transaction, $"""
            SELECT l.match, l.idempotency_key, l.account, l.amount FROM ledger l JOIN matches m ON m.id = l.match
            WHERE {which} AND l.kind = 'fee'
            """, parameters).ExecuteReader())
            while (reader.Read()) fees.Add((reader.GetString(0), SeatOfKey(reader.GetString(1)), reader.GetString(2), reader.GetInt64(3)));
        var refunds = fees.Count(fee => Ledger.Post(transaction, fee.account, LedgerKind.Refund, -fee.amount, fee.match, Ledger.Key(LedgerKind.Refund, fee.match, fee.seat)));
        ServerStore.Execute(transaction, $"UPDATE matches AS m SET state = $refunded, ended = $at WHERE {which}",
            [.. parameters, ("$refunded", Refunded), ("$at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())]);
        return refunds;
    }

    static int SeatOfKey(string key) => int.Parse(key[(key.LastIndexOf(':') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    public string? State(string match)
    {
        using var db = store.Open();
        return ServerStore.Command(db, null, "SELECT state FROM matches WHERE id = $id", ("$id", match)).ExecuteScalar() as string;
    }
}
