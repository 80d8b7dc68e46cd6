using Carrom.Online.Tests.Support;

namespace Carrom.Online.Tests.Online;

public sealed class ServerStopTests
{
    const int SigInt = 2, SigTerm = 15;
    // Far above the server's own shutdown allowance, far below a hang.
    static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(20);

    [Theory]
    [InlineData(SigTerm)]
    [InlineData(SigInt)]
    public async Task The_server_program_ends_when_asked_to_stop_even_with_players_connected(int signal)
    {
        // Stop signals are a Unix matter; on Windows the console's Ctrl+C goes through the same stopping token.
        if (OperatingSystem.IsWindows()) return;
        var dataDir = OnlineServer.NewDataDir();
        var port = ServerProcess.FreePort();
        using var server = await ServerProcess.StartAsync(dataDir, port, ServerProcess.FreePort(), ServerProcess.FreePort());
        await using var table = await Table.SeatAsync(new Uri($"http://127.0.0.1:{port}"), OnlineServer.TwoSeatRoom, 2, autoShoot: false, seed: 141);

        Assert.True(server.Stop(signal, StopLimit), "the server was still running after the stop signal");
    }
}
