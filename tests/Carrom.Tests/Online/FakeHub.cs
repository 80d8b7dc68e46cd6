using Carrom.Protocol;

namespace Carrom.Tests.Online;

/// <summary>
/// A server's hub as a test wants it: rooms to list, a queue answer per room, a set of invite codes, and
/// every call written down. Answers come at once unless <see cref="Hold"/> is set.
/// </summary>
public sealed class FakeHub : IGameHub
{
    public RoomListing[] Rooms =
    [
        new(1, "Lagoon", 2, 100, 180, 12, 1),
        new(2, "Harbour", 2, 500, 900, 7, 0),
        new(3, "Palace", 4, 1000, 3600, 3, 2),
    ];
    public readonly HashSet<string> InviteCodes = ["K7Q2XD"];
    public readonly List<string> Calls = [];
    /// <summary>The match this player still has a seat in, if any; the queues refuse such a player.</summary>
    public MatchStart? Seated;
    /// <summary>Runs as a code is joined, before the answer: a server that starts the match at once pushes it here.</summary>
    public Action? OnJoin;
    /// <summary>While set, lobby calls wait on this before answering.</summary>
    public TaskCompletionSource? Hold;

    public Task<RoomListing[]> ListRooms() => Answer("ListRooms", () => Rooms);

    public Task<QueueStatus> QuickMatch(int roomId) => Answer($"QuickMatch {roomId}", () =>
        Seated is null ? Queue(roomId, null) : throw new InvalidOperationException("Already in a match"));

    public Task<QueueStatus> CreatePrivate(int roomId) => Answer($"CreatePrivate {roomId}", () => Queue(roomId, "K7Q2XD"));

    public Task<QueueStatus> JoinPrivate(string inviteCode) => Answer($"JoinPrivate {inviteCode}", () =>
    {
        if (!InviteCodes.Contains(inviteCode)) throw new InvalidOperationException("no such invite code");
        OnJoin?.Invoke();
        return Queue(1, inviteCode);
    });

    public Task LeaveQueue() => Answer("LeaveQueue", () => true);

    public Task<MatchStart?> Resume() => Answer("Resume", () => Seated);

    public Task Shoot(ShootRequest request) => Answer("Shoot", () => true);

    public Task Chat(ChatSend message) => Answer("Chat", () => true);

    public Task ReportHash(StateHash hash) => Answer("ReportHash", () => true);

    public Task<long> Ping(long clientMillis) => Task.FromResult(clientMillis);

    public Task Resign(string matchId) => Answer("Resign", () => true);

    QueueStatus Queue(int roomId, string? code)
    {
        var room = Rooms.First(r => r.RoomId == roomId);
        return new QueueStatus(roomId, room.Seats, 1, room.Seats == 2 ? Limits.TwoSeatQueueSeconds : Limits.FourSeatQueueSeconds, code);
    }

    async Task<T> Answer<T>(string call, Func<T> answer)
    {
        lock (Calls) Calls.Add(call);
        if (Hold is { } hold) await hold.Task;
        return answer();
    }
}
