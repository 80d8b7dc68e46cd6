namespace Carrom.Platform.Diagnostics;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The platform's debug log. Lines go to standard error by default; tests and the desktop host can
/// swap the sink. Debug lines are chatter for developers and are dropped unless switched on.
/// </summary>
public static class DebugConsole
{
    public static Action<LogLevel, string> Sink { get; set; } = WriteToStandardError;

    /// <summary>Lets debug lines through to the sink; off by default.</summary>
    public static bool DebugEnabled { get; set; }

    public static void Debug(string line)
    {
        if (DebugEnabled) Sink(LogLevel.Debug, line);
    }

    public static void Info(string line) => Sink(LogLevel.Info, line);
    public static void Warning(string line) => Sink(LogLevel.Warning, line);
    public static void Error(string line) => Sink(LogLevel.Error, line);

    public static void WriteToStandardError(LogLevel level, string line) =>
        Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {line}");
}
