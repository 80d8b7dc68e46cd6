using Carrom.Protocol;
using Carrom.Server.Hub;
using Carrom.Server.Rooms;

namespace Carrom.Server.Matches;

/// <summary>One person, keyed by account: their connections on every silo, the queue they wait in, the match they sit in.</summary>
public interface IPlayerGrain : IGrainWithStringKey
{
    Task Connected(string connectionId, IClientRelay relay);
    Task Disconnected(string connectionId);
    Task<string?> CurrentMatch();
    /// <summary>Waits in the place (leaving any other queue); null when a private room's code is taken or unknown.</summary>
    Task<QueueStatus?> Enqueue(QueuePlace place, Contender me);
    Task LeaveQueue();
    [OneWay] Task MatchBegan(string matchId);
    [OneWay] Task MatchLeft(string matchId);
}
