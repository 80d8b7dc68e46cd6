using Carrom.Protocol;

namespace Carrom.Server.Hub;

/// <summary>
/// How a grain reaches a player: through the relay of the silo that holds the player's connection, which
/// hands the message to that silo's hub. So any silo can hold any connection, without sticky sessions.
/// </summary>
public interface IClientRelay : IGrainObserver
{
    [OneWay] Task Queue(string accountId, QueueStatus status);
    [OneWay] Task MatchStarted(string accountId, MatchStart start);
    [OneWay] Task TurnOpened(string accountId, TurnOpened turn);
    [OneWay] Task ShotResolved(string accountId, ShotResolved shot);
    [OneWay] Task ShotRejected(string accountId, ShotRejected rejection);
    [OneWay] Task SeatChanged(string accountId, SeatStatus status);
    [OneWay] Task ChatRelayed(string accountId, ChatRelayed line);
    [OneWay] Task MatchEnded(string accountId, MatchEnded end);
    [OneWay] Task Balance(string accountId, long coins, int powerAims);
}
