using System.Diagnostics;

namespace Carrom.Tests.Support;

/// <summary>Starts the programs built beside the tests (the game, the store probe) as child processes.</summary>
public static class ChildProcess
{
    /// <summary>The game, from its build output or from <paramref name="gameFolder"/> when given.</summary>
    public static string GameAssembly(string? gameFolder = null) =>
        Path.Combine(gameFolder ?? GameFolder, "carrom.dll");

    public static string GameFolder => Built(Path.Combine("src", "Carrom.Desktop"), "carrom.dll");

    public static string ProbeAssembly => Path.Combine(Built(Path.Combine("tests", "Carrom.StoreProbe"), "Carrom.StoreProbe.dll"), "Carrom.StoreProbe.dll");

    public static Process Start(string assembly, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>Runs to the end; the exit code with standard output and standard error.</summary>
    public static (int exitCode, string output, string errors) Run(string assembly, params string[] args)
    {
        using var process = Start(assembly, args);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "", "timed out");
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    // Built with the same configuration and framework as the tests.
    static string Built(string project, string assembly)
    {
        var output = new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
        var configuration = output.Parent!;
        var repository = configuration.Parent!.Parent!.Parent!.Parent!;
        var folder = Path.Combine(repository.FullName, project, "bin", configuration.Name, output.Name);
        Assert.True(File.Exists(Path.Combine(folder, assembly)), $"{assembly} is not built in {folder}");
        return folder;
    }
}
