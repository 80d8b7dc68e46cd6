using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Carrom.Server.Hosting;

namespace Carrom.LoadTest;

/// <summary>
/// The server the players play on, listening on loopback only: started in this process (the default), or
/// as a process of its own so that what it costs is measured apart from the players.
/// </summary>
sealed class ServerUnderTest : IAsyncDisposable
{
    readonly ServerHost? host;
    readonly Process? process;
    readonly string dataDir;

    ServerUnderTest(Uri url, int pid, string dataDir, ServerHost? host, Process? process)
    {
        Url = url;
        Pid = pid;
        this.dataDir = dataDir;
        this.host = host;
        this.process = process;
    }

    public Uri Url { get; }
    public int Pid { get; }
    public bool InProcess => host is not null;
    /// <summary>Where a separate server's own log goes.</summary>
    public string? Log { get; private init; }

    /// <summary>Client hashes the server found different from its own snapshot, and all it was sent; unknown for a separate server.</summary>
    public (long desyncs, long reports)? Desyncs => host is null ? null : (host.Desyncs.Desyncs, host.Desyncs.Reports);

    public static async Task<ServerUnderTest> StartAsync(bool separate, IReadOnlyList<string> environment)
    {
        var dataDir = Directory.CreateTempSubdirectory("carrom-load-").FullName;
        if (!separate)
        {
            var host = await ServerHost.StartAsync(new ServerOptions { DataDir = dataDir, Url = "http://127.0.0.1:0" });
            return new ServerUnderTest(host.Url, Environment.ProcessId, dataDir, host, null);
        }
        var url = new Uri($"http://127.0.0.1:{FreePort()}");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { ServerProgram(), "--data-dir", dataDir, "--urls", url.ToString().TrimEnd('/'), "--silo-port", FreePort().ToString(), "--gateway-port", FreePort().ToString() },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var setting in environment)
            if (setting.Split('=', 2) is [var name, var value]) start.Environment[name] = value;
            else throw new ArgumentException($"a server setting is NAME=VALUE, not {setting}");
        var process = Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
        // It says where it listens once it serves; what it logs after that goes to a file, so it never waits on a full pipe.
        while (await process.StandardOutput.ReadLineAsync() is { } line)
            if (line.StartsWith("Carrom server on", StringComparison.Ordinal))
            {
                var log = File.Create(Path.Combine(Path.GetTempPath(), $"carrom-load-server-{process.Id}.log"));
                _ = process.StandardOutput.BaseStream.CopyToAsync(log).ContinueWith(_ => log.Dispose(), TaskScheduler.Default);
                return new ServerUnderTest(url, process.Id, dataDir, null, process) { Log = log.Name };
            }
        throw new InvalidOperationException("the server stopped before it served");
    }

    /// <summary>The server built beside this program's own build, in the same configuration.</summary>
    static string ServerProgram()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Carrom.slnx"))) root = root.Parent;
        if (root is null) throw new InvalidOperationException("run the load test from its build in the repository");
        // bin/<configuration>/<framework>/ under the load test's own folder.
        var (configuration, framework) = (here.Parent!.Name, here.Name);
        var program = Path.Combine(root.FullName, "src", "Carrom.Server", "bin", configuration, framework, "Carrom.Server.dll");
        return File.Exists(program) ? program : throw new FileNotFoundException("the server is not built", program);
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        if (host is not null) await host.DisposeAsync();
        if (process is not null)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            process.Dispose();
        }
        try { Directory.Delete(dataDir, recursive: true); }
        catch (IOException) { }
    }
}
