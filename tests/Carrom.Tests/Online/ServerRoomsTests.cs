using Carrom.Game.App;
using Carrom.Game.Online;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using Carrom.Net;
using Carrom.Protocol;

namespace Carrom.Tests.Online;

/// <summary>The rooms, the queue and private matches through a pretend game server, as a player taps them on home.</summary>
public sealed class ServerRoomsTests : ServerLobbyTest
{
    readonly InputScript script;

    public ServerRoomsTests()
    {
        script = new InputScript();
        Open(Info.scene_home);
    }

    public override void Dispose()
    {
        script.Dispose();
        base.Dispose();
    }

    static PopupManager Popups => PopupManager.Instance!;
    static Popup_Rooms Rooms => Popups.popup_Rooms!;
    static Popup_Opponent Matching => Popups.popup_Opponent!;
    static Popup_JoinCode JoinCode => Rooms.popupJoinCode;

    RoomCard Card(string name) => Rooms.serverCards.Single(c => c.txtRoomName.text == name);

    void OpenRooms()
    {
        LocalStorage.getInstance().players_Playing = PLAYERS_PLAYING.TWO_PLAYER;
        service.Use(Address);
        CtrHome.Instance!.Click_Rooms();
        Settle(() => Rooms.serverCards.Count > 0);
    }

    static MatchStart Start() => new("m-7", 1, 100, 180,
        [new(0, "Asha", 2, false, "acc-1"), new(2, "Bo", 5, true, null)], 0, new TurnOpened("m-7", 1, 0, 30, "{}"));

    [Fact]
    public void The_servers_rooms_show_their_fee_prize_real_players_and_the_online_balance_instead_of_the_wallet()
    {
        StatsData.Coins = 42;
        OpenRooms();

        Rooms.Click_FourSeats();
        host.Frame();
        var palace = Assert.Single(Rooms.serverCards);
        Assert.Equal(("Palace", "1000", "3600", "3", "online, 2 waiting"),
            (palace.txtRoomName.text, palace.txtEntryFee.text, palace.txtRewardAmount.text, palace.txtPlayerActive.text, palace.txtCaption.text));
        Rooms.Click_TwoSeats();
        host.Frame();
        Assert.Equal(["Lagoon", "Harbour"], Rooms.serverCards.Select(c => c.txtRoomName.text));
        Assert.Equal("online", Card("Harbour").txtCaption.text);
        Assert.Equal("5,000", Rooms.walletText.text);
        Assert.All(Rooms.roomCardsList, c => Assert.False(c.gameObject.activeSelf));
        Assert.False(Bar._CoinGem.gameObject.activeSelf);
        Assert.Equal(42, StatsData.Coins);

        Rooms.Click_Home();
        Assert.True(Bar._CoinGem.gameObject.activeSelf);
    }

    [Fact]
    public void Opening_the_online_set_up_reaches_the_server()
    {
        service.Use(Address);
        CtrHome.Instance!.Click_Online();
        Popups.popup_Choice!.Click_Classic();

        Settle(() => service.State == LinkState.Online && service.Rooms.Count > 0);
    }

    [Theory]
    [InlineData(99, 1_000_000, false)]
    [InlineData(100, 0, true)]
    public void The_online_balance_alone_decides_whether_a_room_can_be_entered(long online, int local, bool enters)
    {
        StatsData.Coins = local;
        OpenRooms();
        Link.Pushes.Balance(online, 0);
        SettleAll();

        Card("Lagoon").ClickAction();
        SettleAll();

        Assert.Equal(enters, Hub.Calls.Contains("QuickMatch 1"));
        Assert.Equal(enters, Matching.parent.activeSelf);
        Assert.Equal(enters ? "" : RoomCard.NotEnoughCoins, enters ? "" : loading.textToast.text);
        Assert.Equal(local, StatsData.Coins);
    }

    [Fact]
    public void The_queue_shows_who_waits_and_counts_down_to_the_bots_then_the_servers_seats_start_the_match()
    {
        StatsData.Coins = 3000;
        OpenRooms();
        Card("Lagoon").ClickAction();
        Settle(() => service.Queue is not null);
        host.Frame();
        Assert.Equal($"Players: 1 of 2 · Bots join in {Limits.TwoSeatQueueSeconds:0} s", Matching.queueText.text);
        Assert.False(Matching.player3.gameObject.activeSelf);

        host.Seconds(3.5f);
        Assert.EndsWith("in 7 s", Matching.queueText.text);
        Assert.Equal(Popup_Opponent.FindingTitle, Matching.title.text);

        Link.Pushes.MatchStarted(Start());
        Settle(() => Matching.title.text == Popup_Opponent.FoundTitle);
        Assert.Equal(("Asha", "Bo (bot)"), (Matching.player1.playerName.text, Matching.player2.playerName.text));
        Assert.Equal(Info.scene_home, app.GetSceneName());

        host.Seconds(Popup_Opponent.StartDelay + 0.1f);
        host.Frames(2);
        Assert.Equal(Info.scene_game, app.GetSceneName());
        Assert.Equal(GAME_TYPE.ONLINE, LocalStorage.getInstance().game_Type);
        Assert.Equal(3000, StatsData.Coins);
    }

    [Fact]
    public void Four_seats_show_the_player_first_the_seat_opposite_in_view_and_every_bot_as_one()
    {
        OpenRooms();
        Rooms.Click_FourSeats();
        host.Frame();
        Card("Palace").ClickAction();
        Settle(() => service.Queue is not null);

        SeatInfo[] seats = [new(0, "Ravi", 1, false, "acc-2"), new(1, "Bot", 3, true, null), new(2, "Asha", 2, false, "acc-1"), new(3, "Meera", 4, true, null)];
        Link.Pushes.MatchStarted(new MatchStart("m-9", 3, 1000, 3600, seats, 2, new TurnOpened("m-9", 1, 0, 20, "{}")));
        Settle(() => Matching.title.text == Popup_Opponent.FoundTitle);

        Assert.Equal(["Asha", "Ravi", "Meera (bot)", "Bot"],
            new[] { Matching.player1, Matching.player2, Matching.player3, Matching.player4 }.Select(c => c.playerName.text));
        Assert.True(Matching.player4.gameObject.activeSelf);
        Assert.Equal("1000", Matching.player1.feePaid.text);
    }

    [Fact]
    public void Escape_in_the_queue_leaves_it_and_a_late_start_is_still_entered()
    {
        OpenRooms();
        Card("Harbour").ClickAction();
        Settle(() => service.Queue is not null);

        script.Tap(Key.Escape).Wait(2).Play(host);
        SettleAll();
        Assert.False(Matching.parent.activeSelf);
        Assert.Contains("LeaveQueue", Hub.Calls);

        // The server had seated the player just before the leave reached it: the fee is paid, so the match opens.
        Link.Pushes.MatchStarted(Start());
        Settle(() => app.GetSceneName() == Info.scene_game);
    }

    [Fact]
    public void A_private_match_shows_its_invite_code_to_read_out()
    {
        OpenRooms();
        Rooms.Click_Private();
        host.Frame();
        Assert.Equal(Popup_Rooms.PickPrivateRoom, Rooms.inviteLabel.text);

        Card("Harbour").ClickAction();
        Settle(() => Matching.inviteBox.activeSelf);

        Assert.Contains("CreatePrivate 2", Hub.Calls);
        Assert.Equal("K7Q2XD", Matching.inviteCode.text);
        Assert.False(Rooms.choosingPrivate);
    }

    [Fact]
    public void A_code_is_typed_and_sent_with_Enter_and_an_unknown_one_says_so_and_stays_to_mend()
    {
        OpenRooms();
        Rooms.Click_JoinCode();
        host.Frame();
        Assert.True(JoinCode.code.isFocused);

        script.Type("zz9").Tap(Key.Enter).Wait(2).Play(host);
        Settle(() => JoinCode.message.text == OnlineService.UnknownCode);
        Assert.Equal("zz9", JoinCode.code.text);
        Assert.True(JoinCode.code.isFocused);
        Assert.True(JoinCode.parent.activeSelf);

        JoinCode.code.text = "k7q2xd";
        JoinCode.Click_Join();
        Settle(() => Matching.parent.activeSelf);
        Assert.False(JoinCode.parent.activeSelf);
        Assert.False(Rooms.parent.activeSelf);
        Assert.Equal("K7Q2XD", Matching.inviteCode.text);
    }

    [Fact]
    public void A_code_that_fills_the_last_seat_goes_straight_to_the_servers_seats_and_never_charges_the_wallet()
    {
        StatsData.Coins = 700;
        OpenRooms();
        Hub.OnJoin = () => Link.Pushes.MatchStarted(Start());
        Rooms.Click_JoinCode();
        JoinCode.code.text = "K7Q2XD";
        JoinCode.Click_Join();
        Settle(() => Matching.parent.activeSelf);

        // Past the first shuffle the simulated screen would draw faces and take its fee.
        host.Seconds(1f);
        Assert.Equal(Popup_Opponent.FoundTitle, Matching.title.text);
        Assert.Equal("Bo (bot)", Matching.player2.playerName.text);
        host.Seconds(Popup_Opponent.StartDelay);
        host.Frames(2);
        Assert.Equal(Info.scene_game, app.GetSceneName());
        Assert.Equal(700, StatsData.Coins);
    }

    [Fact]
    public void Escape_backs_out_of_the_code_entry_only()
    {
        OpenRooms();
        Rooms.Click_JoinCode();
        host.Frame();

        script.Tap(Key.Escape).Wait(2).Play(host);

        Assert.False(JoinCode.parent.activeSelf);
        Assert.True(Rooms.parent.activeSelf);
        Assert.DoesNotContain(Hub.Calls, c => c.StartsWith("JoinPrivate"));
    }

    /// <summary>The rooms opened with a server that does not answer, until the watch says so.</summary>
    DisconnectedChecker RoomsOfAnUnreachableServer()
    {
        service.Use(Address);
        Link.Unreachable = true;
        CtrHome.Instance!.Click_Rooms();
        var watch = Engine.FindObjectOfType<DisconnectedChecker>()!;
        Settle(() => watch.disconnectedView.activeSelf);
        return watch;
    }

    [Fact]
    public void An_unreachable_server_offers_to_play_offline_and_then_the_simulated_rooms_show()
    {
        var watch = RoomsOfAnUnreachableServer();

        Assert.Equal(OnlineService.Unreachable, Rooms.statusText.text);
        Assert.Equal(DisconnectedChecker.NoServerTitle, watch.disconnectedTitle.text);
        // Drawn over the rooms, not hidden behind them.
        Assert.True(watch.transform.GetSiblingIndex() > Rooms.transform.GetSiblingIndex());

        watch.playOfflineAction();
        host.Frames(2);
        Assert.False(service.IsReal);
        Assert.False(Rooms.serverParts.activeSelf);
        Assert.All(Rooms.roomCardsList, c => Assert.True(c.gameObject.activeSelf));
    }

    [Fact]
    public void Escape_dismisses_the_cannot_reach_message_and_the_rooms_stay()
    {
        var watch = RoomsOfAnUnreachableServer();

        script.Tap(Key.Escape).Wait(2).Play(host);

        Assert.False(watch.disconnectedView.activeSelf);
        Assert.True(Rooms.parent.activeSelf);
    }

    [Theory]
    [InlineData(LinkQuality.Good)]
    [InlineData(LinkQuality.Weak)]
    public void The_connection_icon_tells_the_measured_quality(LinkQuality quality)
    {
        Connected();
        Link.Quality = quality;
        var watch = Engine.FindObjectOfType<DisconnectedChecker>()!;
        host.Frame();

        watch.statusButtonAction();

        Assert.Equal(DisconnectedChecker.StatusPrefix + quality, watch.toastText.text);
    }
}
