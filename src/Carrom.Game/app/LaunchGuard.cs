using System.Reflection;
using Carrom.Game.Match;
using Carrom.Platform.Content;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Preferences;

namespace Carrom.Game.App;

/// <summary>
/// Runs the game so that whatever goes wrong ends in one line for the player: a save folder or content
/// that cannot be used says which and why; anything unexpected is written in full to the log as a crash
/// report, and the player reads a short note pointing there. Every confirmed save is already on disk.
/// </summary>
public static class LaunchGuard
{
    public const int Failed = 1;
    const int MaxMessageLength = 200;

    static TextWriter errors = Console.Error;
    static bool watching;

    /// <summary>Runs <paramref name="launch"/> and returns its exit code, or <see cref="Failed"/> after a failure.</summary>
    public static int Run(Func<int> launch, TextWriter errorOutput)
    {
        errors = errorOutput;
        WatchOtherThreads();
        try
        {
            return launch();
        }
        // The filter runs before the stack unwinds, while the run's log file is still open.
        catch (Exception e) when (Record(Unwrap(e), out var message))
        {
            errors.WriteLine($"carrom: {message}");
            return Failed;
        }
    }

    static string MessageFor(Exception e) => IsExpected(e)
        ? e.Message
        : $"the game stopped after an unexpected error ({e.GetType().Name}: {Short(e.Message)}). " +
          (DataFolderSession.CurrentLog is { } log ? $"A crash report is in {log.Path}." : "No log file was open.");

    static bool IsExpected(Exception e) => e is SaveFolderException or ContentException or MatchRefusedException;

    /// <summary>Writes the failure to the log file only (the player's line on standard error follows) and words that line.</summary>
    static bool Record(Exception e, out string message)
    {
        DataFolderSession.CurrentLog?.Write(LogLevel.Error, IsExpected(e) ? e.Message : $"crash report: {e}");
        message = MessageFor(e);
        return true;
    }

    // A failure inside a constructor run by reflection arrives wrapped; the player needs the inner one.
    static Exception Unwrap(Exception e)
    {
        while (e is TargetInvocationException or TypeInitializationException && e.InnerException is { } inner) e = inner;
        return e;
    }

    static void WatchOtherThreads()
    {
        if (watching) return;
        watching = true;
        AppDomain.CurrentDomain.UnhandledException += (_, args) =>
        {
            if (args.ExceptionObject is not Exception e) return;
            Record(Unwrap(e), out var message);
            errors.WriteLine($"carrom: {message}");
            errors.Flush();
            Environment.Exit(Failed);
        };
    }

    static string Short(string message)
    {
        var line = message.Split('\n')[0].Trim();
        return line.Length <= MaxMessageLength ? line : line[..MaxMessageLength] + "…";
    }
}
