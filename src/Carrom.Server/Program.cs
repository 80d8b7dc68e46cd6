using System.Net;
using Carrom.Server.Hosting;

// dotnet run --project src/Carrom.Server -- --data-dir DIR [--urls http://0.0.0.0:5170]
//   [--silo-port N --gateway-port N --primary HOST:PORT --silo-name NAME]  (a second silo of a cluster)
var options = new ServerOptions
{
    DataDir = Arg("--data-dir") ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "carrom-server"),
    Url = Arg("--urls") ?? "http://0.0.0.0:5170",
    SiloPort = int.Parse(Arg("--silo-port") ?? "11111"),
    GatewayPort = int.Parse(Arg("--gateway-port") ?? "30000"),
    PrimarySilo = Arg("--primary") is { } primary ? IPEndPoint.Parse(primary) : null,
    SiloName = Arg("--silo-name") ?? "primary",
};
await using var server = await ServerHost.StartAsync(options);
Console.WriteLine($"Carrom server on {server.Url} (data in {options.DataDir}); Ctrl+C stops it.");
// The host turns Ctrl+C and a service manager's stop signal into its stopping token; disposing it then
// stops the hub and the silo.
try { await Task.Delay(Timeout.Infinite, server.Stopping); }
catch (OperationCanceledException) { }

string? Arg(string name) => Array.IndexOf(args, name) is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
