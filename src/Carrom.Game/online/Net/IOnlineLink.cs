using Carrom.Net;
using Carrom.Protocol;

namespace Carrom.Game.Online.Net;

/// <summary>
/// A connection to a game server as the game uses it. The real one is <see cref="ServerLink"/>; tests
/// hand in their own, so the screens can be driven without a network.
/// </summary>
public interface IOnlineLink : IAsyncDisposable
{
    LinkState State { get; }
    LinkQuality Quality { get; }
    GuestSession? Session { get; }
    IGameHub Hub { get; }
    /// <summary>The real connection, when this is one.</summary>
    ServerLink? Server { get; }
    Task ConnectAsync(CancellationToken ct);
    /// <summary>
    /// From now on every push and state change goes to these, on the connection's threads. Back after a lost
    /// connection the link asks the server for the player's match itself: it comes as a match start, or as
    /// <paramref name="resumedWithoutMatch"/> when the server holds none.
    /// </summary>
    void Attach(IGameClient pushes, Action<LinkState> stateChanged, Action resumedWithoutMatch);
}
