using System.Collections.Concurrent;
using Carrom.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Carrom.Online.Tests.Support;

/// <summary>
/// A small stand-in for the game server on 127.0.0.1, enough to test the client link alone: guest sign-in
/// with tokens of a chosen lifetime, a hub that turns away a missing or expired token, answers pings after
/// a chosen delay and hands back a chosen match on resume.
/// </summary>
public sealed class StubServer : IAsyncDisposable
{
    readonly ConcurrentDictionary<string, DateTimeOffset> tokens = new();
    WebApplication app = null!;
    int signIns, refusedTokens;
    internal int resumes;

    public Uri Url { get; private set; } = null!;
    public TimeSpan TokenLifetime { get; set; } = TimeSpan.FromMinutes(10);
    public TimeSpan PingDelay { get; set; }
    public MatchStart? Resumable { get; set; }
    /// <summary>When set, every sign-in is refused with this status.</summary>
    public int? RefuseSignIn { get; set; }
    public int SignIns => Volatile.Read(ref signIns);
    public int Resumes => Volatile.Read(ref resumes);
    /// <summary>Hub connections turned away for a missing, unknown or expired token.</summary>
    public int RefusedTokens => Volatile.Read(ref refusedTokens);
    public ConcurrentQueue<GuestSignIn> SignInsSeen { get; } = new();

    /// <summary>Starts on the given port, or any free one.</summary>
    public static async Task<StubServer> StartAsync(int port = 0)
    {
        var stub = new StubServer();
        var builder = WebApplication.CreateBuilder();
        builder.WebHost.UseUrls($"http://127.0.0.1:{port}");
        builder.Logging.ClearProviders();
        // Open web sockets never end by themselves: a stop closes them at once rather than waiting on them.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.Zero);
        builder.Services.AddSignalR();
        builder.Services.AddSingleton(stub);
        stub.app = builder.Build();
        stub.app.Use(stub.GuardHub);
        stub.app.MapPost(Limits.SignInPath, stub.SignIn);
        stub.app.MapHub<StubHub>(Limits.HubPath);
        await stub.app.StartAsync();
        stub.Url = new Uri(stub.app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
        return stub;
    }

    IResult SignIn(GuestSignIn request)
    {
        Interlocked.Increment(ref signIns);
        SignInsSeen.Enqueue(request);
        if (RefuseSignIn is { } status) return Results.StatusCode(status);
        var token = Guid.NewGuid().ToString("N");
        var expires = DateTimeOffset.UtcNow + TokenLifetime;
        tokens[token] = expires;
        return Results.Ok(new GuestSession(request.AccountId ?? "guest-" + SignIns, token, expires, 5000, 3));
    }

    async Task GuardHub(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path.StartsWithSegments(Limits.HubPath) && !TokenValid(context.Request.Headers.Authorization.ToString()))
        {
            Interlocked.Increment(ref refusedTokens);
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }
        await next(context);
    }

    bool TokenValid(string header) =>
        header.StartsWith("Bearer ") && tokens.TryGetValue(header["Bearer ".Length..], out var expires) && expires > DateTimeOffset.UtcNow;

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
