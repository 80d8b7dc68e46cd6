/*
 * Takes players' calls over SignalR and passes them to player, match, matchmaker and private-room
 * grains. Connecting registers the connection and this silo's relay with the player's grain, so
 * that pushes can find their way back. The three ways into a queue share TryEnqueue, which checks
 * account, room, balance and current match before the player's grain is asked for a place. Calls
 * about a running match go to the match grain by id, along with the caller's account.
 */
using Carrom.Protocol;
using Carrom.Server.Matches;
using Carrom.Server.Rooms;
using Carrom.Server.Store;
using Microsoft.AspNetCore.Authorization;
using Microsoft.AspNetCore.SignalR;

namespace Carrom.Server.Hub;

/// <summary>
/// The players' hub. Thin: each call names the player by the signed-in account (never by anything the
/// client says about itself) and is handed to the grain it concerns.
/// </summary>
[Authorize]
public sealed class GameHub(IGrainFactory grains, SiloRelay relay, RoomCatalog rooms, Accounts accounts, Ledger ledger)
    : Hub<IGameClient>, IGameHub
{
    /// <summary>Longer ids are no ids of ours; refusing them early keeps junk away from the grains.</summary>
    const int MaxIdLength = 64;

    /// <summary>
    /// Non-null because the class requires authorization and a validated token supplies the name
    /// identifier claim.
    /// </summary>
    string AccountId => Context.UserIdentifier!;
    IPlayerGrain Player => grains.GetGrain<IPlayerGrain>(AccountId);

    public override Task OnConnectedAsync() => Player.Connected(Context.ConnectionId, relay.Reference);

    public override Task OnDisconnectedAsync(Exception? exception) => Player.Disconnected(Context.ConnectionId);

    public async Task<RoomListing[]> ListRooms()
    {
        // WhenAll starts the room queries together and keeps their order, so the listing stays
        // sorted by id however the grains answer.
        var listings = rooms.All.OrderBy(room => room.Id).Select(async room =>
        {
            var count = await grains.GetGrain<IMatchmakerGrain>(room.Id).Count();
            return new RoomListing(room.Id, room.Name, room.Seats, room.Fee, room.Prize, count.Waiting + count.Playing, count.Waiting);
        });
        return await Task.WhenAll(listings);
    }

    public async Task<QueueStatus> QuickMatch(int roomId) => await TryEnqueue(roomId, null, opening: false) ?? throw new HubException("No such room");

    public async Task<QueueStatus> CreatePrivate(int roomId)
    {
        // A null status means the code gave no place, so another is drawn; a failed check throws
        // and ends the loop.
        while (true)
            if (await TryEnqueue(roomId, InviteCodes.New(), opening: true) is { } status) return status;
    }

    public async Task<QueueStatus> JoinPrivate(string inviteCode)
    {
        // A malformed code and one with no room behind it give the same answer.
        var code = InviteCodes.Normalise(inviteCode) ?? throw new HubException("No such room");
        var roomId = await grains.GetGrain<IPrivateRoomGrain>(code).RoomId() ?? throw new HubException("No such room");
        return await TryEnqueue(roomId, code, opening: false) ?? throw new HubException("No such room");
    }

    public Task LeaveQueue() => Player.LeaveQueue();

    public async Task<MatchStart?> Resume() =>
        await Player.CurrentMatch() is { } match ? await Match(match).Resume(AccountId, relay.Reference) : null;

    public async Task Shoot(ShootRequest request)
    {
        // The pattern also fails on a null request or id, so those are dropped silently like an
        // overlong one.
        if (request?.MatchId is not { Length: <= MaxIdLength } id) return;
        if (await Match(id).Shoot(AccountId, request) is { } rejected) await Clients.Caller.ShotRejected(rejected);
    }

    public Task Chat(ChatSend message) =>
        message?.MatchId is { Length: <= MaxIdLength } id ? Match(id).Chat(AccountId, message) : Task.CompletedTask;

    public Task ReportHash(StateHash hash) =>
        hash?.MatchId is { Length: <= MaxIdLength } id && hash.Hash is not null ? Match(id).ReportHash(AccountId, hash) : Task.CompletedTask;

    public Task<long> Ping(long clientMillis) => Task.FromResult(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());

    public Task Resign(string matchId) => matchId is { Length: <= MaxIdLength } ? Match(matchId).Resign(AccountId) : Task.CompletedTask;

    /// <summary>
    /// Null means the player's grain gave no place: CreatePrivate then retries, while the other
    /// callers report a missing room.
    /// </summary>
    async Task<QueueStatus?> TryEnqueue(int roomId, string? code, bool opening)
    {
        var me = accounts.Find(AccountId) ?? throw new HubException("Unknown player");
        var room = rooms.Find(roomId) ?? throw new HubException("No such room");
        // A balance equal to the fee is enough: 500 coins enter a 500-coin room, 499 do not.
        if (ledger.Balance(me.Id) < room.Fee) throw new HubException("Not enough coins...");
        if (await Player.CurrentMatch() is not null) throw new HubException("Already in a match");
        // Rethrown as HubException so the message reaches the client and RateLimitFilter doesn't
        // log it as a failure.
        try { return await Player.Enqueue(new QueuePlace(roomId, code, opening), new Contender(me.Id, me.Name, me.Avatar, relay.Reference)); }
        catch (InvalidOperationException e) { throw new HubException(e.Message); }
    }

    IMatchGrain Match(string id) => grains.GetGrain<IMatchGrain>(id);
}
