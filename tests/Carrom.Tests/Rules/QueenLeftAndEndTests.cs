/*
 * Checks two later steps of the turn rules on hand-written board counts and seat tallies.
 * TurnRules.QueenLeft decides whether a shot left the queen behind and returns a verdict, or null
 * when there is no penalty. TurnRules.GameOver tells whether the match has ended and why, and
 * ranks the seats it was given. No scene or physics is involved.
 */
using Carrom.Game.Core.Rules;
using static Carrom.Game.Core.CARROM_MODE;
using static Carrom.Game.Core.GAME_TYPE;
using static Carrom.Game.Core.PLAYER_INDEX;
using static Carrom.Tests.Rules.RuleNotation;

namespace Carrom.Tests.Rules;

/// <summary>The queen-left penalty, the end of a match and the ranking of the seats in play.</summary>
public sealed class QueenLeftAndEndTests
{
    // The board as it lies after the shot (total, queen, black, light), what the seat holds after the turn
    // step, the pucks the shot potted, and the verdict: the shot's pucks go back, what was held before stays.
    [Theory]
    [InlineData(FREESTYLE, 1, 1, 0, 0, "B1 B2 Y3", "Y3", true, "B1 B2", "Y3")]
    [InlineData(FREESTYLE, 1, 1, 0, 0, "B1 B2 Y3 Y4", "Y3 Y4", true, "B1 B2", "Y3 Y4")]
    [InlineData(FREESTYLE, 2, 1, 1, 0, "B1 Y3", "Y3", false, "B1 Y3", "")]
    [InlineData(FREESTYLE, 0, 0, 0, 0, "R0 Y3", "R0 Y3", false, "R0 Y3", "")]
    [InlineData(BLACKWHITE, 5, 1, 4, 0, "Y3", "Y3", true, "", "Y3")]
    [InlineData(BLACKWHITE, 3, 1, 0, 2, "B1 B2", "B2", true, "B1", "B2")]
    [InlineData(BLACKWHITE, 4, 1, 2, 1, "Y3", "Y3", false, "Y3", "")]
    [InlineData(BLACKWHITE, 3, 0, 2, 0, "Y3", "Y3", false, "Y3", "")]
    public void Leaving_the_queen_gives_back_only_the_shots_pucks_and_passes_the_turn(CARROM_MODE mode, int total, int red, int black, int white,
        string held, string potted, bool queenLeft, string heldAfter, string givenBack)
    {
        var seat = new SeatTally(PLAYER_1, Pucks(held), OwnColour: Ball_Color.YELLOW);

        // The tally already includes this shot. In the first row only the queen remains, so Y3 is
        // taken out of B1 B2 Y3 and B1 B2 stay. In black and white it is enough that either colour
        // has run out while the queen is on the board: 0 black and 2 light is a penalty even for
        // this seat, whose own colour is yellow. Once the queen is gone there is none.
        var verdict = TurnRules.QueenLeft(mode, new BoardCount(total, red, black, white), new ShotFacts(Pucks(potted)), seat);

        Assert.Equal(queenLeft, verdict is not null);
        // A null verdict means the tally stands as it was and nothing goes back, so the seat
        // itself supplies the expected text.
        Assert.Equal((heldAfter, givenBack), (Text((verdict?.Seat ?? seat).Credited), Text(verdict?.GiveBacks ?? [])));
        if (verdict is null) return;
        Assert.False(verdict.SameTurn);
        Assert.Equal("FOUL:Queen Left!!", Text(verdict.Cheers));
    }

    [Theory]
    [InlineData(CHALLENGE, FREESTYLE, 0, 0, 0, 0, 3, true, GO_REASON.GameComplete, GO_STATUS.WON)]
    [InlineData(CHALLENGE, FREESTYLE, 0, 0, 0, 0, 0, true, GO_REASON.GameComplete, GO_STATUS.WON)]
    [InlineData(CHALLENGE, FREESTYLE, 2, 0, 2, 0, 0, true, GO_REASON.NoLivesLeft, GO_STATUS.LOST)]
    [InlineData(CHALLENGE, FREESTYLE, 2, 0, 2, 0, 1, false, GO_REASON.NONE, GO_STATUS.NONE)]
    [InlineData(LOCAL, FREESTYLE, 0, 0, 0, 0, 0, true, GO_REASON.GameComplete, GO_STATUS.NONE)]
    [InlineData(CPU, FREESTYLE, 1, 1, 0, 0, 0, false, GO_REASON.NONE, GO_STATUS.NONE)]
    [InlineData(ONLINE, BLACKWHITE, 3, 0, 3, 0, 0, true, GO_REASON.GameComplete, GO_STATUS.NONE)]
    [InlineData(LOCAL, BLACKWHITE, 0, 0, 0, 0, 0, true, GO_REASON.GameComplete, GO_STATUS.NONE)]
    [InlineData(LOCAL, BLACKWHITE, 3, 0, 2, 1, 0, false, GO_REASON.NONE, GO_STATUS.NONE)]
    [InlineData(LOCAL, BLACKWHITE, 2, 1, 1, 0, 0, false, GO_REASON.NONE, GO_STATUS.NONE)]
    public void The_match_ends_as_the_rule_table_says(GAME_TYPE type, CARROM_MODE mode, int total, int red, int black, int white,
        int livesLeft, bool over, GO_REASON reason, GO_STATUS status)
    {
        // A cleared board wins a challenge even with no lives left, so clearing counts ahead of
        // running out. Outside a challenge, zero lives end nothing and the status stays NONE. In
        // black and white, 3 black and no light ends the match once the queen is gone, but 1 black
        // and the queen does not.
        var end = TurnRules.GameOver(type, mode, new BoardCount(total, red, black, white), livesLeft, [new SeatTally(PLAYER_1, [])]);

        Assert.Equal((over, reason, status), (end.IsOver, end.Reason, end.Status));
    }

    // Seats in play with what each holds, in seat order; a tie keeps seat order.
    [Theory]
    [InlineData(FREESTYLE, "Y2|B1", "1 3")]
    [InlineData(FREESTYLE, "B1|Y2 R0", "3 1")]
    [InlineData(FREESTYLE, "B1|B2", "1 3")]
    [InlineData(FREESTYLE, "R0|B1 B2", "1 3")]
    [InlineData(BLACKWHITE, "R0|B1 B2", "3 1")]
    [InlineData(FREESTYLE, "|B1||B2", "2 4 1 3")]
    [InlineData(FREESTYLE, "||B1 B2|Y3", "3 4 1 2")]
    public void Seats_in_play_rank_by_points_or_by_pucks_and_a_tie_keeps_seat_order(CARROM_MODE mode, string held, string ranking)
    {
        // Split keeps empty entries, so "|B1||B2" makes four seats, of which the first and third
        // hold nothing.
        var lists = held.Split('|');
        var seats = lists.Select((pucks, k) => new SeatTally(SeatOf(k, lists.Length), Pucks(pucks))).ToList();

        // Freestyle ranks by worth: a yellow beats a black, and the queen alone beats two blacks.
        // Black and white counts pucks, so the same two blacks beat the queen. In "|B1||B2", seats
        // 2 and 4 tie ahead of 1 and 3, giving 2 4 1 3.
        var end = TurnRules.GameOver(LOCAL, mode, new BoardCount(), 0, seats);

        Assert.Equal(ranking, string.Join(" ", end.Ranking.Select(seat => (int)seat)));
    }

    [Fact]
    public void A_two_seat_ranking_holds_only_the_two_seats_in_play()
    {
        // The third seat holds nothing and is still ranked, while seats 2 and 4, which were not
        // passed in, do not appear.
        var end = TurnRules.GameOver(LOCAL, FREESTYLE, new BoardCount(), 0, [new SeatTally(PLAYER_1, Pucks("B1")), new SeatTally(PLAYER_3, [])]);

        Assert.Equal([PLAYER_1, PLAYER_3], end.Ranking);
    }

    // Two seats in play are the two baseline seats; four are all of them.
    static PLAYER_INDEX SeatOf(int k, int count) => count == 2 ? (k == 0 ? PLAYER_1 : PLAYER_3) : (PLAYER_INDEX)(k + 1);
}
