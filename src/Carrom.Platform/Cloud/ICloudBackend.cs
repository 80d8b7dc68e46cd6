namespace Carrom.Platform.Cloud;

/// <summary>
/// The cloud copy of a player's progress: a JSON tree addressed by paths joined with "/", and the account
/// it is kept under. Writes are sent without waiting; completions and sign-in changes arrive on a
/// backend thread, so callers hand them to the main thread themselves.
/// </summary>
public interface ICloudBackend : IDisposable
{
    /// <summary>The signed-in account, or null when nobody is signed in.</summary>
    CloudUser? CurrentUser { get; }

    /// <summary>Raised when the sign-in changes, and once for each new subscriber with the kept sign-in.</summary>
    event Action StateChanged;

    void SetValue(string path, int value);

    void SetValue(string path, string value);

    void RemoveValue(string path);

    /// <summary>Reads the path once; the completion runs on a backend thread.</summary>
    void ReadOnce(string path, Action<CloudRead> completion);
}
