/*
 * Runs failing launch bodies through LaunchGuard.Run and checks the exit code, the text on the
 * error writer and the log in the data folder. Each test gets its own temporary data folder, set
 * up in the constructor. The debug sink and the data folder are static state, so Dispose has to
 * put them back for later tests.
 */
using Carrom.Game.App;
using Carrom.Platform.Content;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Preferences;
using Carrom.Tests.Preferences;

namespace Carrom.Tests.App;

public sealed class LaunchGuardTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly StringWriter errors = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the earlier sink and not
    /// the silent one.
    /// </summary>
    readonly Action<LogLevel, string> sink = DebugConsole.Sink;

    public LaunchGuardTests()
    {
        DebugConsole.Sink = (_, _) => { };
        DataFolder.Use(folder.Location);
    }

    public void Dispose()
    {
        DebugConsole.Sink = sink;
        DataFolder.Use(null);
        folder.Dispose();
    }

    string Log => File.ReadAllText(folder.FileIn(LogFile.FileName));

    [Fact]
    public void A_crash_writes_its_report_to_the_log_keeps_the_save_and_prints_one_short_line()
    {
        var code = LaunchGuard.Run(() =>
        {
            // The using closes the session while the exception unwinds, and the value 6100 must
            // still be readable from the store afterwards.
            using var session = DataFolderSession.Open();
            session.Store.SetInt("Cc", 6100);
            throw new InvalidOperationException("the rack ran dry");
        }, errors);

        Assert.Equal(LaunchGuard.Failed, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"carrom: the game stopped after an unexpected error (InvalidOperationException: the rack ran dry). " +
                     $"A crash report is in {folder.FileIn(LogFile.FileName)}.", line);
        Assert.Contains("crash report: System.InvalidOperationException: the rack ran dry", Log);
        // The lambda's stack frame carries this method's name, so finding it shows that the stack
        // trace was logged too.
        Assert.Contains(nameof(A_crash_writes_its_report_to_the_log_keeps_the_save_and_prints_one_short_line), Log);
        using var store = new SqlitePreferenceStore(folder.FileIn(SqlitePreferenceStore.FileName));
        Assert.Equal(6100, store.GetInt("Cc"));
    }

    [Fact]
    public void A_failure_inside_a_component_built_by_reflection_is_reported_as_itself()
    {
        var code = LaunchGuard.Run(() =>
        {
            using var session = DataFolderSession.Open();
            // Reflection wraps a constructor's exception in a TargetInvocationException; the
            // expected line shows that the inner ContentException is the one reported.
            Activator.CreateInstance(typeof(BrokenSettings));
            return 0;
        }, errors);

        Assert.Equal(LaunchGuard.Failed, code);
        Assert.Equal("carrom: Content file 'Settings/InfoMaster.json': the file is missing", errors.ToString().Trim());
        Assert.Contains("the file is missing", Log);
        // A content failure is logged by its message alone, unlike the unexpected exception above,
        // which gets a crash report.
        Assert.DoesNotContain("crash report", Log);
    }

    sealed class BrokenSettings
    {
        public BrokenSettings() => throw new ContentException("Settings/InfoMaster.json", "the file is missing");
    }
}
