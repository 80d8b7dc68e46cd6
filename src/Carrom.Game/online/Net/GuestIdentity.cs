using System.Security.Cryptography;
using System.Text;
using Carrom.Game.Profile;
using Carrom.Net;
using Carrom.Platform.Preferences;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Online.Net;

/// <summary>
/// Who this player is to one server: a random secret made on first use and the account id that server
/// gave. Each server gets its own, so no server learns a secret another one accepts. Kept only in the
/// local preferences: never in the cloud copy, never logged, never shown. Made on the main thread; the
/// connection's threads may read it, and a new account id is saved from the main thread.
/// </summary>
public sealed class GuestIdentity : IGuestIdentity
{
    const int SecretBytes = 32;

    readonly string of, accountKey;
    volatile string? accountId;

    public GuestIdentity(Uri server)
    {
        of = server.GetLeftPart(UriPartial.Authority).ToLowerInvariant();
        accountKey = "GuestAccount " + of;
        Secret = StoredSecret("GuestSecret " + of);
        accountId = Prefs.GetString(accountKey, "") is { Length: > 0 } id ? id : null;
    }

    public string Secret { get; }

    /// <summary>
    /// The name the other players see: the profile's own once the player chose one. Until then the profile
    /// reads "You", which on an opponent's card says the wrong person, so a guest number stands in, the
    /// same on every visit to this server (four digits of the secret's hash: nothing to learn from).
    /// </summary>
    public string PublicName(string profileName)
    {
        if (profileName != StatsData.DefaultUserName) return profileName;
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(Secret));
        return $"Guest {BitConverter.ToUInt16(digest) % 10000:D4}";
    }

    public string? AccountId
    {
        get => accountId;
        set
        {
            if (value == accountId) return;
            accountId = value;
            MainThread.Post(() => Prefs.SetString(accountKey, value ?? ""));
        }
    }

    static string StoredSecret(string key)
    {
        var secret = Prefs.GetString(key, "");
        if (secret.Length > 0) return secret;
        secret = Convert.ToBase64String(RandomNumberGenerator.GetBytes(SecretBytes));
        Prefs.SetString(key, secret);
        return secret;
    }

    // A stray log line or debugger view names the server, never the secret.
    public override string ToString() => $"guest of {of}";
}
