using Carrom.Server.Hosting;

namespace Carrom.Online.Tests.Support;

/// <summary>Real servers on 127.0.0.1 with short timings, each in a scratch data folder of its own.</summary>
public static class OnlineServer
{
    /// <summary>The game's first room, as a two-seat room and as a four-seat one.</summary>
    public const int TwoSeatRoom = 1, FourSeatRoom = 101;
    public const long RoomFee = 100, RoomPrize = 180, NewPlayerCoins = 5000;

    public static string NewDataDir() => Directory.CreateTempSubdirectory("carrom-online-test-").FullName;

    /// <summary>
    /// Turns long enough for a loaded machine, a reconnect window of three seconds, queues that give up on
    /// people after a second, and bots as quick as the headless players (quicker would outrun the calls the
    /// server allows the players' hash reports).
    /// </summary>
    public static ServerOptions Quick(string? dataDir = null) => new()
    {
        DataDir = dataDir ?? NewDataDir(),
        TwoSeatTurn = TimeSpan.FromSeconds(8),
        FourSeatTurn = TimeSpan.FromSeconds(8),
        View = TimeSpan.Zero,
        TwoSeatQueue = TimeSpan.FromSeconds(1),
        FourSeatQueue = TimeSpan.FromSeconds(1),
        ReconnectWindow = TimeSpan.FromSeconds(3),
        BotPauseMin = Table.ThinkTime,
        BotPauseMax = Table.ThinkTime,
        ResolverLanes = 2,
    };

    public static Task<ServerHost> StartAsync(ServerOptions? options = null) => ServerHost.StartAsync(options ?? Quick());
}
