using System.Collections.Concurrent;
using Carrom.Platform.Diagnostics;

namespace Carrom.Platform.Services;

/// <summary>
/// One background thread that runs posted jobs in order, so file work never waits on the main thread and
/// the main thread never waits on files. A job that throws is logged and the next one runs.
/// </summary>
public sealed class WorkQueue : IDisposable
{
    readonly BlockingCollection<Action> jobs = new();
    readonly Thread thread;

    public WorkQueue(string name)
    {
        thread = new Thread(Run) { IsBackground = true, Name = name };
        thread.Start();
    }

    public void Post(Action job)
    {
        if (!jobs.IsAddingCompleted) jobs.Add(job);
    }

    public void Dispose() => Close(TimeSpan.FromSeconds(5));

    /// <summary>Refuses later posts and lets what is queued run, waiting at most the given time.</summary>
    public bool Close(TimeSpan wait)
    {
        jobs.CompleteAdding();
        return thread.Join(wait);
    }

    /// <summary>True once every job posted before the call has run (false if the wait ran out).</summary>
    public bool WaitIdle(TimeSpan wait)
    {
        // Not disposed: the job may still set it after a wait that ran out.
        var done = new ManualResetEventSlim();
        Post(done.Set);
        return done.Wait(wait);
    }

    void Run()
    {
        foreach (var job in jobs.GetConsumingEnumerable())
        {
            try { job(); }
            catch (Exception e) { DebugConsole.Error($"{thread.Name}: {e.Message}"); }
        }
    }
}
