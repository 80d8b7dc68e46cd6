namespace Carrom.Platform.Preferences;

/// <summary>
/// Held for the whole run so only one copy of the game uses a data folder: two copies writing one store
/// would each overwrite the other's progress. The operating system drops the lock when the process ends,
/// however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "carrom.lock";

    readonly FileStream held;

    DataFolderLock(FileStream held) => this.held = held;

    /// <summary>Takes the folder; <see cref="SaveFolderException"/> when another copy holds it or it cannot be written.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Not shared with anyone: on Linux and macOS this is an exclusive advisory lock on the file.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            throw new SaveFolderException($"cannot write to the save folder {folder}: permission denied", e);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new SaveFolderException($"another copy of the game is already using the save folder {folder}; close it first", e);
        }
        catch (IOException e)
        {
            throw new SaveFolderException($"cannot write to the save folder {folder}: {e.Message}", e);
        }
    }

    public void Dispose() => held.Dispose();
}
