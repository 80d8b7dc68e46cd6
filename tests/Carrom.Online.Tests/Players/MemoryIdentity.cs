using Carrom.Net;

namespace Carrom.Online.Tests.Players;

/// <summary>A guest identity held in memory, as a test's or a headless player's preferences.</summary>
public sealed class MemoryIdentity : IGuestIdentity
{
    public string? AccountId { get; set; }
    public string Secret { get; } = GuestSecret.New();
}
