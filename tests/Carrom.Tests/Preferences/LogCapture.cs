using Carrom.Platform.Diagnostics;

namespace Carrom.Tests.Preferences;

/// <summary>Collects the debug log, debug lines included, for the length of a test, then puts the usual sink back.</summary>
public sealed class LogCapture : IDisposable
{
    readonly Action<LogLevel, string> previous = DebugConsole.Sink;
    readonly bool debugWas = DebugConsole.DebugEnabled;

    public LogCapture()
    {
        DebugConsole.Sink = (level, line) => Lines.Add((level, line));
        DebugConsole.DebugEnabled = true;
    }

    public List<(LogLevel Level, string Line)> Lines { get; } = [];

    public void Dispose()
    {
        DebugConsole.Sink = previous;
        DebugConsole.DebugEnabled = debugWas;
    }
}
