using Carrom.Game.Core.Rules;
using static Carrom.Game.Core.CARROM_MODE;
using static Carrom.Tests.Rules.RuleNotation;

namespace Carrom.Tests.Rules;

/// <summary>A multi-seat shot: what is credited, what goes back, who shoots next, and the cheers.</summary>
public sealed class ClassicRulesTests
{
    // Own colour: the seat's colour in black and white. Then what the seat held, what the shot potted (and
    // whether the striker followed), and the verdict.
    [Theory]
    // Nothing potted: the turn passes, a waiting queen goes back, a life and the streak go.
    [InlineData(FREESTYLE, 'B', "B3", "R0", "", false, "B3", "", "R0", false, "")]
    [InlineData(BLACKWHITE, 'B', "B3", "R0", "", false, "B3", "", "R0", false, "")]
    // Only creditable pucks: credited, the seat shoots again, two at once cheer.
    [InlineData(FREESTYLE, 'B', "", "", "B1 Y2", false, "B1 Y2", "", "", true, "AMAZING:AMAZING; COMBO:2")]
    [InlineData(BLACKWHITE, 'Y', "", "", "Y2", false, "Y2", "", "", true, "")]
    // Black and white: an opponent's puck goes back; the own puck is still credited; the turn passes and a waiting queen goes back.
    [InlineData(BLACKWHITE, 'B', "", "R0", "B1 Y2", false, "R0 B1", "", "Y2", false, "")]
    [InlineData(BLACKWHITE, 'B', "", "", "Y2", false, "", "", "Y2", false, "")]
    [InlineData(BLACKWHITE, 'B', "", "R0", "Y2", false, "", "", "Y2 R0", false, "")]
    // The queen waits for a cover: queen then own puck credits both, own puck then queen leaves the queen waiting.
    [InlineData(FREESTYLE, 'B', "", "", "R0 Y2", false, "R0 Y2", "", "", true, "AMAZING:AMAZING; COMBO:2")]
    [InlineData(FREESTYLE, 'B', "", "", "Y2 R0", false, "Y2", "R0", "", true, "AMAZING:AMAZING; COMBO:2")]
    [InlineData(BLACKWHITE, 'Y', "", "", "R0", false, "", "R0", "", true, "")]
    [InlineData(FREESTYLE, 'B', "B3", "R0", "B1", false, "B3 R0 B1", "", "", true, "")]
    // An own puck covers a waiting queen even when the same shot then pots an opponent's puck.
    [InlineData(BLACKWHITE, 'Y', "", "R0", "Y1 B2", false, "R0 Y1", "", "B2", false, "")]
    // The striker potted: the shot and a waiting queen go back, and the last credited puck of two or more.
    [InlineData(FREESTYLE, 'B', "Y3 Y4", "R0", "B1", true, "Y3", "", "B1 R0 Y4", false, "FOUL:Striker Potted")]
    [InlineData(BLACKWHITE, 'B', "B3 B4", "", "B1", true, "B3", "", "B1 B4", false, "FOUL:Striker Potted")]
    [InlineData(FREESTYLE, 'B', "B3", "", "", true, "B3", "", "", false, "FOUL:Striker Potted")]
    [InlineData(FREESTYLE, 'B', "", "", "", true, "", "", "", false, "FOUL:Striker Potted")]
    public void A_shot_is_credited_given_back_and_passed_as_the_rule_table_says(CARROM_MODE mode, char own, string held, string waiting,
        string potted, bool striker, string heldAfter, string waitingAfter, string givenBack, bool sameTurn, string cheers)
    {
        var seat = new SeatTally(PLAYER_INDEX.PLAYER_1, Pucks(held), Queen(waiting), Colour(own));

        var verdict = TurnRules.Classic(mode, new ShotFacts(Pucks(potted), striker), seat);

        Assert.Equal((heldAfter, waitingAfter, givenBack, sameTurn, cheers),
            (Text(verdict.Seat.Credited), Text(verdict.Seat.PendingQueen), Text(verdict.GiveBacks), verdict.SameTurn, Text(verdict.Cheers)));
    }

    [Theory]
    [InlineData("B1", false, true, 3, 0, 6)]
    [InlineData("B1 B3", false, true, 4, 0, 7)]
    [InlineData("", false, false, 0, -1, 5)]
    [InlineData("B1", true, false, 0, 0, 5)]
    [InlineData("B1 Y2", false, false, 0, -1, 5)]
    public void A_scoring_shot_grows_the_streak_and_any_other_clears_it(string potted, bool striker, bool streakKept,
        int combosAfter, int livesChange, int potsAfter)
    {
        var seat = new SeatTally(PLAYER_INDEX.PLAYER_1, [], OwnColour: Ball_Color.BLACK, Combos: 2, PotsTaken: 5);

        var verdict = TurnRules.Classic(BLACKWHITE, new ShotFacts(Pucks(potted), striker), seat);

        Assert.Equal((streakKept, streakKept, combosAfter, livesChange, potsAfter),
            (verdict.Seat.AllCombo, verdict.Seat.AllLives, verdict.Seat.Combos, verdict.LivesChange, verdict.Seat.PotsTaken));
    }

    // Hearts before the time-out, then the verdict: the third time-out takes back every credited puck,
    // a fourth costs only the turn (and a heart no card shows), a seat without a card keeps no hearts.
    [Theory]
    [InlineData(3, 2, 1, "B1 B2", "R0")]
    [InlineData(2, 1, 1, "B1 B2", "R0")]
    [InlineData(1, 0, 1, "", "B1 B2 R0")]
    [InlineData(0, -1, 1, "B1 B2", "R0")]
    [InlineData(null, null, 0, "B1 B2", "R0")]
    public void A_time_out_costs_a_heart_and_the_last_heart_the_credited_pucks(int? hearts, int? heartsAfter, int lost,
        string heldAfter, string givenBack)
    {
        var seat = new SeatTally(PLAYER_INDEX.PLAYER_3, Pucks("B1 B2"), Queen("R0"), HeartsLeft: hearts);

        var verdict = TurnRules.Classic(FREESTYLE, ShotFacts.TimeOut, seat);

        Assert.Equal((heartsAfter, lost, heldAfter, givenBack, false),
            (verdict.Seat.HeartsLeft, verdict.HeartsLost, Text(verdict.Seat.Credited), Text(verdict.GiveBacks), verdict.SameTurn));
    }

    [Fact]
    public void A_puck_that_fell_while_the_clock_ran_out_is_given_back_and_the_turn_passes()
    {
        var seat = new SeatTally(PLAYER_INDEX.PLAYER_1, Pucks("B1"), HeartsLeft: 3);

        var verdict = TurnRules.Classic(FREESTYLE, new ShotFacts(Pucks("Y4"), TimedOut: true), seat);

        Assert.Equal((false, "B1", "Y4", 2), (verdict.SameTurn, Text(verdict.Seat.Credited), Text(verdict.GiveBacks), verdict.Seat.HeartsLeft));
    }
}
