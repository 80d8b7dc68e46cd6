/*
 * Stands in for the server in match tests by writing down what a match sends. Shots, chat lines,
 * hashes and resignations all pass through Record, which appends the argument to that call's own
 * list before returning a finished task, so a test can read the list straight away. Order is kept
 * within a list, not between lists.
 */
using Carrom.Protocol;

namespace Carrom.Tests.Online.Net;

/// <summary>A server that only listens to a match: what the board asked of it, with the arguments, in order.</summary>
public sealed class MatchCallsHub : IGameHub
{
    public readonly List<ShootRequest> Shots = [];
    public readonly List<StateHash> Hashes = [];
    public readonly List<ChatSend> Chats = [];
    public readonly List<string> Resigned = [];

    public Task<RoomListing[]> ListRooms() => Task.FromResult<RoomListing[]>([]);
    /// <summary>
    /// Throws at the call itself, not through the returned task, so a test that strays into
    /// matchmaking stops there.
    /// </summary>
    public Task<QueueStatus> QuickMatch(int roomId) => throw new NotSupportedException();
    public Task<QueueStatus> CreatePrivate(int roomId) => throw new NotSupportedException();
    public Task<QueueStatus> JoinPrivate(string inviteCode) => throw new NotSupportedException();
    public Task LeaveQueue() => Task.CompletedTask;
    public Task<MatchStart?> Resume() => Task.FromResult<MatchStart?>(null);

    public Task Shoot(ShootRequest request) => Record(Shots, request);
    public Task Chat(ChatSend message) => Record(Chats, message);
    public Task ReportHash(StateHash hash) => Record(Hashes, hash);
    public Task Resign(string matchId) => Record(Resigned, matchId);

    Task<long> IGameHub.Ping(long clientMillis) => Task.FromResult(clientMillis);

    static Task Record<T>(List<T> list, T item)
    {
        list.Add(item);
        return Task.CompletedTask;
    }
}
