using System.Globalization;

namespace Carrom.Platform.Diagnostics;

/// <summary>
/// The log kept in the data folder, so a player who starts the game from an icon can still read what
/// happened. Each run starts a fresh file and keeps the previous run's beside it; a run that logs too
/// much stops writing at a cap rather than filling the disk.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "carrom.log";
    public const string PreviousSuffix = ".1";
    public const long DefaultCapBytes = 1024 * 1024;

    readonly StreamWriter writer;
    readonly long capBytes;
    readonly object gate = new();
    long written;
    bool stopped;

    LogFile(string path, StreamWriter writer, long capBytes) => (Path, this.writer, this.capBytes) = (path, writer, capBytes);

    public string Path { get; }

    /// <summary>Moves the last run's log aside and starts a new one in the folder.</summary>
    public static LogFile Open(string folder, long capBytes = DefaultCapBytes)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(path)) File.Move(path, path + PreviousSuffix, overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new LogFile(path, new StreamWriter(stream) { AutoFlush = true }, capBytes);
    }

    /// <summary>Appends one stamped line; never throws, since a log that fails must not take the game down.</summary>
    public void Write(LogLevel level, string line)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} [{level.ToString().ToLowerInvariant()}] {line}");
        lock (gate)
        {
            if (stopped) return;
            try
            {
                if (written + text.Length > capBytes)
                {
                    writer.WriteLine("[log full: later lines go to standard error only]");
                    stopped = true;
                    return;
                }
                writer.WriteLine(text);
                written += text.Length + 1;
            }
            catch (IOException) { stopped = true; }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stopped = true;
            writer.Dispose();
        }
    }
}
