namespace Carrom.Net;

/// <summary>
/// The guest account a client signs in as: the account id the server gave on first contact (none before it)
/// and the client's own random secret. The game keeps both in its preferences; the server keeps only a hash
/// of the secret.
/// </summary>
public interface IGuestIdentity
{
    string? AccountId { get; set; }
    string Secret { get; }
}
