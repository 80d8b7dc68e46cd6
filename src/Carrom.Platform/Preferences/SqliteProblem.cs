using Microsoft.Data.Sqlite;

namespace Carrom.Platform.Preferences;

/// <summary>Says in a few plain words why SQLite could not open or write the save file.</summary>
public static class SqliteProblem
{
    const int ReadOnly = 8, IoError = 10, Full = 13, CannotOpen = 14;
    // Less than one write-ahead log's worth of pages.
    const long MinimumFreeBytes = 64 * 1024;

    public static string Describe(SqliteException e, string filePath)
    {
        if (Directory.Exists(filePath)) return "it is a folder, not a file";
        var folder = Path.GetDirectoryName(filePath)!;
        return e.SqliteErrorCode switch
        {
            Full => "the disk is full",
            // A full disk often surfaces as a failed write of the log or index file rather than as "full".
            IoError when IsFull(folder) => "the disk is full",
            ReadOnly => "the file is read-only",
            CannotOpen when !CanCreateIn(folder) => "its folder is read-only",
            CannotOpen => "the file cannot be opened",
            IoError => "the disk reported an error",
            _ => e.Message,
        };
    }

    static bool IsFull(string folder)
    {
        try { return new DriveInfo(folder).AvailableFreeSpace < MinimumFreeBytes; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    static bool CanCreateIn(string folder)
    {
        var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
