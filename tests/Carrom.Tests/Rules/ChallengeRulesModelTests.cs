/*
 * Checks TurnRules.Challenge, which takes the facts of one shot and the seat's tally and returns a
 * verdict with a new tally. The first test runs single shots against a seat already holding B3;
 * the second passes each verdict's tally into the next shot, so that the streak builds up. Pucks
 * and cheers are written and compared in the RuleNotation text form.
 */
using Carrom.Game.Core.Rules;
using static Carrom.Tests.Rules.RuleNotation;

namespace Carrom.Tests.Rules;

/// <summary>A challenge shot: every colour scores, a miss or a potted striker costs a life, the seat always shoots again.</summary>
public sealed class ChallengeRulesModelTests
{
    /// <summary>
    /// With the striker potted, only the shot's own pucks go back, and B3 stays credited in each
    /// row.
    /// </summary>
    [Theory]
    [InlineData("", false, "B3", "", -1, false, "")]
    [InlineData("R0 B1", false, "B3 R0 B1", "", 0, true, "AMAZING:AMAZING; COMBO:2")]
    [InlineData("Y2", false, "B3 Y2", "", 0, true, "")]
    [InlineData("B1", true, "B3", "B1", -1, false, "FOUL:Striker Potted")]
    [InlineData("", true, "B3", "", -1, false, "FOUL:Striker Potted")]
    public void A_challenge_shot_follows_the_rule_table(string potted, bool striker, string heldAfter, string givenBack,
        int livesChange, bool streakKept, string cheers)
    {
        var seat = new SeatTally(PLAYER_INDEX.PLAYER_1, Pucks("B3"));

        var verdict = TurnRules.Challenge(new ShotFacts(Pucks(potted), striker), seat);

        Assert.Equal((heldAfter, givenBack, livesChange, true, streakKept, cheers),
            (Text(verdict.Seat.Credited), Text(verdict.GiveBacks), verdict.LivesChange, verdict.SameTurn, verdict.Seat.AllCombo, Text(verdict.Cheers)));
        Assert.Equal(streakKept, verdict.Seat.AllLives);
    }

    [Fact]
    public void Shots_of_one_one_and_two_pucks_cheer_nothing_then_two_then_amazing_and_four()
    {
        var seat = new SeatTally(PLAYER_INDEX.PLAYER_1, []);
        var cheers = new List<string>();
        foreach (var shot in new[] { "B1", "B2", "Y3 Y4" })
        {
            var verdict = TurnRules.Challenge(new ShotFacts(Pucks(shot)), seat);
            cheers.Add(Text(verdict.Cheers));
            seat = verdict.Seat;
        }

        // The streak counts pucks, not shots: 1, then 2, then 2 + 2 = 4. A count of 1 brings no
        // cheer, and AMAZING comes from two pucks in a single shot.
        Assert.Equal(["", "COMBO:2", "AMAZING:AMAZING; COMBO:4"], cheers);
        Assert.Equal((4, 4, true), (seat.Combos, seat.PotsTaken, seat.AllCombo));
    }
}
