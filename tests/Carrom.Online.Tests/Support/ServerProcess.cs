using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Carrom.Online.Tests.Support;

/// <summary>
/// The server as its own program, started as players run it (<c>dotnet Carrom.Server.dll --data-dir ...</c>)
/// on fixed loopback ports, so a test can kill it outright and start it again on the same data folder.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    readonly Process process;

    ServerProcess(Process process) => this.process = process;

    /// <summary>A port nothing listens on now.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>Starts the server and waits until it says it is serving.</summary>
    public static async Task<ServerProcess> StartAsync(string dataDir, int port, int siloPort, int gatewayPort)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { ServerAssembly, "--data-dir", dataDir, "--urls", $"http://127.0.0.1:{port}",
                     "--silo-port", siloPort.ToString(), "--gateway-port", gatewayPort.ToString() })
            start.ArgumentList.Add(arg);
        var serving = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, line) => { if (line.Data?.StartsWith("Carrom server on") == true) serving.TrySetResult(); };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var server = new ServerProcess(process);
        try
        {
            await Task.WhenAny(serving.Task, process.WaitForExitAsync()).WaitAsync(StartLimit);
            if (!serving.Task.IsCompleted) throw new InvalidOperationException($"the server stopped at start with code {process.ExitCode}");
            return server;
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    /// <summary>Ends the program at once, as a crash or a pulled plug does: nothing of it runs on to tidy up.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    /// <summary>Asks the program to stop as a service manager (SIGTERM) or Ctrl+C (SIGINT) does; true when it has ended within the limit.</summary>
    public bool Stop(int signal, TimeSpan limit)
    {
        Assert.Equal(0, SendSignal(process.Id, signal));
        return process.WaitForExit(limit);
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int SendSignal(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    // Built beside this project by its reference to the server, with the same configuration and framework.
    static string ServerAssembly
    {
        get
        {
            var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
            var configuration = output.Parent!;
            var repository = configuration.Parent!.Parent!.Parent!.Parent!;
            var path = Path.Combine(repository.FullName, "src", "Carrom.Server", "bin", configuration.Name, output.Name, "Carrom.Server.dll");
            Assert.True(File.Exists(path), $"the server is not built at {path}");
            return path;
        }
    }
}
