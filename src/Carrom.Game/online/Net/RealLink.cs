/*
 * Adapts a ServerLink to IOnlineLink by passing calls straight through and relaying its events to
 * an IGameClient, so state, session and hub are read live and nothing is cached here.
 */
using Carrom.Net;
using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>A real connection to a game server, as the game uses it.</summary>
public sealed class RealLink(ServerLink link) : IOnlineLink
{
    public LinkState State => link.State;
    public LinkQuality Quality => link.Quality;
    public GuestSession? Session => link.Session;
    public IGameHub Hub => link.Hub;
    public ServerLink? Server => link;

    public Task ConnectAsync(CancellationToken ct) => link.ConnectAsync(ct);

    /// <summary>
    /// Handlers are only ever added, so call this once per link: a second call would deliver each
    /// push twice. Events raised before it runs reach nobody here.
    /// </summary>
    public void Attach(IGameClient pushes, Action<LinkState> stateChanged, Action resumedWithoutMatch)
    {
        link.StateChanged += stateChanged;
        link.ResumedWithoutMatch += resumedWithoutMatch;
        // The Task that the client returns is dropped in this and the following relays, so the
        // link doesn't wait for handling to finish.
        link.QueueChanged += status => pushes.Queue(status);
        link.MatchStarted += start => pushes.MatchStarted(start);
        link.TurnOpened += turn => pushes.TurnOpened(turn);
        link.ShotResolved += shot => pushes.ShotResolved(shot);
        link.ShotRejected += rejection => pushes.ShotRejected(rejection);
        link.SeatChanged += status => pushes.SeatChanged(status);
        link.ChatRelayed += line => pushes.ChatRelayed(line);
        link.MatchEnded += end => pushes.MatchEnded(end);
        link.BalanceChanged += (coins, powerAims) => pushes.Balance(coins, powerAims);
    }

    public ValueTask DisposeAsync() => link.DisposeAsync();
}
