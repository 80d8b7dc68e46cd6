/*
 * Drives whole turns on a small board and reads the outcome from the seats, the info cards and the
 * turn banner. A miss or a run-out clock hands the turn on, while a pot keeps it, so the sequence
 * of helper calls decides whose clock or hearts are touched next. In a two-seat match PLAYER_1 and
 * PLAYER_3 alternate, and a second time-out for one seat therefore needs two calls.
 */
using Carrom.Game.App.Feedback;
using Carrom.Game.Match;
using static Carrom.Game.Core.Ball_Color;
using static Carrom.Game.Core.PLAYER_INDEX;

namespace Carrom.Tests.Match;

/// <summary>Seat rotation, the camera's lean, the turn timer with its ring, and the hearts a time-out costs.</summary>
public sealed class SeatsAndTimerTests : MatchSceneTest
{
    /// <summary>
    /// Horizontal position of the camera's holder: 0 for PLAYER_1 and PLAYER_3, 1 for PLAYER_2 and
    /// -1 for PLAYER_4.
    /// </summary>
    static float CameraX => Seats.cameraBound!.transform.position.X;

    [Fact]
    public void Four_seats_take_turns_across_the_board_first_then_at_the_sides()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER, 0, Spare(BLACK), Spare(YELLOW, 2f));
        // Starts with the opening seat, so four misses give five entries and the last one shows
        // the order wrapping round to PLAYER_1.
        var seen = new List<(PLAYER_INDEX, float)> { (Current.playerIndex, CameraX) };
        for (var shot = 0; shot < 4; shot++)
        {
            Miss();
            seen.Add((Current.playerIndex, CameraX));
        }

        Assert.Equal([(PLAYER_1, 0f), (PLAYER_3, 0f), (PLAYER_2, 1f), (PLAYER_4, -1f), (PLAYER_1, 0f)], seen);
        Assert.All(Seats.playersList.Where(s => s != Current), s => Assert.False(s.gameObject.activeSelf));
    }

    [Theory]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, 25f)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, 20f)]
    public void A_seat_that_keeps_the_turn_gets_the_whole_turn_time_again(PLAYERS_PLAYING seats, float turnTime)
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, seats, 0, (BLACK, InFrom(2, Lip)), Spare(YELLOW));
        // Four seats open on the teams card, which holds the clock until it is clicked away.
        TeamsCard.Instance!.Close();
        host.Seconds(5f);
        // Proves that the clock has run down before the pot, since otherwise a full clock
        // afterwards would show nothing about a reset. The margin is one second: 5 s have passed
        // and more than 4 must be gone.
        Assert.True(Current.timeLeft < turnTime - 4f);

        PotFromLip(2);
        Assert.Equal(PLAYER_1, Current.playerIndex);
        // The new turn may already have lost a frame or so, hence the 0.05 s allowance below the
        // full time.
        Assert.InRange(Current.timeLeft, turnTime - 0.05f, turnTime);
        Assert.Equal(1f, Current.infoCard!.timerOverlay!.fillAmount, 0.01f);
        // The ring shows the share of the turn that is left: after 12.5 s of 25, or 10 s of 20, it
        // stands at 0.5.
        host.Seconds(turnTime / 2);
        Assert.Equal(0.5f, Current.infoCard.timerOverlay.fillAmount, 0.01f);
    }

    [Fact]
    public void The_third_time_out_returns_every_credited_puck_and_a_fourth_costs_only_the_turn()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, [.. Pair(2, BLACK, YELLOW), Spare(RED), Spare(BLACK, 2f)]);
        var me = Seat(PLAYER_1);
        var hearts = me.infoCard!.lifeHandler!;
        // Potting two pucks keeps the turn with PLAYER_1 and gives the third time-out something to
        // return.
        PotPair(2);
        Assert.Equal(2, me.pucksPotted.Count);

        TimeOut();
        Assert.Equal(PLAYER_3, Current.playerIndex);
        Assert.Equal((2, false, true, true), (hearts.lifeLeft, hearts.life3.activeSelf, hearts.life2.activeSelf, hearts.life1.activeSelf));
        // This one runs out PLAYER_3's clock and the next one PLAYER_1's, so only one more of the
        // watched hearts goes: from 2 to 1.
        TimeOut();
        TimeOut();
        Assert.Equal((1, false, false, true), (hearts.lifeLeft, hearts.life3.activeSelf, hearts.life2.activeSelf, hearts.life1.activeSelf));
        Assert.Equal(2, me.pucksPotted.Count);
        // Again the opponent first, then PLAYER_1, whose third time-out takes the last heart and
        // puts both pucks back on the board.
        TimeOut();
        TimeOut();

        Assert.Equal(0, hearts.lifeLeft);
        Assert.False(hearts.life1.activeSelf);
        Assert.Empty(me.pucksPotted);
        Assert.True(First(BLACK).isCoinActive);
        Assert.True(First(YELLOW).isCoinActive);
        Assert.Equal("0 pts", me.infoCard.scoreValue!.text);

        // PLAYER_3 times out here and hands the turn back, so the call after it is PLAYER_1's
        // fourth.
        TimeOut();
        Assert.Equal(PLAYER_1, Current.playerIndex);
        TimeOut();
        Assert.Equal(PLAYER_3, Current.playerIndex);
        // The count goes below zero on the fourth time-out, so code that reads lifeLeft must not
        // take 0 as its lowest value.
        Assert.Equal(-1, hearts.lifeLeft);
        Assert.Equal((HEART_LOST_REASON.TimeUp, HEART_LOST_REASON.TimeUp, HEART_LOST_REASON.TimeUp), (hearts.reason1, hearts.reason2, hearts.reason3));
    }

    static TurnBanner Banner => TurnBanner.Instance!;

    /// <summary>
    /// Reads what a player can see: a hidden heading or note gives null even if its label still
    /// holds old text, and a hidden background gives null for both.
    /// </summary>
    static (string?, string?) BannerShows() => Banner.bg.gameObject.activeSelf
        ? (Banner.heading.gameObject.activeSelf ? Banner.heading.text : null, Banner.note.gameObject.activeSelf ? Banner.note.text : null)
        : (null, null);

    [Fact]
    public void In_pass_and_play_each_turn_change_names_the_seat_and_a_kept_turn_shows_nothing()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER, 0, (BLACK, InFrom(2, Lip)), Spare(YELLOW));
        PotFromLip(2);
        // The pot kept the turn with the same seat, so there is no change to announce.
        Assert.Equal((null, null), BannerShows());

        var seen = new List<(string?, string?)>();
        for (var shot = 0; shot < 4; shot++)
        {
            Miss();
            seen.Add(BannerShows());
        }

        // The banner numbers seats by order of play, not by PLAYER_INDEX: the second to play is
        // PLAYER_3, yet it is announced as Player 2.
        Assert.Equal([("Player 2's turn", null), ("Player 3's turn", null), ("Player 4's turn", null), ("Player 1's turn", null)], seen);
        host.Seconds(TurnBanner.ShowTime + 0.1f);
        Assert.Equal((null, null), BannerShows());
    }

    [Theory]
    [InlineData(GAME_TYPE.LOCAL, "Player 2's turn")]
    [InlineData(GAME_TYPE.CPU, null)]
    public void A_time_out_says_what_a_heart_is_the_first_time_and_that_the_pucks_went_back_the_third(GAME_TYPE type, string? turn)
    {
        Open(type, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0,
            [Spare(BLACK), Spare(BLACK, 2f), Spare(BLACK, -2f), Spare(YELLOW, 4f), Spare(YELLOW, -4f)]);
        var notes = new List<(string?, string?)>();
        for (var mine = 0; mine < 3; mine++)
        {
            // The same seat in each round, because the loop does not go on until the turn has come
            // back to it.
            var me = Current;
            Assert.True(host.RunUntil(() => Current != me, 30f), "the clock never ran out");
            // Read as soon as the turn has changed, while the banner is still up.
            notes.Add(BannerShows());
            // The computer takes a real turn instead of timing out. Game over also ends the wait,
            // so a finished match fails at once and not after 60 s.
            if (type == GAME_TYPE.LOCAL) TimeOut();
            else Assert.True(host.RunUntil(() => Current == me && Shootable() || Result.isGameOver, 60f) && !Result.isGameOver, "the computer never handed the turn back");
        }

        // The second heart has no note of its own. Against the computer the heading is missing
        // too, so that round shows nothing at all.
        Assert.Equal([(turn, TurnNotice.FirstHeart), (turn, null), (turn, TurnNotice.PucksBack)], notes);
    }

    [Fact]
    public void A_time_out_with_a_waiting_queen_puts_the_queen_back()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, (RED, InFrom(2, Lip)), Spare(YELLOW));
        PotFromLip(2);
        // Potting the red puck keeps the turn but leaves the queen uncovered, so the time-out
        // below falls on the seat that owes the cover.
        Assert.True(Seat(PLAYER_1).isCoverPending);

        TimeOut();
        Assert.False(Seat(PLAYER_1).isCoverPending);
        Assert.True(First(RED).isCoinActive);
    }

    [Fact]
    public void A_challenge_has_no_timer_and_never_passes_the_turn()
    {
        Open(GAME_TYPE.CHALLENGE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 5, Spare(BLACK));
        // Longer than the 25 s turn of a two-seat match, so a running clock would have passed the
        // turn by now.
        host.Seconds(40f);
        Miss();

        Assert.Equal(PLAYER_1, Current.playerIndex);
        Assert.False(Current.isTimerActive);
        // Opened with 5 lives: the long wait cost none and the miss cost one.
        Assert.Equal(4, Seats.livesLeft);
    }
}
