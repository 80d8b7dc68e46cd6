using System.Net;
using System.Net.Sockets;
using Carrom.Game.Replay;
using Carrom.Platform.Content;
using Carrom.Protocol;
using Carrom.Server.Hub;
using Carrom.Server.Identity;
using Carrom.Server.Matches;
using Carrom.Server.Rooms;
using Carrom.Server.Store;
using Microsoft.AspNetCore.Authentication;
using Microsoft.AspNetCore.SignalR;
using Orleans.Configuration;
using Orleans.Serialization;

namespace Carrom.Server.Hosting;

/// <summary>
/// A running server: one silo (alone, or joining a cluster through its primary) co-hosted with the hub and
/// the sign-in endpoint. Before it serves, it gives back the fees of the matches it was running when it
/// last stopped, lays out the opening boards and warms the resolver's lanes.
/// </summary>
public sealed class ServerHost : IAsyncDisposable
{
    static readonly TimeSpan ShutdownTimeout = TimeSpan.FromSeconds(5);
    readonly WebApplication app;

    ServerHost(WebApplication app, Uri url, IPEndPoint silo)
    {
        this.app = app;
        Url = url;
        SiloEndpoint = silo;
    }

    /// <summary>The address the hub and the sign-in listen on, with the port actually bound.</summary>
    public Uri Url { get; }
    /// <summary>This silo's own endpoint: the primary silo a second one joins.</summary>
    public IPEndPoint SiloEndpoint { get; }
    public IServiceProvider Services => app.Services;
    /// <summary>Cancelled when the host is asked to stop (Ctrl+C, a stop signal).</summary>
    public CancellationToken Stopping => app.Lifetime.ApplicationStopping;
    public Ledger Ledger => Services.GetRequiredService<Ledger>();
    public DesyncCounter Desyncs => Services.GetRequiredService<DesyncCounter>();
    /// <summary>How many fees this start gave back for matches the server was running when it stopped.</summary>
    public int RefundedAtStart { get; private init; }

    public static async Task<ServerHost> StartAsync(ServerOptions options, CancellationToken cancellationToken = default)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory, Args = [] });
        builder.WebHost.UseUrls(options.Url);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = 4 * Limits.MaxMessageBytes);
        // Request logs would carry the hub's access token in their query strings: only warnings are written.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning).AddFilter("Orleans", LogLevel.Warning).AddFilter("Polly", LogLevel.Warning)
            // The hub's own dispatcher logs every refused call with its stack; the rate filter logs the real failures instead.
            .AddFilter("Microsoft.AspNetCore.SignalR.Internal.DefaultHubDispatcher", LogLevel.Critical);
        // Players' open connections would hold a stop for the default 30 s; an interrupted match is refunded at the next start anyway.
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = ShutdownTimeout);

        var store = new ServerStore(options.DataDir);
        var records = new MatchRecords(store);
        var refunded = records.RefundOpen(options.SiloName);
        var pool = new ResolverPool(options.ResolverLanes);
        var openings = new OpeningFactory();
        foreach (var seats in new[] { PLAYERS_PLAYING.TWO_PLAYER, PLAYERS_PLAYING.FOUR_PLAYER }) openings.Opening(seats, CARROM_MODE.FREESTYLE, 0);
        var newPlayer = NewPlayer.FromGame();
        var rooms = options.Rooms is { } given ? new RoomCatalog(given) : RoomCatalog.From(builder.Configuration, new ContentLoader());
        var key = SigningKey.Load(options.SigningKey ?? builder.Configuration["Server:SigningKey"], options.DataDir);

        var services = builder.Services;
        services.AddSingleton(options).AddSingleton(store).AddSingleton(records).AddSingleton(rooms).AddSingleton(newPlayer).AddSingleton(pool).AddSingleton(openings)
            .AddSingleton(TimeProvider.System)
            .AddSingleton(new MatchTimings(options.TwoSeatTurn, options.FourSeatTurn, options.View, options.ReconnectWindow, options.BotPauseMin, options.BotPauseMax))
            .AddSingleton<Accounts>().AddSingleton<Ledger>().AddSingleton<DesyncCounter>()
            .AddSingleton(provider => new SessionTokens(key, provider.GetRequiredService<TimeProvider>()))
            .AddSingleton<IMatchResolver, LaneResolver>()
            .AddSingleton<GuestSignInHandler>().AddSingleton<ClientRelay>().AddSingleton<SiloRelay>().AddSingleton<RateLimitFilter>();
        services.AddAuthentication(TokenAuthenticationHandler.SchemeName)
            .AddScheme<AuthenticationSchemeOptions, TokenAuthenticationHandler>(TokenAuthenticationHandler.SchemeName, null);
        services.AddAuthorization();
        services.AddSignalR(hub =>
        {
            hub.MaximumReceiveMessageSize = Limits.MaxMessageBytes;
            // A ping is never held behind the player's own shot while it resolves, so the round trip stays true.
            hub.MaximumParallelInvocationsPerClient = 4;
            hub.AddFilter<RateLimitFilter>();
        });
        var siloPort = Port(options.SiloPort);
        builder.UseOrleans(silo =>
        {
            silo.UseLocalhostClustering(siloPort, Port(options.GatewayPort), options.PrimarySilo, options.ClusterId, options.ClusterId);
            silo.Configure<SiloOptions>(silo => silo.SiloName = options.SiloName);
            // The wire records carry no serialisation attributes of their own: they cross grains as JSON.
            silo.Services.AddSerializer(serializer => serializer.AddJsonSerializer(isSupported: type => type.Namespace == typeof(Limits).Namespace));
        });

        var app = builder.Build();
        app.UseAuthentication();
        app.UseAuthorization();
        app.MapPost(Limits.SignInPath, (GuestSignIn request, GuestSignInHandler handler) => handler.Handle(request));
        app.MapHub<GameHub>(Limits.HubPath);
        try
        {
            await pool.Ready.WaitAsync(cancellationToken);
            await app.StartAsync(cancellationToken);
        }
        catch
        {
            await app.DisposeAsync();
            pool.Dispose();
            throw;
        }
        return new ServerHost(app, new Uri(app.Urls.First()), new IPEndPoint(IPAddress.Loopback, siloPort)) { RefundedAtStart = refunded };
    }

    /// <summary>The port asked for, or a free one for 0.</summary>
    static int Port(int wanted)
    {
        if (wanted != 0) return wanted;
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public async ValueTask DisposeAsync()
    {
        var pool = Services.GetRequiredService<ResolverPool>();
        await app.StopAsync();
        await app.DisposeAsync();
        pool.Dispose();
    }
}
