using System.Collections.Concurrent;
using Carrom.Protocol;
using Microsoft.AspNetCore.SignalR;

namespace Carrom.Server.Hub;

/// <summary>
/// Holds each connection to a modest pace of calls (refusing the excess), and to one chat line per chat
/// interval (a line sent sooner is dropped without a word, as a flood deserves). A refusal is not logged, so a
/// flooding client cannot fill the log; the failures of the calls it lets through are, one line each.
/// </summary>
public sealed class RateLimitFilter(TimeProvider clock, ILogger<RateLimitFilter> log) : IHubFilter
{
    public const int Burst = 30;
    public const double CallsPerSecond = 15;

    readonly ConcurrentDictionary<string, ConnectionAllowance> allowances = new();

    public async ValueTask<object?> InvokeMethodAsync(HubInvocationContext invocation, Func<HubInvocationContext, ValueTask<object?>> next)
    {
        var allowance = allowances.GetOrAdd(invocation.Context.ConnectionId,
            _ => new ConnectionAllowance(Burst, CallsPerSecond, TimeSpan.FromSeconds(Limits.ChatIntervalSeconds)));
        var now = clock.GetUtcNow();
        if (!allowance.TakeCall(now)) throw new HubException("Too many calls; slow down");
        if (invocation.HubMethodName == nameof(IGameHub.Chat) && !allowance.TakeChat(now)) return null;
        try { return await next(invocation); }
        catch (Exception e) when (e is not HubException)
        {
            log.LogError(e, "{Method} failed", invocation.HubMethodName);
            throw;
        }
    }

    public async Task OnDisconnectedAsync(HubLifetimeContext context, Exception? exception, Func<HubLifetimeContext, Exception?, Task> next)
    {
        allowances.TryRemove(context.Context.ConnectionId, out _);
        await next(context, exception);
    }
}
