using Carrom.Online.Tests.Players;
using Carrom.Protocol;

namespace Carrom.Online.Tests.Support;

/// <summary>Headless players seated together at one match.</summary>
public sealed class Table : IAsyncDisposable
{
    Table(HeadlessPlayer[] players) => Players = players;

    public HeadlessPlayer[] Players { get; }
    public MatchStart Start => Players[0].Match!;

    /// <summary>
    /// A headless player waits this long before each shot: the server holds a connection to fifteen calls a
    /// second, and a player who shot the moment a turn opened would, with its hash reports, outrun that.
    /// </summary>
    public static readonly TimeSpan ThinkTime = TimeSpan.FromMilliseconds(120);

    /// <summary>Connects the players, queues them in the room in turn, and waits until every one is seated in the same match.</summary>
    public static Task<Table> SeatAsync(Uri server, int roomId, int people, bool autoShoot = true, int seed = 1) =>
        SeatAsync(Enumerable.Repeat(server, people).ToArray(), roomId, autoShoot, seed);

    /// <summary>As <see cref="SeatAsync(Uri, int, int, bool, int)"/>, each player connecting to a server of its own.</summary>
    public static async Task<Table> SeatAsync(Uri[] servers, int roomId, bool autoShoot = true, int seed = 1)
    {
        var players = servers
            .Select((server, i) => new HeadlessPlayer(server, "P" + (seed + i), seed + i, ThinkTime) { AutoShoot = autoShoot }).ToArray();
        var table = new Table(players);
        try
        {
            foreach (var player in players)
            {
                await player.ConnectAsync();
                await player.QuickMatchAsync(roomId);
            }
            var starts = await Task.WhenAll(players.Select(p => p.Started)).WaitAsync(TimeSpan.FromSeconds(20));
            Assert.Single(starts.Select(s => s.MatchId).Distinct());
            return table;
        }
        catch
        {
            await table.DisposeAsync();
            throw;
        }
    }

    public HeadlessPlayer InSeat(int seat) => Players.Single(p => p.Seat == seat);

    public async Task<MatchEnded[]> EndAsync(double seconds = 60) =>
        await Task.WhenAll(Players.Select(p => p.Ended)).WaitAsync(TimeSpan.FromSeconds(seconds));

    public async ValueTask DisposeAsync()
    {
        foreach (var player in Players) await player.DisposeAsync();
    }
}
