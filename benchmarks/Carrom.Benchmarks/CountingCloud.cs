/*
 * Wraps a cloud backend with a running write count, which a caller can compare from frame to frame
 * to tell which ones sent a write.
 */
using Carrom.Platform.Cloud;

namespace Carrom.Benchmarks;

/// <summary>Passes everything on to a real cloud backend, counting the writes.</summary>
public sealed class CountingCloud(ICloudBackend inner) : ICloudBackend
{
    public int writes;

    public CloudUser? CurrentUser => inner.CurrentUser;

    public event Action StateChanged { add => inner.StateChanged += value; remove => inner.StateChanged -= value; }

    public void SetValue(string path, int value)
    {
        // Counted before the call is passed on, so a write that throws still counts.
        writes++;
        inner.SetValue(path, value);
    }

    public void SetValue(string path, string value)
    {
        writes++;
        inner.SetValue(path, value);
    }

    /// <summary>
    /// Removals leave the count unchanged.
    /// </summary>
    public void RemoveValue(string path) => inner.RemoveValue(path);

    public void ReadOnce(string path, Action<CloudRead> completion) => inner.ReadOnce(path, completion);

    /// <summary>
    /// Ends the wrapped backend too, so its creator disposes only the wrapper.
    /// </summary>
    public void Dispose() => inner.Dispose();
}
