using System.Collections.Concurrent;

namespace Carrom.Platform.Scenes;

/// <summary>
/// Hands work from other threads to the main thread: a posted action runs at the start of the next
/// frame, before anything else of that frame, in the order it was posted.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Safe from any thread.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    internal static void RunPosted(Action<Exception> report)
    {
        // Only what was posted before this frame began; work posted by these actions waits a frame.
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
        {
            try { action(); } catch (Exception e) { report(e); }
        }
    }

    internal static void Clear() => posted.Clear();
}
