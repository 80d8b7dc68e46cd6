using Carrom.Server.Hosting;

namespace Carrom.Server.Tests.Hosting;

/// <summary>Servers with short timings in a scratch data folder of their own, removed afterwards.</summary>
public static class TestServers
{
    public static string NewDataDir() => Directory.CreateTempSubdirectory("carrom-server-test-").FullName;

    public static ServerOptions Quick(string dataDir) => new()
    {
        DataDir = dataDir,
        View = TimeSpan.Zero,
        BotPauseMin = TimeSpan.Zero,
        BotPauseMax = TimeSpan.Zero,
        TwoSeatQueue = TimeSpan.FromSeconds(1),
        FourSeatQueue = TimeSpan.FromSeconds(1),
        ResolverLanes = 2,
    };
}
