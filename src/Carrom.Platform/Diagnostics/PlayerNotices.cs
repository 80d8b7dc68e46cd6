namespace Carrom.Platform.Diagnostics;

/// <summary>
/// Messages the player must see (a save that was repaired, progress that cannot be saved), posted by
/// code that has no screen of its own and shown by the game when it next draws.
/// </summary>
public static class PlayerNotices
{
    static readonly Queue<string> pending = new();
    static readonly object gate = new();

    public static void Post(string message)
    {
        lock (gate) pending.Enqueue(message);
    }

    /// <summary>The oldest notice not yet shown, or null.</summary>
    public static string? Next()
    {
        lock (gate) return pending.TryDequeue(out var message) ? message : null;
    }

    public static void Clear()
    {
        lock (gate) pending.Clear();
    }
}
