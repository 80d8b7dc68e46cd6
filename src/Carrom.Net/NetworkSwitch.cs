using System.Net;
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http.Connections.Client;

namespace Carrom.Net;

/// <summary>
/// Opens the link's web sockets (with the session token as the bearer token) and keeps the open one, so a
/// test can cut it without a goodbye, as a lost network does, and keep the network away for a while. A
/// token the server turns away is reported, so the next try signs in afresh.
/// </summary>
sealed class NetworkSwitch(Func<Task<string>> token, Action tokenRefused)
{
    /// <summary>A socket that has not opened by then (a network that swallows packets) is given up, and the next try made.</summary>
    static readonly TimeSpan OpenLimit = TimeSpan.FromSeconds(10);

    ClientWebSocket? socket;
    long downUntilTicks;
    int opened;

    /// <summary>How many sockets this link has opened: a reconnect opens a new one.</summary>
    public int Opened => Volatile.Read(ref opened);

    public bool IsDown => DateTime.UtcNow.Ticks < Interlocked.Read(ref downUntilTicks);

    public void ThrowIfDown()
    {
        if (IsDown) throw new WebSocketException(WebSocketError.Faulted, "the network is down");
    }

    public async ValueTask<WebSocket> OpenAsync(WebSocketConnectionContext context, CancellationToken cancellationToken)
    {
        ThrowIfDown();
        var next = new ClientWebSocket();
        next.Options.CollectHttpResponseDetails = true;
        try
        {
            next.Options.SetRequestHeader("Authorization", "Bearer " + await token().ConfigureAwait(false));
            using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
            limit.CancelAfter(OpenLimit);
            await next.ConnectAsync(context.Uri, limit.Token).ConfigureAwait(false);
        }
        catch
        {
            if (next.HttpStatusCode == HttpStatusCode.Unauthorized) tokenRefused();
            next.Dispose();
            throw;
        }
        socket = next;
        Interlocked.Increment(ref opened);
        return next;
    }

    /// <summary>Drops the open socket at once and refuses new ones for <paramref name="away"/>.</summary>
    public void Cut(TimeSpan away)
    {
        Interlocked.Exchange(ref downUntilTicks, DateTime.UtcNow.Add(away).Ticks);
        socket?.Abort();
    }
}
