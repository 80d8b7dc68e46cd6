using System.Diagnostics;

namespace Carrom.Benchmarks.Measuring;

/// <summary>
/// Runs a part of a benchmark in a new copy of this program, so it meets a cold runtime, empty caches and
/// a fresh heap as a player's first start does. The copy is started with "--child NAME".
/// </summary>
public static class FreshProcess
{
    public const string Flag = "--child";

    static readonly TimeSpan Limit = TimeSpan.FromMinutes(15);

    /// <summary>
    /// Runs the named child <paramref name="runs"/> times (or CARROM_BENCH_RUNS times, for a quick look)
    /// and gathers the figures they print.
    /// </summary>
    public static Figures Run(string child, int runs, TextWriter report, params string[] extra)
    {
        if (int.TryParse(Environment.GetEnvironmentVariable("CARROM_BENCH_RUNS"), out var asked) && asked > 0) runs = asked;
        var figures = new Figures();
        for (var run = 0; run < runs; run++) figures.Read(RunOnce(child, extra), report);
        return figures;
    }

    /// <summary>One run: the lines it printed, each with the milliseconds since it was started appended as "@ms".</summary>
    public static List<string> RunOnce(string child, IEnumerable<string> extra)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Flag);
        start.ArgumentList.Add(child);
        foreach (var argument in extra) start.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // The sound library's complaints about a missing device would drown the figures; keep them for a failure.
        var errors = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            lines.Add(line == ArrivalMark ? ArrivalFigure(clock) : line);
            if (clock.Elapsed > Limit) break;
        }
        if (!process.WaitForExit(Limit)) process.Kill(entireProcessTree: true);
        if (process.ExitCode != 0)
        {
            lines.Add($"(child {child} exited with {process.ExitCode})");
            lines.AddRange(errors.Result.Split('\n').TakeLast(10));
        }
        return lines;
    }

    /// <summary>A child prints this line at a moment whose time from its own start the parent records.</summary>
    public const string ArrivalMark = "arrived";

    static string ArrivalFigure(Stopwatch clock)
    {
        var writer = new StringWriter();
        Figures.Print(writer, "arrival-ms", clock.Elapsed.TotalMilliseconds);
        return writer.ToString().TrimEnd();
    }
}
