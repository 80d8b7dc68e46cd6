using System.Collections.Concurrent;

namespace Carrom.Game.Replay;

/// <summary>
/// Lanes for a server: each on a thread of its own, all taking turns to resolve from one queue, first come
/// first served. Each lane is made and warmed on its own thread as the pool is made (its first turns
/// compile the game's code for that lane), so the first match a lane takes is not the slow one.
/// Disposing the pool lets the turns already queued finish, then unloads the lanes.
/// </summary>
public sealed class ResolverPool : IDisposable
{
    readonly BlockingCollection<Action<ResolverLane>> queue = new(new ConcurrentQueue<Action<ResolverLane>>());
    readonly Thread[] workers;
    readonly TaskCompletionSource[] warmed;

    /// <param name="lanes">How many turns resolve at once; by default half the machine's cores, and at least one.</param>
    public ResolverPool(int? lanes = null)
    {
        var count = lanes ?? Math.Max(1, Environment.ProcessorCount / 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1, nameof(lanes));
        warmed = [.. Enumerable.Range(0, count).Select(_ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously))];
        workers = [.. Enumerable.Range(0, count).Select(k => new Thread(() => Work(warmed[k])) { IsBackground = true, Name = $"resolver lane {k + 1}" })];
        foreach (var worker in workers) worker.Start();
        Ready = Task.WhenAll(warmed.Select(w => w.Task));
    }

    public int Lanes => workers.Length;

    /// <summary>Completes once every lane is warm; faults if a lane could not start.</summary>
    public Task Ready { get; }

    public Task<ShotOutcome> ResolveAsync(MatchSnapshot snapshot, ShotCommand shot) => Enqueue(lane => lane.Resolve(snapshot, shot));

    public Task<PlayedShot> ResolveBotAsync(MatchSnapshot snapshot, int? roomFee = null) => Enqueue(lane => lane.ResolveBot(snapshot, roomFee));

    public Task<ShotOutcome> PassTurnAsync(MatchSnapshot snapshot) => Enqueue(lane => lane.PassTurn(snapshot));

    public Task<MatchSnapshot> FirstTurnAsync(CARROM_MODE mode, PLAYERS_PLAYING players, int seed) => Enqueue(lane => lane.FirstTurn(mode, players, seed));

    Task<T> Enqueue<T>(Func<ResolverLane, T> job)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        queue.Add(lane =>
        {
            try { done.SetResult(job(lane)); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task;
    }

    void Work(TaskCompletionSource ready)
    {
        ResolverLane? lane = null;
        try
        {
            lane = new ResolverLane();
            Warm(lane);
            ready.SetResult();
        }
        catch (Exception e)
        {
            // A lane that cannot play takes no turns; the others still serve the queue.
            lane?.Dispose();
            ready.SetException(e);
            return;
        }
        using (lane)
            foreach (var job in queue.GetConsumingEnumerable()) job(lane);
    }

    // Every kind of turn once, so the code each runs is compiled before a match waits on it.
    static void Warm(ResolverLane lane)
    {
        var opening = lane.FirstTurn(CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, seed: 1);
        var (y, w) = ShotCommand.AimOf(0f);
        lane.Resolve(opening, new ShotCommand(0f, -BoardGeometry.BaselineDistance, y, w, ShotPull.Max, BALL_SPIN_LOOKAT.NONE, false));
        lane.PassTurn(opening);
        lane.ResolveBot(opening);
    }

    public void Dispose()
    {
        queue.CompleteAdding();
        foreach (var worker in workers) worker.Join();
        queue.Dispose();
    }
}
