using System.Security.Cryptography;
using System.Text;
using Carrom.Game.Replay;

namespace Carrom.Online.Tests.Players;

/// <summary>The snapshot's hash as the server sends it: hex of the SHA-256 of its text.</summary>
public static class Snapshots
{
    public static string Hash(MatchSnapshot snapshot) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(snapshot.ToJson())));
}
