/*
 * Tests the table that keeps one match's turns, seats and ranking, without server or physics.
 * Judge decides whether an account's shot request may be played; Play takes a ready-made outcome
 * and moves the match to its next turn or its end. Tables supplies the Ann and Bob table, the
 * outcomes and the start time T0. Times are passed in, so deadlines are tested exactly. Ann sits
 * in seat 0 as PLAYER_1 and Bob in seat 2 as PLAYER_3.
 */
using Carrom.Game.Replay;
using Carrom.Protocol;
using Carrom.Server.Matches;
using static Carrom.Server.Tests.Matches.Tables;

namespace Carrom.Server.Tests.Matches;

public sealed class MatchTableTests
{
    /// <summary>
    /// The shot itself does not matter to these tests, so only the turn number and match id vary.
    /// </summary>
    static ShootRequest Request(int turn, string match = "m1") => new(match, turn, Tables.Shot.ToInput());

    [Fact]
    public void The_first_turn_is_seat_zeros_with_the_turn_time_and_the_time_to_watch()
    {
        var table = AnnAndBob();
        var turn = table.Turn(T0.AddSeconds(1));
        Assert.Equal((1, 0), (turn.TurnNumber, turn.Seat));
        // The turn ends 4 + 25 = 29 seconds after T0, so one second in, 28 are left.
        Assert.Equal(28, turn.SecondsLeft, 3);
        // A shot at exactly the deadline still counts; the theory below has one at 29.01 refused.
        Assert.True(table.Judge("ann", Request(1), T0.AddSeconds(29)).Accepted);
    }

    /// <summary>
    /// It is Ann's first turn in match m1, and each row breaks one thing. An account without a seat
    /// gets the same reason as an unknown match, and a past turn the same as a future one.
    /// </summary>
    [Theory]
    [InlineData("bob", 1, "m1", 1, RejectReasons.NotYourTurn)]
    [InlineData("ann", 2, "m1", 1, RejectReasons.WrongTurn)]
    [InlineData("ann", 0, "m1", 1, RejectReasons.WrongTurn)]
    [InlineData("ann", 1, "m2", 1, RejectReasons.NoMatch)]
    [InlineData("cat", 1, "m1", 1, RejectReasons.NoMatch)]
    [InlineData("ann", 1, "m1", 29.01, RejectReasons.Late)]
    public void A_shot_from_the_wrong_seat_turn_or_match_or_too_late_is_refused(string account, int turn, string match, double atSecond, string reason) =>
        Assert.Equal(reason, AnnAndBob().Judge(account, Request(turn, match), T0.AddSeconds(atSecond)).Reason);

    [Fact]
    public void A_played_shot_opens_the_next_seats_turn_and_a_repeat_of_it_is_no_fault_but_is_not_played_again()
    {
        var table = AnnAndBob();
        var resolved = table.Play(Tables.Shot, Passes(PLAYER_INDEX.PLAYER_3), false, T0.AddSeconds(2));
        Assert.Equal((1, 0), (resolved.TurnNumber, resolved.Seat));
        Assert.Equal(MatchSnapshot.FromJson(resolved.AfterJson).Hash(), resolved.AfterHash);
        // Play moves straight from seat 0 to seat 2, as seat 1 is not taken at this table.
        Assert.Equal((2, 2), (table.TurnNumber, table.Current.Seat));
        // The new deadline counts from the moment of play, 2 + 4 + 25 = 31 seconds after T0, and
        // not from the old deadline.
        Assert.Equal(T0.AddSeconds(2 + 4 + 25), table.Deadline);

        // Ann played turn 1 herself, so sending it again is a harmless repeat; the same request
        // from Bob is a wrong turn.
        Assert.True(table.Judge("ann", Request(1), T0.AddSeconds(3)).Repeat);
        Assert.Equal(RejectReasons.WrongTurn, table.Judge("bob", Request(1), T0.AddSeconds(3)).Reason);
        // With the right turn number, the seat decides: turn 2 is Bob's.
        Assert.Equal(RejectReasons.NotYourTurn, table.Judge("ann", Request(2), T0.AddSeconds(3)).Reason);
        Assert.True(table.Judge("bob", Request(2), T0.AddSeconds(3)).Accepted);
    }

    [Fact]
    public void A_shot_for_a_turn_lost_at_its_deadline_is_late()
    {
        var table = AnnAndBob();
        table.Play(Tables.Shot, Passes(PLAYER_INDEX.PLAYER_3), timedOut: true, T0.AddSeconds(29));
        // Turn 1 is over as in a repeat, but Ann's shot was never played, so she must hear that it
        // came too late.
        Assert.Equal(RejectReasons.Late, table.Judge("ann", Request(1), T0.AddSeconds(30)).Reason);
    }

    [Fact]
    public void A_seat_played_by_the_bot_takes_no_shot_from_its_person()
    {
        var table = AnnAndBob();
        // The turn is still seat 0's; the forfeit alone takes the right to shoot from Ann.
        table.SeatAt(0).Forfeit();
        Assert.Equal(RejectReasons.NotYourTurn, table.Judge("ann", Request(1), T0).Reason);
    }

    [Fact]
    public void After_the_end_every_shot_is_refused_as_over()
    {
        var table = AnnAndBob();
        table.Play(Tables.Shot, Ends(PLAYER_INDEX.PLAYER_3, PLAYER_INDEX.PLAYER_1), false, T0);
        Assert.True(table.IsOver);
        // Being over comes before any question of seat or turn.
        Assert.Equal(RejectReasons.Over, table.Judge("bob", Request(2), T0).Reason);
    }

    [Fact]
    public void The_ranking_follows_the_rules_and_puts_a_forfeit_last_so_it_never_wins()
    {
        var table = AnnAndBob();
        // Ends lists the players in finishing order, here Ann first.
        var end = Ends(PLAYER_INDEX.PLAYER_1, PLAYER_INDEX.PLAYER_3).End;
        Assert.Equal([0, 2], table.Ranking(end));
        Assert.Equal("ann", table.Winner(table.Ranking(end))!.AccountId);

        // The rules' result is unchanged, but the forfeit moves Ann behind Bob, and the prize goes
        // with the new order.
        table.SeatAt(0).Forfeit();
        Assert.Equal([2, 0], table.Ranking(end));
        Assert.Equal("bob", table.Winner(table.Ranking(end))!.AccountId);
        // Seats the rules left out still rank, after those they ranked.
        Assert.Equal([2, 0], table.Ranking(Ends(PLAYER_INDEX.PLAYER_3).End));
    }

    [Fact]
    public void A_bot_that_finishes_first_wins_no_prize()
    {
        // A seat without an account is a bot from the start.
        var table = new MatchTable("m1", Room, [new MatchSeat(0, "ann", "Ann", 0), new MatchSeat(2, null, "Bot", 1)],
            Turn(PLAYER_INDEX.PLAYER_1), Timings, T0);
        // The winner is null when a bot ranks first; the prize does not pass to the next person.
        Assert.Null(table.Winner(table.Ranking(Ends(PLAYER_INDEX.PLAYER_3, PLAYER_INDEX.PLAYER_1).End)));
        Assert.True(table.SeatAt(2).PlayedByBot);
        // Seats is indexed by position and SeatAt takes the seat number, so both lines look at the
        // bot in seat 2.
        Assert.True(table.Seats[1].Info.IsBot);
    }

    [Fact]
    public void A_dropped_seat_waits_for_its_person_and_a_forfeited_one_stays_the_bots()
    {
        var seat = new MatchSeat(0, "ann", "Ann", 0);
        seat.Dropped(T0.AddSeconds(60));
        Assert.Equal(SeatConnection.Reconnecting, seat.State);
        Assert.False(seat.PlayedByBot);
        // Returned is true only when it ends a wait; the second call finds the person already back
        // and changes nothing.
        Assert.True(seat.Returned());
        Assert.False(seat.Returned());

        seat.Dropped(T0.AddSeconds(60));
        // Forfeiting during the wait is final: a later return is refused and the bot keeps the
        // seat.
        seat.Forfeit();
        Assert.False(seat.Returned());
        Assert.Equal(SeatConnection.Bot, seat.State);
        Assert.False(seat.Contending);
    }
}
