/*
 * Drives a real server from outside with TestPlayer, or with a bare HTTP or hub client where a
 * test needs bad credentials. xUnit builds a new instance for each test and runs InitializeAsync
 * before it and DisposeAsync after it, so a test meets a server with an empty data folder. The
 * exact counts of rooms, players and coins depend on that.
 */
using System.Net;
using System.Net.Http.Json;
using Carrom.Protocol;
using Carrom.Server.Hosting;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Carrom.Server.Tests.Hosting;

/// <summary>What a server refuses at its door, and private rooms by invite code; one server for the class.</summary>
public sealed class EdgeTests : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync before a test body runs; null! only quiets the compiler until then.
    /// </summary>
    ServerHost server = null!;

    public async Task InitializeAsync() => server = await ServerHost.StartAsync(TestServers.Quick(TestServers.NewDataDir()));

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task The_hub_refuses_a_connection_without_a_good_token()
    {
        // Null sends no token at all; the other has the three dotted parts of an issued token but
        // no valid signature.
        foreach (var token in new[] { null, "forged.123.abc" })
        {
            await using var hub = new HubConnectionBuilder()
                .WithUrl(new Uri(server.Url, Limits.HubPath), o => o.AccessTokenProvider = () => Task.FromResult(token))
                .Build();
            // SignalR negotiates over plain HTTP before it opens its transport, so the refusal
            // arrives as an HttpRequestException with a status code and not as a HubException.
            var refused = await Assert.ThrowsAsync<HttpRequestException>(() => hub.StartAsync());
            Assert.Equal(HttpStatusCode.Unauthorized, refused.StatusCode);
        }
    }

    [Fact]
    public async Task A_return_with_another_secret_is_refused()
    {
        await using var ann = await TestPlayer.Join(server.Url, "Ann");
        using var http = new HttpClient { BaseAddress = server.Url };
        // The account exists and the secret is long, so only the mismatch can cause the 401; a
        // secret that is too short gets a bad request instead.
        var answer = await http.PostAsJsonAsync(Limits.SignInPath, new GuestSignIn(ann.Session.AccountId, "another secret of some length", "Ann", 0));
        Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
    }

    [Fact]
    public async Task A_message_over_the_size_limit_closes_the_connection()
    {
        await using var ann = await TestPlayer.Join(server.Url, "Ann");
        // The text alone is as long as the limit, so the JSON around it takes the message over.
        // ThrowsAny accepts whichever exception type the closed connection raises in the pending
        // call.
        await Assert.ThrowsAnyAsync<Exception>(() => ann.Send(nameof(IGameHub.Chat), new ChatSend(new string('x', Limits.MaxMessageBytes), 1, null)));
    }

    [Fact]
    public async Task A_private_room_starts_when_its_invited_player_comes_with_the_code_in_any_case()
    {
        await using var ann = await TestPlayer.Join(server.Url, "Ann");
        await using var bob = await TestPlayer.Join(server.Url, "Bob");
        await using var cat = await TestPlayer.Join(server.Url, "Cat");
        var opened = await ann.Call<QueueStatus>(nameof(IGameHub.CreatePrivate), 2);
        // Ann is the one waiting, and -1 seconds to bots means no countdown runs: the room waits
        // for its invited player.
        Assert.Equal((2, 1, -1.0), (opened.RoomId, opened.Waiting, opened.SecondsToBots));

        var refused = await Assert.ThrowsAsync<HubException>(() => cat.Call<QueueStatus>(nameof(IGameHub.JoinPrivate), "ZZZZZZ"));
        Assert.Contains("No such room", refused.Message);
        // The code is sent in lower case to show that its case does not matter.
        await bob.Call<QueueStatus>(nameof(IGameHub.JoinPrivate), opened.InviteCode!.ToLowerInvariant());

        var start = await ann.WaitFor<MatchStart>();
        Assert.Equal(start.MatchId, (await bob.WaitFor<MatchStart>()).MatchId);
        Assert.DoesNotContain(start.Seats, s => s.IsBot);
        Assert.Equal(250, start.Fee);
        // Once the match has started, the same code no longer admits anyone.
        await Assert.ThrowsAsync<HubException>(() => cat.Call<QueueStatus>(nameof(IGameHub.JoinPrivate), opened.InviteCode));
        await ann.Send(nameof(IGameHub.Resign), start.MatchId);
        await bob.Send(nameof(IGameHub.Resign), start.MatchId);
    }

    [Fact]
    public async Task A_room_costing_more_than_the_balance_is_refused()
    {
        await using var ann = await TestPlayer.Join(server.Url, "Ann");
        // A new guest holds 5000 coins, which does not cover the fee of room 6.
        var refused = await Assert.ThrowsAsync<HubException>(() => ann.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 6));
        Assert.Contains("Not enough coins...", refused.Message);
    }

    [Fact]
    public async Task The_room_list_counts_the_people_waiting_and_playing()
    {
        await using var ann = await TestPlayer.Join(server.Url, "Ann");
        await ann.Call<QueueStatus>(nameof(IGameHub.QuickMatch), 105);
        var rooms = await ann.Call<RoomListing[]>(nameof(IGameHub.ListRooms));
        Assert.Equal(12, rooms.Length);
        var four = rooms.Single(r => r.RoomId == 105);
        // The tuple is seats, online, waiting: Ann counts as online and as waiting although no
        // match has begun.
        Assert.Equal((4, 1, 1), (four.Seats, four.PlayersOnline, four.Waiting));
        await ann.Send(nameof(IGameHub.LeaveQueue));
        // Send returns only after the hub method has finished, so this listing already reflects
        // her leaving.
        Assert.Equal(0, (await ann.Call<RoomListing[]>(nameof(IGameHub.ListRooms))).Single(r => r.RoomId == 105).Waiting);
    }
}
