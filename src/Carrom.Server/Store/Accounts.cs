using System.Security.Cryptography;

namespace Carrom.Server.Store;

/// <summary>The guest accounts: made on first contact with the new player's coins (a ledger grant) and power aims.</summary>
public sealed class Accounts(ServerStore store)
{
    public Account Create(string secretHash, string name, int avatar, long startingCoins, int powerAims)
    {
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        store.Write(transaction =>
        {
            ServerStore.Execute(transaction, """
                INSERT INTO accounts (id, secret_hash, name, avatar, power_aims, created)
                VALUES ($id, $hash, $name, $avatar, $aims, $at)
                """, ("$id", id), ("$hash", secretHash), ("$name", name), ("$avatar", avatar), ("$aims", powerAims),
                ("$at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()));
            return Ledger.Post(transaction, id, LedgerKind.Grant, startingCoins, null, Ledger.GrantKey(id));
        });
        return new Account(id, secretHash, name, avatar, powerAims);
    }

    public Account? Find(string id)
    {
        using var db = store.Open();
        using var reader = ServerStore.Command(db, null,
            "SELECT id, secret_hash, name, avatar, power_aims FROM accounts WHERE id = $id", ("$id", id)).ExecuteReader();
        return reader.Read() ? new Account(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt32(4)) : null;
    }

    /// <summary>A returning player may have changed their name or picture since.</summary>
    public void Rename(string id, string name, int avatar)
    {
        using var db = store.Open();
        ServerStore.Execute(db, "UPDATE accounts SET name = $name, avatar = $avatar WHERE id = $id", ("$id", id), ("$name", name), ("$avatar", avatar));
    }

    /// <summary>Spends one power aim; false (and nothing spent) when the account holds none.</summary>
    public bool TakePowerAim(string id)
    {
        using var db = store.Open();
        return ServerStore.Execute(db, "UPDATE accounts SET power_aims = power_aims - 1 WHERE id = $id AND power_aims > 0", ("$id", id)) > 0;
    }

    public int PowerAims(string id) => Find(id)?.PowerAims ?? 0;
}
