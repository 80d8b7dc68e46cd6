/*
 * Turns a grain's call into a SignalR push by looking up the account's connections and forwarding
 * the payload unchanged. SiloRelay wraps this object in the observer reference that GameHub gives
 * to grains.
 */
using Carrom.Protocol;
using Microsoft.AspNetCore.SignalR;

namespace Carrom.Server.Hub;

/// <summary>This silo's relay: passes each message to every connection the player holds here.</summary>
public sealed class ClientRelay(IHubContext<GameHub, IGameClient> hub) : IClientRelay
{
    /// <summary>
    /// The account id serves as SignalR's user id because TokenAuthenticationHandler stores it in
    /// the name identifier claim; when the player has no connection here, the push reaches nobody
    /// and raises no error.
    /// </summary>
    IGameClient To(string accountId) => hub.Clients.User(accountId);

    public Task Queue(string accountId, QueueStatus status) => To(accountId).Queue(status);
    public Task MatchStarted(string accountId, MatchStart start) => To(accountId).MatchStarted(start);
    public Task TurnOpened(string accountId, TurnOpened turn) => To(accountId).TurnOpened(turn);
    public Task ShotResolved(string accountId, ShotResolved shot) => To(accountId).ShotResolved(shot);
    public Task ShotRejected(string accountId, ShotRejected rejection) => To(accountId).ShotRejected(rejection);
    public Task SeatChanged(string accountId, SeatStatus status) => To(accountId).SeatChanged(status);
    public Task ChatRelayed(string accountId, ChatRelayed line) => To(accountId).ChatRelayed(line);
    public Task MatchEnded(string accountId, MatchEnded end) => To(accountId).MatchEnded(end);
    public Task Balance(string accountId, long coins, int powerAims) => To(accountId).Balance(coins, powerAims);
}
