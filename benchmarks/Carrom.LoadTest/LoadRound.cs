using System.Collections.Concurrent;
using System.Diagnostics;
using Carrom.Online.Tests.Players;
using Carrom.Protocol;

namespace Carrom.LoadTest;

/// <summary>
/// One round: fresh players sign in, meet in private rooms of two and of four seats (so every seat is a
/// player, never a bot), and play until every match has ended or the round's time is up; then the
/// unfinished matches are resigned and the players leave.
/// </summary>
sealed class LoadRound(ServerUnderTest server, LoadOptions options, int round)
{
    /// <summary>Sign-ins and hub connections opened at once.</summary>
    const int ConnectingAtOnce = 64;
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    public async Task<RoundFigures> RunAsync()
    {
        var random = new Random(options.Seed * 1000 + round);
        var players = Enumerable.Range(0, options.TwoSeatRooms * 2 + options.FourSeatRooms * 4)
            .Select(k => new HeadlessPlayer(server.Url, $"load{round}-{k}", random.Next(), Pause(random)))
            .ToList();
        var before = server.Desyncs;
        var clock = UnixClock.Start();
        try
        {
            var refused = await ConnectAllAsync(players);
            var connected = players.Except(refused.Keys).ToList();
            using var meter = new ProcessMeter(server.Pid);
            var wall = Stopwatch.StartNew();
            var (two, four) = await RoomsAsync(connected[0]);
            // A player that could not sign in leaves its room to the next; a room short of players is not opened.
            var pairs = Math.Min(options.TwoSeatRooms, connected.Count / 2);
            var groups = connected.Take(pairs * 2).Chunk(2).Select(g => (two, g))
                .Concat(connected.Skip(pairs * 2).Chunk(4).Where(g => g.Length == 4).Select(g => (four, g))).ToList();
            await Task.WhenAll(groups.Select(g => MeetAsync(g.Item1, g.g)));
            await Task.WhenAny(Task.WhenAll(players.Select(p => p.Started)), Task.Delay(StartLimit));
            var deadline = TimeSpan.FromSeconds(options.Seconds);
            await Task.WhenAny(Task.WhenAll(players.Where(p => p.Match is not null).Select(p => p.Ended)), Task.Delay(deadline > wall.Elapsed ? deadline - wall.Elapsed : TimeSpan.Zero));
            var figures = RoundFigures.From(round, players, clock, wall.Elapsed, meter, server.Desyncs, before, refused.Values.ToList());
            await ResignUnfinishedAsync(players);
            return figures;
        }
        finally
        {
            await Task.WhenAll(players.Select(p => p.DisposeAsync().AsTask()));
        }
    }

    TimeSpan Pause(Random random) => TimeSpan.FromSeconds(options.PauseMin + random.NextDouble() * (options.PauseMax - options.PauseMin));

    /// <summary>Signs every player in and opens its hub; the players the server refused, and why.</summary>
    static async Task<ConcurrentDictionary<HeadlessPlayer, Exception>> ConnectAllAsync(List<HeadlessPlayer> players)
    {
        using var gate = new SemaphoreSlim(ConnectingAtOnce);
        var refused = new ConcurrentDictionary<HeadlessPlayer, Exception>();
        await Task.WhenAll(players.Select(async player =>
        {
            await gate.WaitAsync();
            try { await player.ConnectAsync(); }
            catch (Exception e) when (e is HttpRequestException or InvalidOperationException) { refused[player] = e; }
            finally { gate.Release(); }
        }));
        return refused;
    }

    /// <summary>The cheapest room of each size: a new account's balance pays its fee.</summary>
    static async Task<(int two, int four)> RoomsAsync(HeadlessPlayer anyone)
    {
        var rooms = await anyone.Link.Hub.ListRooms();
        int Cheapest(int seats) => rooms.Where(r => r.Seats == seats).MinBy(r => r.Fee)?.RoomId
            ?? throw new InvalidOperationException($"the server has no room of {seats} seats");
        return (Cheapest(2), Cheapest(4));
    }

    /// <summary>The first of the group opens a private match; the others join it by its invite code.</summary>
    static async Task MeetAsync(int roomId, HeadlessPlayer[] group)
    {
        var opened = await group[0].Link.Hub.CreatePrivate(roomId);
        var code = opened.InviteCode ?? throw new InvalidOperationException("a private match came without an invite code");
        foreach (var guest in group.Skip(1)) await guest.Link.Hub.JoinPrivate(code);
    }

    // A resigned seat is played out by a bot: the server's leftovers are bots at a bot's pace.
    static async Task ResignUnfinishedAsync(List<HeadlessPlayer> players)
    {
        foreach (var player in players.Where(p => p.Match is not null && !p.Ended.IsCompleted))
        {
            try { await player.Link.Hub.Resign(player.Match!.MatchId); }
            catch (Exception) { } // The connection may be gone; the reconnect window resigns it later anyway.
        }
    }
}
