/*
 * Drives the online service against a fake link and hub, with no network, and checks what the
 * lobby, the wallet and the scene show afterwards. A case names a server with Use and then
 * connects, or calls Connected where the connecting itself is not under test. Server words go in
 * through Link.Pushes and player requests through the service; both take effect only as frames
 * run, so a case settles before it asserts. A match that arrives opens the play scene by itself
 * only if home is showing and no queue request is waiting for it.
 */
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Net;
using Carrom.Protocol;

namespace Carrom.Tests.Online;

/// <summary>The game's hold on a game server: connecting, what the lobby keeps, and the pushes handed to the main thread.</summary>
public sealed class OnlineServiceTests : ServerLobbyTest
{
    /// <summary>
    /// Seats count from 0, and only the seat equal to yours carries "acc-1", the account FakeLink
    /// signs in; the others are bots. Room 3 with 1000 and 3600 agrees with Palace in FakeHub,
    /// which the room check below relies on.
    /// </summary>
    static MatchStart Start(int seats, int yours = 0) => new("m-1", 3, 1000, 3600,
        Enumerable.Range(0, seats).Select(k => new SeatInfo(k, k == yours ? "Me" : "Bot " + k, k, k != yours, k == yours ? "acc-1" : null)).ToArray(),
        yours, new TurnOpened("m-1", 1, 0, 30, "{}"));

    [Fact]
    public void With_no_server_nothing_is_real_and_nothing_is_asked()
    {
        service.Connect();
        service.QuickMatch(1);
        SettleAll();

        Assert.False(service.IsReal);
        Assert.Null(service.Hub);
        Assert.Empty(links);
        Assert.Equal(LinkState.Offline, service.State);
    }

    [Fact]
    public void Connecting_brings_the_online_balance_and_the_servers_rooms()
    {
        Connected();

        Assert.True(service.IsReal);
        Assert.Equal(LinkState.Online, service.State);
        // 5000 and 3 come from the session FakeLink creates as it connects, not from a balance
        // push.
        Assert.Equal((5000L, 3), (service.Coins!.Value, service.PowerAims));
        Assert.Equal(["Lagoon", "Harbour", "Palace"], service.Rooms.Select(r => r.Name));
        Assert.Empty(failures);
    }

    [Fact]
    public void An_unreachable_server_says_so_and_leaves_the_local_wallet_alone()
    {
        StatsData.Coins = 1234;
        service.Use(Address);
        // Set before Connect, because the link reads it only while connecting.
        Link.Unreachable = true;
        service.Connect();
        Settle(() => failures.Count > 0);

        Assert.Equal($"{OnlineService.Unreachable} at {Address}", Assert.Single(failures));
        Assert.Equal(LinkState.Offline, service.State);
        Assert.Null(service.Coins);
        Assert.Equal(1234, StatsData.Coins);
    }

    [Fact]
    public void Pushes_from_the_connections_threads_are_raised_on_the_main_thread_in_order()
    {
        Connected();
        var seen = new List<(int turn, int thread)>();
        service.TurnOpened += turn => seen.Add((turn.TurnNumber, Environment.CurrentManagedThreadId));
        var main = Environment.CurrentManagedThreadId;

        var connection = new Thread(() =>
        {
            for (var k = 1; k <= 5; k++) Link.Pushes.TurnOpened(new TurnOpened("m-1", k, 0, 30, "{}"));
        });
        connection.Start();
        connection.Join();
        // The thread has ended, so all five pushes are made, yet none is raised: they wait for a
        // frame instead of running on the thread that pushed them.
        Assert.Empty(seen);
        host.Frame();

        Assert.Equal([(1, main), (2, main), (3, main), (4, main), (5, main)], seen);
    }

    [Fact]
    public void A_link_let_go_of_is_not_heard_any_more()
    {
        Connected();
        // Kept before Use replaces the link, so the push below comes from the old connection.
        var old = Link;
        var seen = 0;
        service.ChatRelayed += _ => seen++;

        service.Use(new Uri("http://127.0.0.1:5262"));
        old.Pushes.ChatRelayed(new ChatRelayed("m-1", 1, 2, null));
        SettleAll();

        Assert.Equal(0, seen);
        Assert.True(old.Disposed);
        Assert.Null(service.Coins);
        Assert.Empty(service.Rooms);
    }

    [Fact]
    public void The_balance_push_and_state_changes_reach_the_lobby()
    {
        Connected();
        Link.Pushes.Balance(4000, 2);
        // Going from Online to Reconnecting asks for no match; FakeLink resumes only on the way
        // back to Online.
        Link.Report(LinkState.Reconnecting);
        SettleAll();

        Assert.Equal((4000L, 2), (service.Coins!.Value, service.PowerAims));
        Assert.Equal(LinkState.Reconnecting, service.State);
    }

    [Fact]
    public void A_queue_report_after_leaving_the_queue_changes_nothing()
    {
        Connected();
        service.QuickMatch(1);
        Settle(() => service.Queue is not null);
        service.LeaveQueue();
        // Stands for a report already on its way when the player left; taking it would put the
        // lobby back in a queue.
        Link.Pushes.Queue(new QueueStatus(1, 2, 2, 4, null));
        SettleAll();

        Assert.Null(service.Queue);
        Assert.False(service.AwaitingMatch);
        Assert.Contains("LeaveQueue", Hub.Calls);
    }

    /// <summary>
    /// FakeHub matches codes exactly, so "k7q2xd " is found only if the service trims and
    /// upper-cases it to K7Q2XD before asking. NOPE00 makes the hub throw, which must surface as
    /// the single UnknownCode failure with no queue left waiting.
    /// </summary>
    [Theory]
    [InlineData("k7q2xd ", true)]
    [InlineData("NOPE00", false)]
    public void Joining_by_code_queues_or_says_the_code_is_unknown(string typed, bool known)
    {
        Connected();
        service.JoinPrivate(typed);
        SettleAll();

        Assert.Equal(known, service.Queue is { InviteCode: "K7Q2XD" });
        Assert.Equal(known, service.AwaitingMatch);
        Assert.Equal(known ? [] : [OnlineService.UnknownCode], failures);
    }

    [Theory]
    [InlineData(2, PLAYERS_PLAYING.TWO_PLAYER)]
    [InlineData(4, PLAYERS_PLAYING.FOUR_PLAYER)]
    public void A_match_nobody_waits_for_opens_the_play_scene_as_an_online_match_of_the_servers_room(int seats, PLAYERS_PLAYING expected)
    {
        Open(Info.scene_home);
        Connected();
        var starts = 0;
        service.MatchStarted += _ => starts++;

        Link.Pushes.MatchStarted(Start(seats));
        Settle(() => app.GetSceneName() == Info.scene_game);

        var settings = LocalStorage.getInstance();
        Assert.Equal((GAME_TYPE.ONLINE, expected), (settings.game_Type, settings.players_Playing));
        var room = Assert.IsType<Carrom.Game.Online.RoomInfo>(settings.roomSelected);
        // The match start carries the room's id, cost and prize but no name, so "Palace" has to
        // come from the rooms listed on connecting.
        Assert.Equal((3, "Palace", 1000, 3600), (room.roomId, room.roomName, room.roomCost, room.roomPrize));
        Assert.Equal(1, starts);
        Assert.Equal("m-1", service.Match!.MatchId);
    }

    [Fact]
    public void A_player_still_seated_in_a_match_is_taken_back_into_it_on_connecting()
    {
        Open(Info.scene_home);
        service.Use(Address);
        // Seated must be set before connecting, as the service asks for a match to resume when it
        // connects.
        Hub.Seated = Start(2);
        service.Connect();

        Settle(() => app.GetSceneName() == Info.scene_game);
        Assert.Equal("m-1", service.Match!.MatchId);
    }

    [Fact]
    public void A_match_resumed_during_the_start_up_opens_once_home_shows()
    {
        service.Use(Address);
        Hub.Seated = Start(2);
        service.Connect();
        Settle(() => service.Match is not null);
        // Gives the service time to open the scene too early; the match must stay held until home
        // shows.
        SettleAll();
        Assert.NotEqual(Info.scene_game, app.GetSceneName());

        Open(Info.scene_home);

        Settle(() => app.GetSceneName() == Info.scene_game);
    }

    [Fact]
    public void A_queue_refused_to_a_seated_player_opens_the_match_the_seat_is_in()
    {
        Open(Info.scene_home);
        Connected();
        // Set only after connecting, so that resume found nothing and the match can be learnt only
        // through the refused queue request.
        Hub.Seated = Start(2);

        service.QuickMatch(1);

        Settle(() => app.GetSceneName() == Info.scene_game);
        Assert.False(service.AwaitingMatch);
        // The refusal is still reported once, even though the match opens.
        Assert.Equal([OnlineService.NoAnswer], failures);
    }

    [Fact]
    public void A_match_the_matching_screen_waits_for_is_left_to_it()
    {
        Open(Info.scene_home);
        Connected();
        service.QuickMatch(1);
        Settle(() => service.Queue is not null);

        Link.Pushes.MatchStarted(Start(2));
        SettleAll();

        // The queue request was waiting, so the match is stored and the wait ends, but the scene
        // is left for the matching screen to change.
        Assert.Equal(Info.scene_home, app.GetSceneName());
        Assert.NotNull(service.Match);
        Assert.False(service.AwaitingMatch);
    }

    [Fact]
    public void Playing_offline_makes_online_play_simulated_until_a_retry()
    {
        Connected();
        service.PlayOffline();
        Assert.False(service.IsReal);
        Assert.Null(service.Hub);

        service.Retry();
        // True straight after Retry, with no frame run: being real does not wait for the link to
        // be online.
        Assert.True(service.IsReal);
    }
}
