using Carrom.Protocol;
using Carrom.Server.Hosting;
using Carrom.Server.Matches;

namespace Carrom.Server.Rooms;

/// <summary>
/// A room's quick-match queue: a full queue starts a match at once; otherwise, when the queue's wait runs
/// out, bots take the empty seats. Everyone waiting hears each change of the queue.
/// </summary>
// Kept for the silo's life: it counts the room's players for the room list.
[KeepAlive]
public sealed class MatchmakerGrain(RoomCatalog rooms, ServerOptions options, TimeProvider clock) : Grain, IMatchmakerGrain
{
    RoomConfig room = null!;
    SeatQueue queue = null!;
    IGrainTimer? botsTimer;
    int playing;

    public override Task OnActivateAsync(CancellationToken cancellationToken)
    {
        room = rooms.Find((int)this.GetPrimaryKeyLong()) ?? throw new InvalidOperationException("no such room");
        queue = new SeatQueue(room.Seats, options.QueueTimeout(room.Seats));
        return Task.CompletedTask;
    }

    public Task<QueueStatus> Join(Contender person)
    {
        queue.Join(person, clock.GetUtcNow());
        Changed();
        return Task.FromResult(Status());
    }

    public Task Leave(string accountId)
    {
        if (queue.Leave(accountId)) Changed();
        return Task.CompletedTask;
    }

    public Task<RoomCount> Count() => Task.FromResult(new RoomCount(queue.Waiting.Count, playing));

    public Task Playing(int change)
    {
        playing = Math.Max(0, playing + change);
        return Task.CompletedTask;
    }

    // Starts what can start, then tells those still waiting where they stand and arms the wait for bots.
    void Changed()
    {
        while (queue.TakeMatch(clock.GetUtcNow()) is { } people)
        {
            var id = Guid.NewGuid().ToString("N");
            playing += people.Count;
            GrainFactory.GetGrain<IMatchGrain>(id).Start(new MatchSetup(id, room.Id, [.. people]));
        }
        var status = Status();
        foreach (var person in queue.Waiting) person.Relay?.Queue(person.AccountId, status);
        botsTimer?.Dispose();
        botsTimer = queue.BotsAt is { } due
            ? this.RegisterGrainTimer(_ => { Changed(); return Task.CompletedTask; },
                new GrainTimerCreationOptions(Max(due - clock.GetUtcNow()), Timeout.InfiniteTimeSpan))
            : null;
    }

    static TimeSpan Max(TimeSpan wait) => wait > TimeSpan.Zero ? wait : TimeSpan.Zero;

    QueueStatus Status() => new(room.Id, room.Seats, queue.Waiting.Count, queue.SecondsToBots(clock.GetUtcNow()), null);
}
