using System.Security.Cryptography;

namespace Carrom.Server.Rooms;

/// <summary>Private rooms' invite codes: short, random, read aloud without doubt (no 0/O, 1/I/L), any case accepted.</summary>
public static class InviteCodes
{
    public const int Length = 6;
    public const string Alphabet = "ABCDEFGHJKMNPQRSTUVWXYZ23456789";

    public static string New() => RandomNumberGenerator.GetString(Alphabet, Length);

    /// <summary>The code in its one spelling, or null when it cannot be a code.</summary>
    public static string? Normalise(string? typed)
    {
        var code = typed?.Trim().ToUpperInvariant();
        return code is { Length: Length } && code.All(Alphabet.Contains) ? code : null;
    }
}
