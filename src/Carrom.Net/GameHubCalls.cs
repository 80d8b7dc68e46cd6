/*
 * Forwards the hub interface's calls over a SignalR connection that is passed in and neither
 * started nor disposed here. Each method sends its own name through nameof, so renaming one also
 * changes the name the server must answer to.
 */
using Carrom.Protocol;
using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Net;

/// <summary>The hub's methods as typed calls over the link's connection; each waits for the server's answer.</summary>
sealed class GameHubCalls(HubConnection connection) : IGameHub
{
    public Task<RoomListing[]> ListRooms() => connection.InvokeAsync<RoomListing[]>(nameof(ListRooms));
    public Task<QueueStatus> QuickMatch(int roomId) => connection.InvokeAsync<QueueStatus>(nameof(QuickMatch), roomId);
    public Task<QueueStatus> CreatePrivate(int roomId) => connection.InvokeAsync<QueueStatus>(nameof(CreatePrivate), roomId);
    public Task<QueueStatus> JoinPrivate(string inviteCode) => connection.InvokeAsync<QueueStatus>(nameof(JoinPrivate), inviteCode);
    /// <summary>
    /// With no result type the task still completes only once the hub method has finished, so its
    /// failure reaches the awaiting caller.
    /// </summary>
    public Task LeaveQueue() => connection.InvokeAsync(nameof(LeaveQueue));
    /// <summary>
    /// The server may answer null, so check the result before using it.
    /// </summary>
    public Task<MatchStart?> Resume() => connection.InvokeAsync<MatchStart?>(nameof(Resume));
    public Task Shoot(ShootRequest request) => connection.InvokeAsync(nameof(Shoot), request);
    public Task Chat(ChatSend message) => connection.InvokeAsync(nameof(Chat), message);
    public Task ReportHash(StateHash hash) => connection.InvokeAsync(nameof(ReportHash), hash);
    public Task<long> Ping(long clientMillis) => connection.InvokeAsync<long>(nameof(Ping), clientMillis);
    public Task Resign(string matchId) => connection.InvokeAsync(nameof(Resign), matchId);
}
