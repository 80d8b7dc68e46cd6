namespace Carrom.Platform.Preferences;

/// <summary>
/// The per-user folder where the game keeps its files. The desktop host may point it elsewhere
/// (its --data-dir flag) before anything is stored.
/// </summary>
public static class DataFolder
{
    static string? chosen;

    /// <summary>"carrom" in the user's data folder; the data folder need not exist yet.</summary>
    public static string DefaultLocation => Path.Combine(
        UserDataRoot(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)),
        "carrom");

    /// <summary>
    /// Where per-user data goes. A relative answer would split progress by launch directory, so only a
    /// full path counts; on a fresh account without one, the usual place under the home folder.
    /// </summary>
    public static string UserDataRoot(string? localApplicationData, string? home)
    {
        if (!string.IsNullOrEmpty(localApplicationData) && Path.IsPathFullyQualified(localApplicationData))
            return localApplicationData;
        if (!string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home))
            return Path.Combine(home, ".local", "share");
        throw new SaveFolderException("there is no home folder to keep progress in; start the game with --data-dir PATH");
    }

    /// <summary>Uses the given folder instead of the default; null goes back to the default.</summary>
    public static void Use(string? folder) => chosen = folder is null ? null : Path.GetFullPath(folder);

    /// <summary>The folder in use, created when missing; <see cref="SaveFolderException"/> when it cannot be.</summary>
    public static string Location
    {
        get
        {
            var folder = chosen ?? DefaultLocation;
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new SaveFolderException($"cannot use the save folder {folder}: {WhyNotAFolder(folder, e)}", e);
            }
            return folder;
        }
    }

    public static string FileIn(string fileName) => Path.Combine(Location, fileName);

    static string WhyNotAFolder(string folder, Exception e)
    {
        if (e is PathTooLongException) return "the path is too long";
        if (File.Exists(folder)) return "it is a file, not a folder";
        for (var above = Path.GetDirectoryName(folder); above is not null; above = Path.GetDirectoryName(above))
            if (File.Exists(above)) return $"{above} is a file, not a folder";
        return e is UnauthorizedAccessException ? "permission denied" : e.Message;
    }
}
