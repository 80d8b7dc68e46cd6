using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Services;

namespace Carrom.Platform.Cloud;

/// <summary>
/// The desktop's cloud: the whole tree in one JSON file, which several copies of the game (each with its own
/// data folder) may share. Every change is made under a lock file by re-reading the file, applying the
/// change and renaming a finished temporary file into place, so no copy overwrites another's writes and a
/// crash never leaves half a file. A file that does not read as a tree is moved aside and started afresh.
/// </summary>
public sealed class FileCloudBackend : ICloudBackend
{
    static readonly TimeSpan LockWait = TimeSpan.FromSeconds(10);

    readonly string file;
    readonly WorkQueue worker = new("cloud");
    readonly List<Action<CloudTree>> pending = new();

    public FileCloudBackend(string path, CloudUser? user)
    {
        file = Path.GetFullPath(path);
        CurrentUser = user;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    }

    public CloudUser? CurrentUser { get; }

    public string FilePath => file;

    // The account is fixed for the run, so the only news a watcher ever gets is the kept sign-in, at once,
    // from the backend's thread.
    public event Action StateChanged
    {
        add => worker.Post(value);
        remove { }
    }

    public void SetValue(string path, int value) => Change(path, tree => tree.Set(path, JsonValue.Create(value)));

    public void SetValue(string path, string value) => Change(path, tree => tree.Set(path, JsonValue.Create(value)));

    public void RemoveValue(string path) => Change(path, tree => tree.Remove(path));

    public void ReadOnce(string path, Action<CloudRead> completion)
    {
        CloudTree.CheckPath(path);
        worker.Post(() => Read(path, completion));
    }

    void Read(string path, Action<CloudRead> completion)
    {
        CloudRead read;
        try
        {
            WritePending();
            using (HoldLock()) read = Load().Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
        {
            DebugConsole.Warning($"could not read the cloud file {file}: {e.Message}");
            read = CloudRead.Faulted;
        }
        completion(read);
    }

    /// <summary>True once everything asked of the backend so far is done.</summary>
    public bool WaitIdle(TimeSpan wait) => worker.WaitIdle(wait);

    /// <summary>Writes what is still waiting, giving up after a few seconds.</summary>
    public void Dispose() => worker.Dispose();

    // Changes queue up while the file is busy and go to disk together, in the order they were made. A bad
    // path is refused here, on the caller's thread, so it can never jam the queue.
    void Change(string path, Action<CloudTree> change)
    {
        CloudTree.CheckPath(path);
        lock (pending) pending.Add(change);
        worker.Post(WriteChanges);
    }

    void WriteChanges()
    {
        try { WritePending(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
        {
            DebugConsole.Warning($"could not write the cloud file {file}: {e.Message}; will try again with the next change");
        }
    }

    void WritePending()
    {
        List<Action<CloudTree>> batch;
        lock (pending)
        {
            if (pending.Count == 0) return;
            batch = [.. pending];
            pending.Clear();
        }
        try
        {
            using (HoldLock())
            {
                var tree = Load();
                foreach (var change in batch) change(tree);
                Save(tree);
            }
        }
        catch
        {
            // Nothing reached the file: keep the changes, ahead of any made since.
            lock (pending) pending.InsertRange(0, batch);
            throw;
        }
    }

    FileStream HoldLock()
    {
        var deadline = DateTime.UtcNow + LockWait;
        while (true)
        {
            try { return new FileStream(file + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (IOException) when (DateTime.UtcNow < deadline) { Thread.Sleep(5); }
        }
    }

    CloudTree Load()
    {
        if (!File.Exists(file)) return new CloudTree();
        try { return CloudTree.Parse(File.ReadAllText(file)); }
        catch (JsonException)
        {
            var aside = $"{file}.damaged-{DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
            File.Move(file, aside);
            DebugConsole.Warning($"the cloud file {file} could not be read; moved it to {aside} and started a fresh one");
            return new CloudTree();
        }
    }

    void Save(CloudTree tree)
    {
        var temporary = file + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(tree.ToJson());
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
    }
}
