using Carrom.Protocol;
using Carrom.Server.Matches;

namespace Carrom.Server.Rooms;

/// <summary>
/// A private match under its invite code: opened by its first player, it waits for the others (no bots)
/// and starts when every seat is taken; then, or when the last one leaves, the code is free again.
/// </summary>
public sealed class PrivateRoomGrain(RoomCatalog rooms, TimeProvider clock) : Grain, IPrivateRoomGrain
{
    RoomConfig? room;
    SeatQueue? queue;

    string Code => this.GetPrimaryKeyString();

    public Task<QueueStatus?> Open(int roomId, Contender host)
    {
        if (queue is not null || rooms.Find(roomId) is not { } found) return Task.FromResult<QueueStatus?>(null);
        room = found;
        queue = new SeatQueue(found.Seats, botsAfter: null);
        return Join(host);
    }

    public async Task<QueueStatus?> Join(Contender person)
    {
        if (queue is null || room is null) return null;
        queue.Join(person, clock.GetUtcNow());
        var status = Status();
        if (queue.TakeMatch(clock.GetUtcNow()) is { } people)
        {
            var id = Guid.NewGuid().ToString("N");
            _ = GrainFactory.GetGrain<IMatchmakerGrain>(room.Id).Playing(people.Count);
            await GrainFactory.GetGrain<IMatchGrain>(id).Start(new MatchSetup(id, room.Id, [.. people]));
            Close();
            return status;
        }
        foreach (var waiting in queue.Waiting) waiting.Relay?.Queue(waiting.AccountId, status);
        return status;
    }

    public Task Leave(string accountId)
    {
        if (queue is null || !queue.Leave(accountId)) return Task.CompletedTask;
        if (queue.Waiting.Count == 0) Close();
        else foreach (var waiting in queue.Waiting) waiting.Relay?.Queue(waiting.AccountId, Status());
        return Task.CompletedTask;
    }

    public Task<int?> RoomId() => Task.FromResult(room?.Id);

    void Close()
    {
        queue = null;
        room = null;
        DeactivateOnIdle();
    }

    QueueStatus Status() => new(room!.Id, room.Seats, queue!.Waiting.Count, queue.SecondsToBots(clock.GetUtcNow()), Code);
}
