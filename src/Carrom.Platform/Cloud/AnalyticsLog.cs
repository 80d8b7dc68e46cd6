using System.Text.Json;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Services;

namespace Carrom.Platform.Cloud;

/// <summary>
/// The desktop's analytics: each event is one JSON line appended to a file, written on a worker thread.
/// Nothing is written while collection is off. A session starts (one "session_start" line) the first time
/// collection is on with a user id known.
/// </summary>
public sealed class AnalyticsLog(string file) : IDisposable
{
    readonly WorkQueue worker = new("analytics");
    bool collecting, sessionStarted;
    string? userId;

    public string FilePath => file;

    public TimeSpan SessionTimeout { get; set; } = TimeSpan.FromMinutes(30);

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        collecting = enabled;
        StartSessionOnce();
    }

    public void SetUserId(string id)
    {
        userId = id;
        StartSessionOnce();
    }

    public void LogEvent(string name, params (string name, string value)[] parameters)
    {
        if (!collecting) return;
        var line = JsonSerializer.Serialize(new
        {
            time = DateTime.UtcNow,
            user = userId,
            @event = name,
            parameters = parameters.ToDictionary(p => p.name, p => p.value),
        });
        worker.Post(() => Append(line));
    }

    /// <summary>True once every line logged so far is in the file.</summary>
    public bool WaitIdle(TimeSpan wait) => worker.WaitIdle(wait);

    public void Dispose() => worker.Dispose();

    void StartSessionOnce()
    {
        if (sessionStarted || !collecting || userId is null) return;
        sessionStarted = true;
        LogEvent("session_start");
    }

    void Append(string line)
    {
        try { File.AppendAllText(file, line + "\n"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.Warning($"could not write analytics to {file}: {e.Message}");
        }
    }
}
