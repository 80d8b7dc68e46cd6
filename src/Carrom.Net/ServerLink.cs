using System.Diagnostics;
using System.Net.Http.Json;
using Carrom.Protocol;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Net;

/// <summary>
/// One player's connection to a game server: signs in as a guest, holds the hub connection with the session
/// token, raises every push from the server as an event, pings to measure the round trip, and when the
/// connection is lost keeps trying to come back (signing in again if the token ran out) and then asks the
/// server for the match it has a seat in. Events are raised on the connection's threads. The token and the
/// secret are never logged.
/// </summary>
public sealed class ServerLink : IGameClient, IAsyncDisposable
{
    /// <summary>A session this close to its expiry is renewed before the hub is opened with it.</summary>
    static readonly TimeSpan RenewBefore = TimeSpan.FromSeconds(30);
    /// <summary>The server's keep-alive is not waited for: the pings answer every two seconds, so a silence this long is a lost connection.</summary>
    static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(10);

    readonly Uri server;
    readonly IGuestIdentity identity;
    readonly string name;
    readonly int avatar;
    // A server that does not answer at all is given up on in a time a player would wait, not the default's 100 s.
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };
    readonly HubConnection connection;
    readonly NetworkSwitch network;
    readonly RoundTripMeter meter = new();
    readonly SemaphoreSlim signingIn = new(1, 1);
    readonly CancellationTokenSource life = new();
    volatile GuestSession? session;
    Task? pinging;
    int state;

    public ServerLink(Uri server, IGuestIdentity identity, string name, int avatar)
    {
        this.server = server.AbsoluteUri.EndsWith('/') ? server : new Uri(server.AbsoluteUri + "/");
        this.identity = identity;
        this.name = name;
        this.avatar = avatar;
        // A server that no longer knows the token (its key changed, or it forgot the session) gets a fresh sign-in.
        network = new NetworkSwitch(TokenAsync, () => session = null);
        connection = new HubConnectionBuilder()
            .WithUrl(Endpoint(Limits.HubPath), HttpTransportType.WebSockets, options =>
            {
                options.SkipNegotiation = true;
                options.WebSocketFactory = network.OpenAsync;
            })
            .WithAutomaticReconnect(new ReconnectBackoff())
            .Build();
        connection.ServerTimeout = SilenceLimit;
        connection.Reconnecting += OnReconnecting;
        connection.Reconnected += OnReconnected;
        connection.Closed += OnClosed;
        Listen();
        Hub = new GameHubCalls(connection);
    }

    public LinkState State => (LinkState)Volatile.Read(ref state);
    public TimeSpan? RoundTrip => meter.Last;
    public LinkQuality Quality => State == LinkState.Online ? meter.Quality : LinkQuality.Weak;
    public GuestSession? Session => session;
    public IGameHub Hub { get; }
    /// <summary>How many times the link has opened a connection to the hub: each reconnect is a new one.</summary>
    public int ConnectionsOpened => network.Opened;
    /// <summary>How often the link pings; two seconds unless a test wants it otherwise.</summary>
    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(2);

    public event Action<LinkState>? StateChanged;
    public event Action<QueueStatus>? QueueChanged;
    public event Action<MatchStart>? MatchStarted;
    public event Action<TurnOpened>? TurnOpened;
    public event Action<ShotResolved>? ShotResolved;
    public event Action<ShotRejected>? ShotRejected;
    public event Action<SeatStatus>? SeatChanged;
    public event Action<ChatRelayed>? ChatRelayed;
    public event Action<MatchEnded>? MatchEnded;
    /// <summary>
    /// Back after a lost connection with no match held for this player: none was running, or the server
    /// stopped during it and gave the fee back. A screen waiting on a match leaves it.
    /// </summary>
    public event Action? ResumedWithoutMatch;
    /// <summary>The online balance: coins and power aims.</summary>
    public event Action<long, int>? BalanceChanged;

    /// <summary>Signs in (a new guest account on first contact), opens the hub and starts pinging.</summary>
    public async Task ConnectAsync(CancellationToken ct = default)
    {
        SetState(LinkState.Connecting);
        try
        {
            await SignInAsync(ct).ConfigureAwait(false);
            await connection.StartAsync(ct).ConfigureAwait(false);
        }
        catch
        {
            SetState(LinkState.Offline);
            throw;
        }
        SetState(LinkState.Online);
        // One ping loop for the link's life: it skips its beat while the link is not online.
        pinging ??= PingLoopAsync(life.Token);
    }

    /// <summary>Cuts the connection with no goodbye, as a lost network does; the link then comes back by itself.</summary>
    public Task DropAsync() => DropAsync(TimeSpan.Zero);

    /// <summary>Cuts the connection with no goodbye and keeps the network away for <paramref name="away"/> before the link may come back.</summary>
    public async Task DropAsync(TimeSpan away)
    {
        // The caller goes on once the link knows it is cut, so what it does next meets a link that is reconnecting.
        var cut = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        void Watch(LinkState next) { if (next != LinkState.Online) cut.TrySetResult(); }
        StateChanged += Watch;
        try
        {
            network.Cut(away);
            await cut.Task.WaitAsync(SilenceLimit).ConfigureAwait(false);
        }
        finally { StateChanged -= Watch; }
    }

    public async ValueTask DisposeAsync()
    {
        if (life.IsCancellationRequested) return;
        await life.CancelAsync().ConfigureAwait(false);
        await connection.DisposeAsync().ConfigureAwait(false);
        http.Dispose();
        signingIn.Dispose();
        SetState(LinkState.Offline);
    }

    Uri Endpoint(string path) => new(server, path.TrimStart('/'));

    async Task<GuestSession> SignInAsync(CancellationToken ct)
    {
        await signingIn.WaitAsync(ct).ConfigureAwait(false);
        try
        {
            if (session is { } current && current.Expires - DateTimeOffset.UtcNow > RenewBefore) return current;
            network.ThrowIfDown();
            var request = new GuestSignIn(identity.AccountId, identity.Secret, name, avatar);
            using var response = await http.PostAsJsonAsync(Endpoint(Limits.SignInPath), request, ct).ConfigureAwait(false);
            // The status only: the answer's body would hold the token.
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException($"the server refused the sign-in ({(int)response.StatusCode})", null, response.StatusCode);
            var signedIn = await response.Content.ReadFromJsonAsync<GuestSession>(ct).ConfigureAwait(false)
                ?? throw new HttpRequestException("the server's sign-in answer was empty");
            identity.AccountId = signedIn.AccountId;
            session = signedIn;
            return signedIn;
        }
        finally { signingIn.Release(); }
    }

    async Task<string> TokenAsync() => (await SignInAsync(life.Token).ConfigureAwait(false)).Token;

    void Listen()
    {
        IGameClient client = this;
        connection.On<QueueStatus>(nameof(IGameClient.Queue), client.Queue);
        connection.On<MatchStart>(nameof(IGameClient.MatchStarted), client.MatchStarted);
        connection.On<TurnOpened>(nameof(IGameClient.TurnOpened), client.TurnOpened);
        connection.On<ShotResolved>(nameof(IGameClient.ShotResolved), client.ShotResolved);
        connection.On<ShotRejected>(nameof(IGameClient.ShotRejected), client.ShotRejected);
        connection.On<SeatStatus>(nameof(IGameClient.SeatChanged), client.SeatChanged);
        connection.On<ChatRelayed>(nameof(IGameClient.ChatRelayed), client.ChatRelayed);
        connection.On<MatchEnded>(nameof(IGameClient.MatchEnded), client.MatchEnded);
        connection.On<long, int>(nameof(IGameClient.Balance), client.Balance);
    }

    Task OnReconnecting(Exception? error)
    {
        meter.Clear();
        SetState(LinkState.Reconnecting);
        return Task.CompletedTask;
    }

    async Task OnReconnected(string? connectionId)
    {
        SetState(LinkState.Online);
        // Back on a new connection: the seat is the account's, so the server hands the match back in full.
        try
        {
            if (await Hub.Resume().ConfigureAwait(false) is { } match) MatchStarted?.Invoke(match);
            else ResumedWithoutMatch?.Invoke();
        }
        catch (Exception) when (State != LinkState.Online)
        {
            // Lost again while asking; the next return asks again.
        }
    }

    Task OnClosed(Exception? error)
    {
        SetState(LinkState.Offline);
        return Task.CompletedTask;
    }

    async Task PingLoopAsync(CancellationToken ct)
    {
        using var timer = new PeriodicTimer(PingInterval);
        await PingOnceAsync(ct).ConfigureAwait(false);
        while (await WaitAsync(timer, ct).ConfigureAwait(false)) await PingOnceAsync(ct).ConfigureAwait(false);
    }

    static async Task<bool> WaitAsync(PeriodicTimer timer, CancellationToken ct)
    {
        try { return await timer.WaitForNextTickAsync(ct).ConfigureAwait(false); }
        catch (OperationCanceledException) { return false; }
    }

    async Task PingOnceAsync(CancellationToken ct)
    {
        if (State != LinkState.Online) return;
        using var wait = CancellationTokenSource.CreateLinkedTokenSource(ct);
        wait.CancelAfter(PingInterval);
        var clock = Stopwatch.StartNew();
        try
        {
            await connection.InvokeAsync<long>(nameof(IGameHub.Ping), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), wait.Token).ConfigureAwait(false);
            meter.Add(clock.Elapsed);
        }
        catch (Exception) when (!ct.IsCancellationRequested)
        {
            if (State == LinkState.Online) meter.AddUnanswered(clock.Elapsed);
        }
        catch (OperationCanceledException) { }
    }

    void SetState(LinkState next)
    {
        if ((LinkState)Interlocked.Exchange(ref state, (int)next) != next) StateChanged?.Invoke(next);
    }

    Task IGameClient.Queue(QueueStatus status) => Raise(QueueChanged, status);
    Task IGameClient.MatchStarted(MatchStart start) => Raise(MatchStarted, start);
    Task IGameClient.TurnOpened(TurnOpened turn) => Raise(TurnOpened, turn);
    Task IGameClient.ShotResolved(ShotResolved shot) => Raise(ShotResolved, shot);
    Task IGameClient.ShotRejected(ShotRejected rejection) => Raise(ShotRejected, rejection);
    Task IGameClient.SeatChanged(SeatStatus status) => Raise(SeatChanged, status);
    Task IGameClient.ChatRelayed(ChatRelayed line) => Raise(ChatRelayed, line);
    Task IGameClient.MatchEnded(MatchEnded end) => Raise(MatchEnded, end);

    Task IGameClient.Balance(long coins, int powerAims)
    {
        BalanceChanged?.Invoke(coins, powerAims);
        return Task.CompletedTask;
    }

    static Task Raise<T>(Action<T>? handlers, T message)
    {
        handlers?.Invoke(message);
        return Task.CompletedTask;
    }
}
