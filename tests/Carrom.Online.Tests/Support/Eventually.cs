/*
 * Polls a condition, or limits a task's wait, so that a test fails with a TimeoutException instead
 * of hanging.
 */
namespace Carrom.Online.Tests.Support;

/// <summary>Waits for what a server does in its own time.</summary>
public static class Eventually
{
    public static async Task True(Func<bool> condition, TimeSpan limit, string what)
    {
        var until = DateTime.UtcNow + limit;
        while (!condition())
        {
            // Looked at only after the condition fails, so one already true passes even with a
            // zero limit.
            if (DateTime.UtcNow > until) throw new TimeoutException($"{what} did not happen within {limit.TotalSeconds} s");
            await Task.Delay(20);
        }
    }

    public static Task<T> Within<T>(this Task<T> task, double seconds) => task.WaitAsync(TimeSpan.FromSeconds(seconds));
}
