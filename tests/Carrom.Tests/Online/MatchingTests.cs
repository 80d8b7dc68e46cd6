/*
 * Walks the popups from home to an online match the way taps would, then checks the wallet, the
 * screens and the scene. The path runs through the choice, online and rooms popups to
 * Popup_Opponent, which searches, takes the fee at the moment of the find and starts the match
 * after a delay. Leaving during the search therefore costs nothing, while a connection lost after
 * the find needs a refund. The roster of opponents is static, so tests that replace it rely on
 * Dispose to restore it.
 */
using Carrom.Game.App;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Platform.Input;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Tests.App;

namespace Carrom.Tests.Online;

/// <summary>The way into an online match from home: board, seats and rules, the rooms, and the matching screen with its fee.</summary>
public sealed class MatchingTests : ShellTest
{
    /// <summary>
    /// Kept from before the test, because usersList is shared by the whole process and some tests
    /// swap it.
    /// </summary>
    readonly IReadOnlyList<RosterIdentity> roster = UsersManager.usersList;
    readonly InputScript script;

    public MatchingTests()
    {
        // After the fresh engine the base class makes, so the script's frame hook survives.
        script = new InputScript();
        new SceneObject("PopupManager").AddComponent<PopupManager>();
        // Seeded before home opens, so the random choices made along the way repeat from run to
        // run.
        Rng.Seed(11);
        Open(Info.scene_home);
    }

    public override void Dispose()
    {
        UsersManager.usersList = roster;
        script.Dispose();
        base.Dispose();
    }

    static PopupManager Popups => PopupManager.Instance!;
    static Popup_Opponent Matching => Popups.popup_Opponent!;
    static RoomInfo RoomAt(int k) => Popups.popup_Rooms!.roomInfoList[k];

    /// <summary>Home's online button, then classic, two seats and black-and-white, as a player taps them.</summary>
    void ToRooms(PLAYERS_PLAYING seats = PLAYERS_PLAYING.TWO_PLAYER)
    {
        // The popups must be clicked in this order, as each choice opens the next one and the last
        // opens the rooms.
        CtrHome.Instance!.Click_Online();
        Popups.popup_Choice!.Click_Classic();
        if (seats == PLAYERS_PLAYING.TWO_PLAYER) Popups.popup_Online!.Click_2Player();
        else Popups.popup_Online!.Click_4Player();
        Popups.popup_Online.Click_BlackWhite();
        host.Frame();
    }

    /// <summary>
    /// Presses the card of a room by its place in the list; the frame afterwards lets the matching
    /// screen open or the refusal show.
    /// </summary>
    void Enter(int room)
    {
        Popups.popup_Rooms!.roomCardsList[room].ClickAction();
        host.Frame();
    }

    /// <summary>Runs the search until the opponents are found (the fee then taken) or the screen closes.</summary>
    void RunToFound() => Assert.True(host.RunUntil(() => Matching.title.text == Popup_Opponent.FoundTitle || !Matching.parent.activeSelf, 5f));

    [Fact]
    public void The_choices_lead_to_the_rooms_with_the_match_settings_written()
    {
        ToRooms(PLAYERS_PLAYING.FOUR_PLAYER);

        var match = LocalStorage.getInstance();
        Assert.Equal((GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER, CARROM_MODE.BLACKWHITE, CARROM_TYPE.CLASSIC),
            (match.game_Type, match.players_Playing, match.carrom_Mode, match.carrom_Type));
        Assert.True(Popups.popup_Rooms!.parent.activeSelf);
        Assert.False(Popups.popup_Online!.parent.activeSelf);
    }

    [Fact]
    public void About_six_rooms_cost_from_100_to_10000_and_each_shows_a_players_count_that_stays()
    {
        ToRooms();
        var rooms = Popups.popup_Rooms!;
        Assert.InRange(rooms.roomInfoList.Length, 5, 7);
        Assert.Equal((100, 10000), (rooms.roomInfoList.Min(r => r.roomCost), rooms.roomInfoList.Max(r => r.roomCost)));
        var counts = rooms.roomCardsList.Select(c => c.txtPlayerActive.text).ToArray();
        Assert.All(counts, c => Assert.True(int.Parse(c) >= 1));

        // Leaves the list and opens it again through the rules choice, so equal counts mean they
        // were not drawn anew.
        rooms.Click_Home();
        Popups.popup_Online!.Click_BlackWhite();
        Assert.Equal(counts, rooms.roomCardsList.Select(c => c.txtPlayerActive.text));
    }

    [Fact]
    public void A_room_dearer_than_the_wallet_says_so_and_the_list_stays()
    {
        // One coin short of the cheapest room, which is the first in the list at 100.
        StatsData.Coins = 99;
        ToRooms();
        Enter(0);

        Assert.Equal(RoomCard.NotEnoughCoins, loading.textToast.text);
        Assert.True(Popups.popup_Rooms!.parent.activeSelf);
        Assert.False(Matching.parent.activeSelf);
        Assert.Equal(99, StatsData.Coins);
    }

    [Fact]
    public void The_fee_is_taken_once_at_the_find_and_the_match_starts_two_seconds_later()
    {
        StatsData.Coins = 1000;
        ToRooms();
        Enter(2);
        // Entering the room does not charge yet; the wallet is still whole while the search runs.
        Assert.Equal(1000, StatsData.Coins);
        Assert.Equal(Popup_Opponent.FindingTitle, Matching.title.text);

        RunToFound();
        Assert.Equal(1000 - RoomAt(2).roomCost, StatsData.Coins);
        // Once the fee is taken there is no way back by button, so the paid match cannot be left
        // from this screen.
        Assert.False(Matching.homeButton.activeSelf);
        // Stops 0.1 s short of the start to show that the delay is kept; the next 0.2 s carries it
        // past.
        host.Seconds(Popup_Opponent.StartDelay - 0.1f);
        Assert.Equal(Info.scene_home, app.GetSceneName());
        host.Seconds(0.2f);
        // The scene change needs frames of its own after the delay has run out.
        host.Frames(2);

        Assert.Equal(Info.scene_game, app.GetSceneName());
        Assert.Equal(GAME_TYPE.ONLINE, LocalStorage.getInstance().game_Type);
        Assert.Equal(RoomAt(2), LocalStorage.getInstance().roomSelected);
        // Checked again in the match, because starting it must not charge a second time.
        Assert.Equal(1000 - RoomAt(2).roomCost, StatsData.Coins);
    }

    [Fact]
    public void Entering_with_exactly_the_fee_leaves_nothing()
    {
        // Equal to the fee of room 0: a wallet that matches the price is enough.
        StatsData.Coins = 100;
        ToRooms();
        Enter(0);
        RunToFound();

        Assert.Equal(0, StatsData.Coins);
    }

    [Fact]
    public void Going_back_during_the_search_never_charges()
    {
        StatsData.Coins = 1000;
        ToRooms();
        Enter(1);
        // Far enough in for the search to be running, but before the find that would take the fee.
        host.Seconds(0.35f);
        Matching.Click_Home();
        // Longer than the rest of the search and the start delay together, so a search left
        // running would have charged by now.
        host.Seconds(4f);

        Assert.Equal(1000, StatsData.Coins);
        Assert.False(Matching.parent.activeSelf);
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    [Fact]
    public void Escape_steps_back_one_screen_at_a_time_and_never_charges()
    {
        StatsData.Coins = 1000;
        ToRooms();
        Enter(1);
        host.Seconds(0.35f);

        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.False(Matching.parent.activeSelf);
        // Brings the rooms back up by hand, so that the second Escape is tested from there and
        // must reveal the online popup beneath.
        Popups.popup_Rooms!.Show();
        script.Tap(Key.Escape).Wait(2).Play(host);
        Assert.False(Popups.popup_Rooms.parent.activeSelf);
        Assert.True(Popups.popup_Online!.parent.activeSelf);
        host.Seconds(4f);
        Assert.Equal(1000, StatsData.Coins);
    }

    [Fact]
    public void Losing_the_connection_after_the_find_gives_the_fee_back_and_starts_no_match()
    {
        StatsData.Coins = 1000;
        ToRooms();
        Enter(1);
        RunToFound();
        // Room 1 costs 250, so the fee has really been taken before the connection goes; otherwise
        // the refund below would prove nothing.
        Assert.Equal(750, StatsData.Coins);

        Device.internetReachability = NetworkReachability.NotReachable;
        // Outlasts the two-second start delay, so a start that was not called off would have left
        // home by now.
        host.Seconds(3f);

        Assert.False(Matching.parent.activeSelf);
        Assert.Equal(1000, StatsData.Coins);
        Assert.Equal(Info.scene_home, app.GetSceneName());
    }

    [Fact]
    public void Losing_the_connection_during_the_search_closes_the_screen_without_a_fee()
    {
        StatsData.Coins = 1000;
        ToRooms();
        Enter(1);
        host.Seconds(0.35f);
        Device.internetReachability = NetworkReachability.NotReachable;
        // The same wait as after a find, but here no fee was taken and the wallet must simply stay
        // as it was.
        host.Seconds(3f);

        Assert.False(Matching.parent.activeSelf);
        Assert.Equal(1000, StatsData.Coins);
    }

    [Fact]
    public void A_search_of_one_step_shows_one_shuffle_then_the_opposite_seat_on_the_card_in_view()
    {
        ToRooms();
        // Equal bounds force the number of search steps to 1, whatever the random draw.
        Matching.minRange = Matching.maxRange = 1;
        Enter(0);
        Assert.Equal(1, Matching.howMany);
        // The single shuffle has happened: the card shows a question mark and no steps remain, yet
        // the find itself comes only in the next 0.25 s.
        host.Seconds(0.35f);
        Assert.Equal("?", Matching.player2.playerName.text);
        Assert.Equal(0, Matching.howMany);
        host.Seconds(0.25f);

        Assert.Equal(Popup_Opponent.FoundTitle, Matching.title.text);
        // In a two-seat match the opponent is PLAYER_3, although the card that shows it is named
        // player2.
        Assert.Equal(UsersManager.GetInfo_Player(PLAYER_INDEX.PLAYER_3)!.pName, Matching.player2.playerName.text);
    }

    [Fact]
    public void A_roster_of_one_gives_every_opponent_the_same_name_and_face()
    {
        var only = new RosterIdentity("Solo", new Sprite("face_5"));
        UsersManager.usersList = [only];
        ToRooms(PLAYERS_PLAYING.FOUR_PLAYER);
        Enter(0);
        RunToFound();

        foreach (var card in new[] { Matching.player2, Matching.player3, Matching.player4 })
            Assert.Equal(("Solo", "face_5"), (card.playerName.text, card.playerImage.sprite!.name));
        // All three opponents point at entry 0, so a roster smaller than the number of seats
        // repeats entries instead of failing.
        Assert.Equal([0, 0, 0], UsersManager.foundIndex);
    }

    [Fact]
    public void An_empty_roster_finds_the_seats_as_they_were_and_still_starts()
    {
        UsersManager.usersList = [];
        ToRooms();
        Enter(0);
        RunToFound();

        // With nobody to pick, the seat keeps its own name and the index stays at -1, so
        // foundIndex must be checked before it is used to look up the roster.
        Assert.Equal("PLAYER_3", Matching.player2.playerName.text);
        Assert.Equal([-1, -1, -1], UsersManager.foundIndex);
    }

    [Fact]
    public void A_roster_name_with_colour_tags_shows_as_typed()
    {
        UsersManager.usersList = [new RosterIdentity("<color=red>Bo</color>", new Sprite("face_1"))];
        ToRooms();
        Enter(0);
        RunToFound();

        Assert.Equal("<color=red>Bo</color>", Matching.player2.playerName.text);
        // Names are shown with rich text off; with it on, the tags would be read as formatting and
        // only Bo would appear.
        Assert.False(Matching.player2.playerName.richText);
    }
}
