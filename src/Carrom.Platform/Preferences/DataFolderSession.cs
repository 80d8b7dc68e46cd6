using Carrom.Platform.Diagnostics;

namespace Carrom.Platform.Preferences;

/// <summary>
/// One run's hold on the data folder: the lock that keeps a second copy out, the run's log file (the log
/// goes there as well as to its usual sink) and the preference store. Dispose at exit.
/// </summary>
public sealed class DataFolderSession : IDisposable
{
    readonly DataFolderLock folderLock;
    readonly LogFile? log;
    readonly Action<LogLevel, string> previousSink;

    DataFolderSession(DataFolderLock folderLock, LogFile? log)
    {
        this.folderLock = folderLock;
        this.log = log;
        previousSink = DebugConsole.Sink;
        if (log is not null) DebugConsole.Sink = (level, line) => { previousSink(level, line); log.Write(level, line); };
    }

    public SqlitePreferenceStore Store { get; private set; } = null!;

    /// <summary>The log file of this run, while the session is open; null when it could not be created.</summary>
    public static LogFile? CurrentLog { get; private set; }

    /// <summary>Takes the data folder in use; <see cref="SaveFolderException"/> when it cannot be used.</summary>
    public static DataFolderSession Open()
    {
        var folder = DataFolder.Location;
        var folderLock = DataFolderLock.Take(folder);
        // Only after the lock: a second copy must not rotate away the first one's log.
        var session = new DataFolderSession(folderLock, OpenLog(folder));
        try
        {
            session.Store = SqlitePreferenceStore.OpenInDataFolder();
        }
        catch
        {
            session.Dispose();
            throw;
        }
        return session;
    }

    static LogFile? OpenLog(string folder)
    {
        try
        {
            return CurrentLog = LogFile.Open(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.Warning($"could not start the log file in {folder} ({e.Message}); logging to standard error only.");
            return null;
        }
    }

    public void Dispose()
    {
        Store?.Dispose();
        DebugConsole.Sink = previousSink;
        if (log is not null && CurrentLog == log) CurrentLog = null;
        log?.Dispose();
        folderLock.Dispose();
    }
}
