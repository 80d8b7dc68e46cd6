using Carrom.Game.Online.Net;
using Carrom.Net;
using Carrom.Protocol;

namespace Carrom.Tests.Online;

/// <summary>
/// A connection to a pretend server: it connects (or fails to) when told, and the test pushes what a server
/// would through <see cref="Pushes"/>, from any thread, as the real connection's threads do.
/// </summary>
public sealed class FakeLink : IOnlineLink
{
    public LinkState State { get; set; }
    public LinkQuality Quality { get; set; } = LinkQuality.Good;
    public GuestSession? Session { get; set; }
    public FakeHub FakeHub { get; } = new();
    public IGameHub Hub => FakeHub;
    public ServerLink? Server => null;
    /// <summary>Whether the next connect fails, as an unreachable server does.</summary>
    public bool Unreachable;
    public bool Disposed { get; private set; }

    public IGameClient Pushes { get; private set; } = null!;
    Action<LinkState> reportState = _ => { };
    Action resumedWithoutMatch = () => { };

    public Task ConnectAsync(CancellationToken ct)
    {
        if (Unreachable) return Task.FromException(new HttpRequestException("Connection refused (127.0.0.1:5261)"));
        Session = new GuestSession("acc-1", "token", DateTimeOffset.UtcNow.AddMinutes(15), 5000, 3);
        State = LinkState.Online;
        return Task.CompletedTask;
    }

    /// <summary>The connection reports a new state, as on a drop or a return; back online it asks for the player's match, as the real link does.</summary>
    public void Report(LinkState state)
    {
        var back = State == LinkState.Reconnecting && state == LinkState.Online;
        State = state;
        reportState(state);
        if (back) _ = ResumeAsync();
    }

    async Task ResumeAsync()
    {
        if (await Hub.Resume() is { } match) await Pushes.MatchStarted(match);
        else resumedWithoutMatch();
    }

    public void Attach(IGameClient pushes, Action<LinkState> stateChanged, Action resumedWithoutMatch)
    {
        Pushes = pushes;
        reportState = stateChanged;
        this.resumedWithoutMatch = resumedWithoutMatch;
    }

    public ValueTask DisposeAsync()
    {
        Disposed = true;
        return ValueTask.CompletedTask;
    }
}
