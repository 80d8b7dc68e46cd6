/*
 * Checks the log file on disk: one previous run kept beside the current one, a size cap, and the
 * lines a whole session passes to it. The first two tests write to LogFile directly; the last goes
 * through DebugConsole while a DataFolderSession is open. The sink, the debug switch and the
 * chosen data folder are static, so Dispose resets them before deleting the folder.
 */
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Preferences;

namespace Carrom.Tests.Preferences;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly Action<LogLevel, string> sink = DebugConsole.Sink;

    public void Dispose()
    {
        DebugConsole.Sink = sink;
        DebugConsole.DebugEnabled = false;
        DataFolder.Use(null);
        folder.Dispose();
    }

    string LogPath => folder.FileIn(LogFile.FileName);

    [Fact]
    public void Each_run_starts_a_fresh_log_and_keeps_the_previous_one()
    {
        using (var first = LogFile.Open(folder.Location)) first.Write(LogLevel.Info, "first run");
        using (var second = LogFile.Open(folder.Location)) second.Write(LogLevel.Warning, "second run");
        // The third open moves the second run to ".1", over the first run kept there, and leaves
        // the current log empty.
        using (LogFile.Open(folder.Location)) { }

        Assert.Equal("", File.ReadAllText(LogPath));
        Assert.EndsWith("[warning] second run", File.ReadAllText(LogPath + ".1").Trim());
    }

    [Fact]
    public void A_log_that_reaches_its_cap_stops_instead_of_filling_the_disk()
    {
        using (var log = LogFile.Open(folder.Location, capBytes: 2000))
            for (var i = 0; i < 1000; i++) log.Write(LogLevel.Info, $"line {i}");

        var lines = File.ReadAllLines(LogPath);
        // The upper bound allows 100 bytes beyond the cap of 2000 for the closing notice; the
        // lower one shows that lines were written before the stop.
        Assert.InRange(new FileInfo(LogPath).Length, 1000, 2100);
        Assert.Equal("[log full: later lines go to standard error only]", lines[^1]);
    }

    [Fact]
    public void The_session_log_gets_every_line_but_the_debug_chatter_until_it_is_switched_on()
    {
        var errors = new List<string>();
        // Set before the session opens, because the session must go on passing lines to the sink
        // it finds.
        DebugConsole.Sink = (_, line) => errors.Add(line);
        DataFolder.Use(folder.Location);
        using (DataFolderSession.Open())
        {
            DebugConsole.Warning("Preferences: repaired");
            // Sent while debug lines are off, so it must reach neither the file nor the sink.
            DebugConsole.Debug("POS SET: (1, 2)");
            DebugConsole.DebugEnabled = true;
            DebugConsole.Debug("Distance to target: 3");
        }

        var log = File.ReadAllText(LogPath);
        Assert.Contains("[warning] Preferences: repaired", log);
        Assert.DoesNotContain("POS SET", log);
        Assert.Contains("[debug] Distance to target: 3", log);
        Assert.Equal(["Preferences: repaired", "Distance to target: 3"], errors);
    }
}
