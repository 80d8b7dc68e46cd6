/*
 * Runs a real ServerLink against an in-process StubServer and checks sign-in, pushed events,
 * reconnection and measured quality. Each test sets the stub's behaviour, connects, then compares
 * the link's events and state with the stub's counters. Handlers are attached before the step that
 * should raise them, because a state change or push is not repeated for a late subscriber. Events
 * arrive in the background, so tests wait for them through a TaskCompletionSource or by polling
 * with WaitUntil.
 */
using System.Collections.Concurrent;
using Carrom.Net;
using Carrom.Online.Tests.Players;
using Carrom.Online.Tests.Support;
using Carrom.Protocol;

namespace Carrom.Online.Tests.Link;

/// <summary>The client link alone, against the stand-in server.</summary>
public sealed class ServerLinkTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance for each test, so counters start fresh. The restart test
    /// replaces this field, and DisposeAsync then stops the replacement.
    /// </summary>
    StubServer stub = null!;

    public async Task InitializeAsync() => stub = await StubServer.StartAsync();

    public async Task DisposeAsync() => await stub.DisposeAsync();

    ServerLink NewLink(IGuestIdentity? identity = null) =>
        new(stub.Url, identity ?? new MemoryIdentity(), "Ann", 2) { PingInterval = TimeSpan.FromMilliseconds(100) };

    [Fact]
    public async Task First_contact_keeps_the_account_and_a_return_brings_it_back()
    {
        var identity = new MemoryIdentity();
        var states = new ConcurrentQueue<LinkState>();
        await using (var link = NewLink(identity))
        {
            // Attached before connecting so that Connecting is recorded; Offline comes from
            // disposing the link at the end of the block. The second link has no handler and adds
            // nothing.
            link.StateChanged += states.Enqueue;
            await link.ConnectAsync();
            Assert.Equal(LinkState.Online, link.State);
            Assert.Equal(link.Session!.AccountId, identity.AccountId);
        }
        await using (var again = NewLink(identity)) await again.ConnectAsync();

        Assert.Equal([LinkState.Connecting, LinkState.Online, LinkState.Offline], states);
        var seen = stub.SignInsSeen.ToArray();
        // The first sign-in has no account id to send; the second sends the one stored in the
        // shared identity, with the same secret.
        Assert.Null(seen[0].AccountId);
        Assert.Equal(identity.AccountId, seen[1].AccountId);
        Assert.All(seen, s => Assert.Equal(identity.Secret, s.Secret));
        Assert.Equal(0, stub.RefusedTokens);
    }

    [Fact]
    public async Task A_refused_sign_in_fails_the_connect_and_leaves_the_link_offline()
    {
        stub.RefuseSignIn = 401;
        await using var link = NewLink();
        var error = await Assert.ThrowsAsync<HttpRequestException>(() => link.ConnectAsync());
        Assert.Equal(System.Net.HttpStatusCode.Unauthorized, error.StatusCode);
        Assert.Equal(LinkState.Offline, link.State);
        // No round trip was measured, so quality falls to weak.
        Assert.Equal(LinkQuality.Weak, link.Quality);
    }

    [Fact]
    public async Task Every_push_from_the_server_is_raised_as_its_event()
    {
        await using var link = NewLink();
        // One queue collects all nine kinds of event, so the final comparison checks their order
        // as well as their content.
        var raised = new ConcurrentQueue<string>();
        link.QueueChanged += _ => raised.Enqueue("queue");
        link.MatchStarted += m => raised.Enqueue("start " + m.Seats[1].Name);
        link.TurnOpened += t => raised.Enqueue("turn " + t.TurnNumber);
        link.ShotResolved += s => raised.Enqueue("resolved " + s.Shot.Pull);
        link.ShotRejected += r => raised.Enqueue("rejected " + r.Reason);
        link.SeatChanged += s => raised.Enqueue("seat " + s.State);
        link.ChatRelayed += c => raised.Enqueue("chat " + c.PhraseId);
        link.MatchEnded += e => raised.Enqueue("ended " + e.Prize);
        link.BalanceChanged += (coins, aims) => raised.Enqueue($"balance {coins} {aims}");
        await link.ConnectAsync();

        var rooms = await link.Hub.ListRooms();

        // The answer may overtake the pushes sent before it; the pushes keep their order among themselves.
        await WaitUntil(() => raised.Count == 9, TimeSpan.FromSeconds(5));
        Assert.Equal("Stub", Assert.Single(rooms).Name);
        Assert.Equal(["queue", "start Bot", "turn 1", "resolved 3", "rejected pull", "seat Reconnecting", "chat 4", "ended 180", "balance 5080 2"], raised);
    }

    [Fact]
    public async Task A_dropped_link_comes_back_on_a_new_connection_and_hands_on_the_resumed_match()
    {
        stub.Resumable = StubMessages.Start;
        await using var link = NewLink();
        // Without this option the test could resume inside the link's own event handler and hold
        // it up.
        var resumed = new TaskCompletionSource<MatchStart>(TaskCreationOptions.RunContinuationsAsynchronously);
        var states = new ConcurrentQueue<LinkState>();
        link.MatchStarted += m => resumed.TrySetResult(m);
        await link.ConnectAsync();
        // Attached after connecting, so only the states caused by the drop are recorded.
        link.StateChanged += states.Enqueue;

        await link.DropAsync();

        Assert.Equal("m1", (await resumed.Task.WaitAsync(TimeSpan.FromSeconds(10))).MatchId);
        Assert.Equal([LinkState.Reconnecting, LinkState.Online], states);
        Assert.Equal(2, link.ConnectionsOpened);
        Assert.Equal(1, stub.Resumes);
        // The token was still valid, so the second connection reused it without another sign-in.
        Assert.Equal(1, stub.SignIns);
    }

    [Fact]
    public async Task A_link_back_with_no_match_held_for_it_says_so()
    {
        await using var link = NewLink();
        var gone = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        link.ResumedWithoutMatch += () => gone.TrySetResult();
        // An unexpected match fails the wait at once with a clear error.
        link.MatchStarted += _ => gone.TrySetException(new InvalidOperationException("a match was handed on"));
        await link.ConnectAsync();

        await link.DropAsync();

        await gone.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(1, stub.Resumes);
    }

    [Fact]
    public async Task A_link_away_past_its_token_signs_in_again_before_it_comes_back()
    {
        // With a 30 second renewal margin, 31 seconds leaves the token usable for one second, and
        // the 1.5 second absence outlasts that.
        stub.TokenLifetime = TimeSpan.FromSeconds(31);
        await using var link = NewLink();
        await link.ConnectAsync();
        // Taken after the first connect, so only the return to Online completes it, and before the
        // drop, so that return cannot be missed.
        var back = WhenState(link, LinkState.Online);

        // The token has a second left beyond the renewal margin; the network stays away longer than that.
        await link.DropAsync(TimeSpan.FromSeconds(1.5));

        Assert.Equal(LinkState.Reconnecting, link.State);
        await back.WaitAsync(TimeSpan.FromSeconds(15));
        Assert.Equal(2, stub.SignIns);
        Assert.Equal(0, stub.RefusedTokens);
        // Attempts to reconnect may take more than one connection, so only the minimum is checked.
        Assert.True(link.ConnectionsOpened >= 2);
    }

    [Fact]
    public async Task A_link_comes_back_by_itself_when_its_server_stops_and_starts_again_knowing_nothing_of_its_token()
    {
        await using var link = NewLink();
        await link.ConnectAsync();
        // The link keeps the address it was built with, so the new stub must listen on the same
        // port.
        var port = stub.Url.Port;

        await stub.DisposeAsync();
        // Wait until the loss is noticed; otherwise the later check for Online could pass on the
        // old connection's state.
        await WaitUntil(() => link.State == LinkState.Reconnecting, TimeSpan.FromSeconds(10));
        stub = await StubServer.StartAsync(port);

        await WaitUntil(() => link.State == LinkState.Online, TimeSpan.FromSeconds(15));
        Assert.Single(await link.Hub.ListRooms());
        // The new server turned the old token away once, and the link signed in again.
        Assert.Equal((1, 1), (stub.RefusedTokens, stub.SignIns));
    }

    [Theory]
    [InlineData(0, LinkQuality.Good)]
    [InlineData(250, LinkQuality.Poor)]
    [InlineData(700, LinkQuality.Weak)]
    public async Task The_quality_follows_the_measured_round_trip(int delayMs, LinkQuality expected)
    {
        stub.PingDelay = TimeSpan.FromMilliseconds(delayMs);
        // The one-second interval gives even the 700 ms answer time to arrive before the next ping
        // is due.
        await using var link = new ServerLink(stub.Url, new MemoryIdentity(), "Ann", 2) { PingInterval = TimeSpan.FromSeconds(1) };
        await link.ConnectAsync();

        // The first sample is enough, since the mean of one value is that value. A 700 ms delay
        // must then measure between 680 and 850 ms.
        await WaitUntil(() => link.RoundTrip is not null, TimeSpan.FromSeconds(5));

        // The server's timer may fire a hair early.
        Assert.InRange(link.RoundTrip!.Value.TotalMilliseconds, delayMs - 20, delayMs + 150);
        Assert.Equal(expected, link.Quality);
    }

    [Fact]
    public async Task A_ping_with_no_answer_reads_weak()
    {
        // The answer takes ten times the link's 100 ms ping interval.
        stub.PingDelay = TimeSpan.FromSeconds(1);
        await using var link = NewLink();
        await link.ConnectAsync();

        await WaitUntil(() => link.RoundTrip is not null, TimeSpan.FromSeconds(5));

        Assert.Equal(LinkQuality.Weak, link.Quality);
    }

    static Task WhenState(ServerLink link, LinkState wanted)
    {
        // Looks only at changes raised after the call: a link already in the wanted state does not
        // complete the task. TrySetResult tolerates the state being reached again.
        var reached = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        link.StateChanged += state => { if (state == wanted) reached.TrySetResult(); };
        return reached.Task;
    }

    static async Task WaitUntil(Func<bool> condition, TimeSpan limit)
    {
        var until = DateTime.UtcNow + limit;
        while (!condition())
        {
            // The condition is tested before the deadline, so one that becomes true during the
            // last delay still passes.
            if (DateTime.UtcNow > until) throw new TimeoutException("the condition never held");
            await Task.Delay(20);
        }
    }
}
