using System.Collections.Concurrent;
using System.Diagnostics;
using Carrom.Game.Replay;
using Carrom.Net;
using Carrom.Protocol;

namespace Carrom.Online.Tests.Players;

/// <summary>
/// A player with no window, for the loopback tests and the load test: connects, queues, and on each of its
/// turns takes a random legal shot from the turn's snapshot (another one if the server refuses it). It keeps
/// the snapshot the server resolved to, checks every resolved snapshot against its hash, reports its hash as
/// a real client does, and records when its shots went and came back and when every result arrived.
/// </summary>
public sealed class HeadlessPlayer : IAsyncDisposable
{
    readonly Random random;
    readonly TimeSpan thinkTime;
    readonly TaskCompletionSource<MatchStart> started = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly TaskCompletionSource<MatchEnded> ended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    // Turns this player has a shot in for: claimed before sending, so a turn pushed twice (opened, then resumed) is shot once.
    readonly ConcurrentDictionary<(string match, int turn), long> claimed = new();
    int hashMismatches, breaks;

    public HeadlessPlayer(Uri server, string name, int seed, TimeSpan thinkTime = default, IGuestIdentity? identity = null)
    {
        random = new Random(seed);
        this.thinkTime = thinkTime;
        Identity = identity ?? new MemoryIdentity();
        Link = new ServerLink(server, Identity, name, seed % 8);
        Link.MatchStarted += OnMatchStarted;
        Link.TurnOpened += OnTurnOpened;
        Link.ShotResolved += OnShotResolved;
        Link.ShotRejected += OnShotRejected;
        Link.MatchEnded += end => ended.TrySetResult(end);
        Link.SeatChanged += SeatChanges.Enqueue;
        Link.ChatRelayed += Chat.Enqueue;
    }

    public ServerLink Link { get; }
    public IGuestIdentity Identity { get; }
    /// <summary>When false the player only watches and a test shoots for it.</summary>
    public bool AutoShoot { get; set; } = true;
    public MatchStart? Match { get; private set; }
    public int Seat => Match?.YourSeat ?? -1;
    /// <summary>The turn open now, as the server last said.</summary>
    public TurnOpened? Turn { get; private set; }
    /// <summary>The snapshot the server last resolved to, and its hash.</summary>
    public string? SnapshotJson { get; private set; }
    public string? SnapshotHash { get; private set; }
    public Task<MatchStart> Started => started.Task;
    public Task<MatchEnded> Ended => ended.Task;
    public ConcurrentQueue<ShotTiming> Shots { get; } = new();
    public ConcurrentQueue<PushReceipt> Resolutions { get; } = new();
    public ConcurrentQueue<ShotRejected> Rejections { get; } = new();
    public ConcurrentQueue<SeatStatus> SeatChanges { get; } = new();
    public ConcurrentQueue<ChatRelayed> Chat { get; } = new();
    /// <summary>Shots that could not be sent, and why.</summary>
    public ConcurrentQueue<Exception> Failures { get; } = new();
    /// <summary>Resolved snapshots whose text did not match the hash sent with them.</summary>
    public int HashMismatches => Volatile.Read(ref hashMismatches);
    /// <summary>Turns that opened from a snapshot other than the one the last shot resolved to.</summary>
    public int Breaks => Volatile.Read(ref breaks);
    public bool IsMyTurn => Turn is { } turn && turn.Seat == Seat;

    public Task ConnectAsync(CancellationToken ct = default) => Link.ConnectAsync(ct);

    public Task<QueueStatus> QuickMatchAsync(int roomId) => Link.Hub.QuickMatch(roomId);

    /// <summary>Sends a shot for a turn, timing it from here to its result.</summary>
    public async Task ShootAsync(TurnOpened turn, ShotInput shot)
    {
        claimed[(turn.MatchId, turn.TurnNumber)] = Stopwatch.GetTimestamp();
        await Link.Hub.Shoot(new ShootRequest(turn.MatchId, turn.TurnNumber, shot));
    }

    /// <summary>A random legal shot for a turn's snapshot.</summary>
    public ShotInput PickShot(TurnOpened turn)
    {
        lock (random) return RandomShot.Pick(MatchSnapshot.FromJson(turn.SnapshotJson), random);
    }

    void OnMatchStarted(MatchStart start)
    {
        Match = start;
        started.TrySetResult(start);
        OnTurnOpened(start.Turn);
    }

    void OnTurnOpened(TurnOpened turn)
    {
        if (SnapshotJson is not null && turn.MatchId == Match?.MatchId && turn.SnapshotJson != SnapshotJson) Interlocked.Increment(ref breaks);
        Turn = turn;
        SnapshotJson = turn.SnapshotJson;
        if (AutoShoot && turn.Seat == Seat && claimed.TryAdd((turn.MatchId, turn.TurnNumber), 0)) _ = TakeTurnAsync(turn);
    }

    async Task TakeTurnAsync(TurnOpened turn)
    {
        try
        {
            if (thinkTime > TimeSpan.Zero) await Task.Delay(thinkTime);
            await ShootAsync(turn, PickShot(turn));
        }
        catch (Exception e)
        {
            // Not sent (the link is down): the turn comes back with the resumed match, to be shot then.
            claimed.TryRemove((turn.MatchId, turn.TurnNumber), out _);
            Failures.Enqueue(e);
        }
    }

    void OnShotResolved(ShotResolved shot)
    {
        var now = Stopwatch.GetTimestamp();
        Resolutions.Enqueue(new PushReceipt(shot, now));
        if (shot.Seat == Seat && claimed.TryGetValue((shot.MatchId, shot.TurnNumber), out var sent) && sent != 0)
            Shots.Enqueue(new ShotTiming(shot.MatchId, shot.TurnNumber, sent, now));
        var hash = MatchSnapshot.FromJson(shot.AfterJson).Hash();
        if (!string.Equals(hash, shot.AfterHash, StringComparison.OrdinalIgnoreCase)) Interlocked.Increment(ref hashMismatches);
        SnapshotJson = shot.AfterJson;
        SnapshotHash = hash;
        _ = ReportAsync(new StateHash(shot.MatchId, shot.TurnNumber, hash));
    }

    // A spot the server finds on a puck (its measure and ours may differ by a hair): try another while the turn is open.
    void OnShotRejected(ShotRejected rejection)
    {
        Rejections.Enqueue(rejection);
        if (AutoShoot && rejection.Reason == RejectReasons.Overlap && Turn is { } turn && turn.MatchId == rejection.MatchId && turn.TurnNumber == rejection.TurnNumber)
            _ = TakeTurnAsync(turn);
    }

    async Task ReportAsync(StateHash hash)
    {
        try { await Link.Hub.ReportHash(hash); }
        catch (Exception) { } // Telemetry only: a report lost with the connection is not missed.
    }

    public ValueTask DisposeAsync() => Link.DisposeAsync();
}
