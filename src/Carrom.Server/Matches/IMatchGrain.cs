using Carrom.Protocol;
using Carrom.Server.Hub;

namespace Carrom.Server.Matches;

/// <summary>One match, keyed by its id: holds the canonical snapshot, the turn and its deadline, the seats and how each is connected.</summary>
public interface IMatchGrain : IGrainWithStringKey
{
    [OneWay] Task Start(MatchSetup setup);
    /// <summary>The person's seat as a full match start (after a reconnect), or null when they have none here.</summary>
    Task<MatchStart?> Resume(string accountId, IClientRelay relay);
    /// <summary>The person has a connection again (on the silo of this relay).</summary>
    Task Attach(string accountId, IClientRelay relay);
    /// <summary>The person's last connection is gone.</summary>
    Task Dropped(string accountId);
    /// <summary>Plays the shot, or says why not.</summary>
    Task<ShotRejected?> Shoot(string accountId, ShootRequest request);
    Task Chat(string accountId, ChatSend message);
    Task ReportHash(string accountId, StateHash hash);
    Task Resign(string accountId);
}
