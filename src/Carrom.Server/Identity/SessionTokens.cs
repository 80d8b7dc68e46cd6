using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Carrom.Server.Identity;

/// <summary>
/// Short-lived session tokens: "account.expiry.signature", the signature an HMAC-SHA256 of the first two
/// parts under the server's key. A token is good until its expiry, on any silo holding the same key.
/// </summary>
public sealed class SessionTokens(byte[] key, TimeProvider clock)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    public (string token, DateTimeOffset expires) Issue(string accountId)
    {
        var expires = clock.GetUtcNow() + Lifetime;
        var body = $"{accountId}.{expires.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture)}";
        return ($"{body}.{Sign(body)}", DateTimeOffset.FromUnixTimeSeconds(expires.ToUnixTimeSeconds()));
    }

    /// <summary>The account a token speaks for, or null when it is malformed, forged or expired.</summary>
    public string? Validate(string? token)
    {
        var parts = token?.Split('.');
        if (parts is not { Length: 3 } || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var expiry)) return null;
        var expected = Encoding.ASCII.GetBytes(Sign($"{parts[0]}.{parts[1]}"));
        if (!CryptographicOperations.FixedTimeEquals(expected, Encoding.ASCII.GetBytes(parts[2]))) return null;
        return clock.GetUtcNow().ToUnixTimeSeconds() < expiry ? parts[0] : null;
    }

    string Sign(string body) => Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(body)))
        .TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
