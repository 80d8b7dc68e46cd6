using System.Collections.Concurrent;
using Carrom.Game.Replay;

namespace Carrom.Server.Matches;

/// <summary>
/// A pool of resolver lanes, one per core at most, made as they are first needed: each resolve waits for a
/// free lane and runs on a thread-pool thread, never on the caller's (a grain's) scheduler.
/// </summary>
public sealed class ResolverLanes(int size) : IDisposable
{
    readonly SemaphoreSlim free = new(size, size);
    readonly ConcurrentBag<ResolverLane> idle = [];
    readonly ConcurrentBag<ResolverLane> all = [];

    public async Task<T> Run<T>(Func<ResolverLane, T> work)
    {
        await free.WaitAsync().ConfigureAwait(false);
        try
        {
            return await Task.Run(() =>
            {
                if (!idle.TryTake(out var lane)) all.Add(lane = new ResolverLane());
                try { return work(lane); }
                finally { idle.Add(lane); }
            }).ConfigureAwait(false);
        }
        finally { free.Release(); }
    }

    public void Dispose()
    {
        foreach (var lane in all) lane.Dispose();
    }
}
