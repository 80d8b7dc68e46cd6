using System.Security.Cryptography;

namespace Carrom.Net;

/// <summary>The random secret a new guest identity keeps: 32 bytes from the system's secure source, as hex.</summary>
public static class GuestSecret
{
    public static string New() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
}
