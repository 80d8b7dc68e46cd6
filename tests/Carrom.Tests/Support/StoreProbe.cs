using System.Diagnostics;

namespace Carrom.Tests.Support;

/// <summary>Starts the probe program, a second process for tests that need one, with its output readable.</summary>
public static class StoreProbe
{
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Assembly());
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    // The probe is built beside this project, with the same configuration and framework.
    static string Assembly()
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = output.Parent!;
        var testsRoot = configuration.Parent!.Parent!.Parent!;
        var path = Path.Combine(testsRoot.FullName, "Carrom.StoreProbe", "bin", configuration.Name, output.Name,
            "Carrom.StoreProbe.dll");
        Assert.True(File.Exists(path), $"store probe not built at {path}");
        return path;
    }
}
