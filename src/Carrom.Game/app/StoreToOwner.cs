using Carrom.Platform.Diagnostics;
using Carrom.Platform.Preferences;

namespace Carrom.Game.App;

/// <summary>
/// The preference store holds the guest secrets of online play, so on systems with file modes only its
/// owner may read or write it (and its write-ahead files, which the store makes with the same mode).
/// </summary>
public static class StoreToOwner
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static void Apply(string folder)
    {
        // A Windows profile folder is the user's own already.
        if (OperatingSystem.IsWindows()) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder, SqlitePreferenceStore.FileName + "*")) File.SetUnixFileMode(file, OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugConsole.Warning($"could not keep the save store to its owner: {e.Message}");
        }
    }
}
