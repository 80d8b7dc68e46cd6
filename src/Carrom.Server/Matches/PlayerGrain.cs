using Carrom.Protocol;
using Carrom.Server.Hub;
using Carrom.Server.Rooms;

namespace Carrom.Server.Matches;

/// <summary>
/// One person across every silo: which connections they hold (a new one re-registers their seat's relay,
/// the last one gone starts their reconnect window, or takes them out of a queue), where they wait and
/// which match they sit in.
/// </summary>
[CollectionAgeLimit(Minutes = 180)]
public sealed class PlayerGrain : Grain, IPlayerGrain
{
    readonly Dictionary<string, IClientRelay> connections = [];
    QueuePlace? queued;
    string? match;

    string AccountId => this.GetPrimaryKeyString();

    public async Task Connected(string connectionId, IClientRelay relay)
    {
        connections[connectionId] = relay;
        if (match is not null) await Match(match).Attach(AccountId, relay);
    }

    public async Task Disconnected(string connectionId)
    {
        if (!connections.Remove(connectionId) || connections.Count > 0) return;
        await LeaveQueue();
        if (match is not null) await Match(match).Dropped(AccountId);
    }

    public Task<string?> CurrentMatch() => Task.FromResult(match);

    public async Task<QueueStatus?> Enqueue(QueuePlace place, Contender me)
    {
        if (match is not null) throw new InvalidOperationException("already in a match");
        await LeaveQueue();
        var status = place.InviteCode is not { } code ? await GrainFactory.GetGrain<IMatchmakerGrain>(place.RoomId).Join(me)
            : place.Opening ? await GrainFactory.GetGrain<IPrivateRoomGrain>(code).Open(place.RoomId, me)
            : await GrainFactory.GetGrain<IPrivateRoomGrain>(code).Join(me);
        if (status is not null) queued = place;
        return status;
    }

    public async Task LeaveQueue()
    {
        if (queued is not { } place) return;
        queued = null;
        if (place.InviteCode is { } code) await GrainFactory.GetGrain<IPrivateRoomGrain>(code).Leave(AccountId);
        else await GrainFactory.GetGrain<IMatchmakerGrain>(place.RoomId).Leave(AccountId);
    }

    public async Task MatchBegan(string matchId)
    {
        queued = null;
        match = matchId;
        // Gone between the queue and the start: the seat's reconnect window opens now.
        if (connections.Count == 0) await Match(matchId).Dropped(AccountId);
    }

    public Task MatchLeft(string matchId)
    {
        if (match == matchId) match = null;
        return Task.CompletedTask;
    }

    IMatchGrain Match(string id) => GrainFactory.GetGrain<IMatchGrain>(id);
}
