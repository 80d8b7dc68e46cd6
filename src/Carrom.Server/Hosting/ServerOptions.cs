using System.Net;
using Carrom.Protocol;
using Carrom.Server.Rooms;

namespace Carrom.Server.Hosting;

/// <summary>
/// Everything a server is started with. The timings default to the game's: the online turn clock (25 s with
/// two seats, 20 s with four), the queues' wait for bots, the reconnect window; tests shorten them.
/// </summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the store and the token key.</summary>
    public required string DataDir { get; init; }
    /// <summary>Where the hub listens; port 0 takes any free port (the bound address is on the started host).</summary>
    public string Url { get; init; } = "http://127.0.0.1:0";

    public TimeSpan TwoSeatTurn { get; init; } = TimeSpan.FromSeconds(25);
    public TimeSpan FourSeatTurn { get; init; } = TimeSpan.FromSeconds(20);
    /// <summary>Added to every turn: the time players spend watching the last shot, or the board being laid out.</summary>
    public TimeSpan View { get; init; } = TimeSpan.FromSeconds(4);
    public TimeSpan TwoSeatQueue { get; init; } = TimeSpan.FromSeconds(Limits.TwoSeatQueueSeconds);
    public TimeSpan FourSeatQueue { get; init; } = TimeSpan.FromSeconds(Limits.FourSeatQueueSeconds);
    public TimeSpan ReconnectWindow { get; init; } = TimeSpan.FromSeconds(Limits.ReconnectWindowSeconds);
    /// <summary>A bot's turn waits a moment between these, as a person would.</summary>
    public TimeSpan BotPauseMin { get; init; } = TimeSpan.FromSeconds(1);
    public TimeSpan BotPauseMax { get; init; } = TimeSpan.FromSeconds(2.5);

    /// <summary>Silo-to-silo and gateway ports; 0 takes a free one.</summary>
    public int SiloPort { get; init; }
    public int GatewayPort { get; init; }
    /// <summary>The first silo of a cluster; null for a server of its own (or the primary itself).</summary>
    public IPEndPoint? PrimarySilo { get; init; }
    /// <summary>The silo's lasting name: after a restart, it refunds the fees of the matches it was running under this name.</summary>
    public string SiloName { get; init; } = "primary";
    public string ClusterId { get; init; } = "carrom";

    /// <summary>The token key as base64 (shared by every silo of a cluster); null keeps one in the data folder.</summary>
    public string? SigningKey { get; init; }
    /// <summary>The rooms; null takes the "Rooms" configuration section, or else the game's own rooms.</summary>
    public IReadOnlyList<RoomConfig>? Rooms { get; init; }
    /// <summary>How many turns resolve at once; null leaves it to the resolver pool (half the cores).</summary>
    public int? ResolverLanes { get; init; }

    public TimeSpan QueueTimeout(int seats) => seats == 4 ? FourSeatQueue : TwoSeatQueue;
}
