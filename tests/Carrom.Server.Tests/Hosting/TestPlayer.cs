/*
 * Signs in over HTTP, opens a SignalR connection with the token it got, and stores pushes in one
 * list for tests to search. All copies the matching pushes, and WaitFor polls All until one fits
 * or time runs out. The list and Secret outlive a connection, so a player can drop, call Connect
 * again, even on another server, and still be the same guest with its earlier pushes.
 */
using System.Net.Http.Json;
using Carrom.Protocol;
using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Server.Tests.Hosting;

/// <summary>A headless player over loopback: signs in as a guest, opens the hub, and keeps every push it gets, in order.</summary>
public sealed class TestPlayer : IAsyncDisposable
{
    /// <summary>
    /// Handlers add from SignalR's own threads while the test reads, so each access takes this list
    /// as its lock.
    /// </summary>
    readonly List<object> pushes = [];
    HubConnection hub = null!;

    public GuestSession Session { get; private set; } = null!;
    /// <summary>
    /// 24 random bytes become 48 hex characters. It stays the same for the object's life, because
    /// returning to an account needs the secret it was made with.
    /// </summary>
    public string Secret { get; } = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(24));

    public static async Task<TestPlayer> Join(Uri server, string name = "Tester")
    {
        var player = new TestPlayer();
        await player.Connect(server, name, null);
        return player;
    }

    /// <summary>
    /// A null accountId falls back to the last session's account; when there is none, as in Join,
    /// the server makes a new one. The hub field is overwritten, so close the old connection first
    /// with Drop or DisposeAsync.
    /// </summary>
    public async Task Connect(Uri server, string name, string? accountId)
    {
        using var http = new HttpClient { BaseAddress = server };
        var answer = await http.PostAsJsonAsync(Limits.SignInPath, new GuestSignIn(accountId ?? Session?.AccountId, Secret, name, 1));
        answer.EnsureSuccessStatusCode();
        Session = (await answer.Content.ReadFromJsonAsync<GuestSession>())!;
        hub = new HubConnectionBuilder()
            .WithUrl(new Uri(server, Limits.HubPath), o => o.AccessTokenProvider = () => Task.FromResult<string?>(Session.Token))
            .Build();
        // Handlers are registered before StartAsync, so a push sent right after connecting is not
        // missed. A new kind of push needs a line here, or All and WaitFor will not see it.
        hub.On<QueueStatus>(nameof(IGameClient.Queue), Keep);
        hub.On<MatchStart>(nameof(IGameClient.MatchStarted), Keep);
        hub.On<TurnOpened>(nameof(IGameClient.TurnOpened), Keep);
        hub.On<ShotResolved>(nameof(IGameClient.ShotResolved), Keep);
        hub.On<ShotRejected>(nameof(IGameClient.ShotRejected), Keep);
        hub.On<SeatStatus>(nameof(IGameClient.SeatChanged), Keep);
        hub.On<ChatRelayed>(nameof(IGameClient.ChatRelayed), Keep);
        hub.On<MatchEnded>(nameof(IGameClient.MatchEnded), Keep);
        // Balance arrives as two separate arguments, so they are wrapped in one record to fit the
        // list.
        hub.On<long, int>(nameof(IGameClient.Balance), (coins, aims) => Keep(new BalancePush(coins, aims)));
        await hub.StartAsync();
    }

    public sealed record BalancePush(long Coins, int PowerAims);

    void Keep<T>(T push) where T : notnull
    {
        lock (pushes) pushes.Add(push);
    }

    /// <summary>
    /// Returns a copy, so the caller can enumerate it while new pushes arrive.
    /// </summary>
    public IReadOnlyList<T> All<T>()
    {
        lock (pushes) return pushes.OfType<T>().ToList();
    }

    /// <summary>
    /// Looks at pushes already received too and returns the newest match, so an old push can
    /// satisfy it at once; pass where to ask for a particular one.
    /// </summary>
    public async Task<T> WaitFor<T>(Func<T, bool>? where = null, double seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (All<T>().LastOrDefault(p => where?.Invoke(p) ?? true) is { } found) return found;
            await Task.Delay(10);
        }
        throw new TimeoutException($"no {typeof(T).Name} within {seconds} s");
    }

    public Task<T> Call<T>(string method, params object?[] args) => hub.InvokeCoreAsync<T>(method, args);

    /// <summary>
    /// Uses Invoke and not SignalR's Send, so it waits for the hub method to finish and throws if
    /// that fails.
    /// </summary>
    public Task Send(string method, params object?[] args) => hub.InvokeCoreAsync(method, args);

    /// <summary>Cuts the connection without a goodbye.</summary>
    public ValueTask Drop() => hub.DisposeAsync();

    public ValueTask DisposeAsync() => hub.DisposeAsync();
}
