namespace Carrom.Platform.Preferences;

/// <summary>
/// The per-user folder where the game keeps its files. The desktop host may point it elsewhere
/// (its --data-dir flag) before anything is stored.
/// </summary>
public static class DataFolder
{
    static string? chosen;

    public static string DefaultLocation =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "carrom");

    /// <summary>Uses the given folder instead of the default; null goes back to the default.</summary>
    public static void Use(string? folder) => chosen = folder is null ? null : Path.GetFullPath(folder);

    /// <summary>The folder in use, created when missing.</summary>
    public static string Location
    {
        get
        {
            var folder = chosen ?? DefaultLocation;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public static string FileIn(string fileName) => Path.Combine(Location, fileName);
}
