/*
 * Plays two-seat matches, PLAYER_1 against PLAYER_3, with pucks set on pocket lips so that chosen
 * ones drop in a known order. Each helper shot runs until the turn is resolved, and the tests then
 * read credits, turn, foul text and result. The red puck is the queen: once potted it waits,
 * marked by isCoverPending, until the same seat pots a puck of its own, and otherwise returns to
 * the board. Spare pucks keep a match or a colour from finishing early. Shots belong to whichever
 * seat is current, so their order matters.
 */
using Carrom.Game.Match;
using static Carrom.Game.Core.Ball_Color;
using static Carrom.Game.Core.PLAYER_INDEX;

namespace Carrom.Tests.Match;

/// <summary>The freestyle and black-and-white columns of the rule table, two seats, played on the real board.</summary>
public sealed class MultiSeatRulesTests : MatchSceneTest
{
    void OpenMatch(CARROM_MODE mode, params (Ball_Color, System.Numerics.Vector3)[] pucks) =>
        Open(GAME_TYPE.LOCAL, mode, PLAYERS_PLAYING.TWO_PLAYER, 0, pucks);

    [Theory]
    [InlineData(CARROM_MODE.FREESTYLE)]
    [InlineData(CARROM_MODE.BLACKWHITE)]
    public void An_empty_shot_passes_the_turn_gives_a_waiting_queen_back_and_clears_the_streak(CARROM_MODE mode)
    {
        OpenMatch(mode, (RED, InFrom(2, Lip)), Spare(YELLOW), Spare(BLACK, 2f));
        // The queen alone keeps the turn but is not credited yet, which sets up the waiting state
        // that the miss then undoes.
        PotFromLip(2);
        Assert.Equal(PLAYER_1, Current.playerIndex);
        Assert.True(Seat(PLAYER_1).isCoverPending);
        Assert.Empty(Seat(PLAYER_1).pucksPotted);

        Miss();
        Assert.Equal(PLAYER_3, Current.playerIndex);
        Assert.False(Seat(PLAYER_1).isCoverPending);
        Assert.True(First(RED).isCoinActive);
        Assert.Equal((0, false), (Seat(PLAYER_1).playerInfo.pCombos, Seat(PLAYER_1).playerInfo.pAllCombo));
    }

    /// <summary>
    /// Order within the shot decides. With red first, the yellow that follows covers it and both
    /// are credited; with yellow first, nothing follows the queen, so it waits for a later shot.
    /// </summary>
    [Theory]
    [InlineData(CARROM_MODE.FREESTYLE, RED, YELLOW, new[] { RED, YELLOW }, false)]
    [InlineData(CARROM_MODE.FREESTYLE, YELLOW, RED, new[] { YELLOW }, true)]
    [InlineData(CARROM_MODE.BLACKWHITE, RED, YELLOW, new[] { RED, YELLOW }, false)]
    [InlineData(CARROM_MODE.BLACKWHITE, YELLOW, RED, new[] { YELLOW }, true)]
    public void The_queen_waits_for_a_later_pot_of_the_same_seat(CARROM_MODE mode, Ball_Color first, Ball_Color second,
        Ball_Color[] credited, bool queenWaits)
    {
        OpenMatch(mode, [.. Pair(2, first, second), Spare(YELLOW), Spare(BLACK, 2f)]);
        PotPair(2);

        Assert.Equal(PLAYER_1, Current.playerIndex);
        Assert.Equal(credited, Credited(PLAYER_1));
        Assert.Equal(queenWaits, Seat(PLAYER_1).isCoverPending);
        // Both drops count as pots taken, even while the queen is uncredited.
        Assert.Equal(2, Seat(PLAYER_1).playerInfo.potsTaken);
    }

    [Fact]
    public void A_waiting_queen_is_credited_before_the_next_own_puck()
    {
        OpenMatch(CARROM_MODE.FREESTYLE, (RED, InFrom(2, Lip)), (BLACK, InFrom(0, Lip)), Spare(YELLOW));
        PotFromLip(2);
        PotFromLip(0);

        Assert.Equal([RED, BLACK], Credited(PLAYER_1));
        Assert.False(Seat(PLAYER_1).isCoverPending);
        // The queen brings 50 and the black puck 10; two blacks alone score 20 in the queen-left
        // test below.
        Assert.Equal(60, Seat(PLAYER_1).myScore);
        Assert.Equal("60 pts", Seat(PLAYER_1).infoCard!.scoreValue!.text);
    }

    [Fact]
    public void In_black_and_white_an_opponents_puck_goes_back_and_passes_the_turn()
    {
        // PLAYER_1 plays the yellow pucks in this mode, so black belongs to the opponent.
        OpenMatch(CARROM_MODE.BLACKWHITE, (BLACK, InFrom(2, Lip)), Spare(YELLOW), Spare(BLACK, 2f));
        PotFromLip(2);

        Assert.Equal(PLAYER_3, Current.playerIndex);
        Assert.Empty(Seat(PLAYER_1).pucksPotted);
        Assert.True(First(BLACK).isCoinActive);
    }

    [Fact]
    public void An_own_puck_credits_a_waiting_queen_even_when_the_same_shot_then_pots_an_opponents_puck()
    {
        // The yellow puck is in front and drops first, so it covers the queen before the black one
        // spoils the shot.
        OpenMatch(CARROM_MODE.BLACKWHITE, [(RED, InFrom(0, Lip)), .. Pair(2, YELLOW, BLACK), Spare(YELLOW), Spare(BLACK, 2f)]);
        PotFromLip(0);
        Assert.True(Seat(PLAYER_1).isCoverPending);
        PotPair(2);

        // The foul takes back only the black puck; credits made earlier in the same shot stand,
        // though the turn passes.
        Assert.Equal([RED, YELLOW], Credited(PLAYER_1));
        Assert.False(Seat(PLAYER_1).isCoverPending);
        Assert.Equal(PLAYER_3, Current.playerIndex);
        Assert.True(First(BLACK).isCoinActive);
        // The queen is left out of the puck count and shown by its own marker, so two credited
        // pucks read as 1.
        Assert.Equal("1", Seat(PLAYER_1).infoCard!.puckValue!.text);
        Assert.True(Seat(PLAYER_1).infoCard!.queenHolder!.activeSelf);
    }

    [Fact]
    public void A_potted_striker_gives_back_the_shot_the_waiting_queen_and_the_last_credited_puck()
    {
        // The three shots build up everything a foul can take: two credited yellows, then a
        // waiting queen, then a black puck potted together with the striker.
        OpenMatch(CARROM_MODE.FREESTYLE,
            [.. Pair(0, YELLOW, YELLOW), (RED, InFrom(1, Lip)), (BLACK, InFrom(2, Lip)), Spare(BLACK, 2f)]);
        PotPair(0);
        PotFromLip(1);
        Assert.True(Seat(PLAYER_1).isCoverPending);
        PotWithStriker(2);

        Assert.Equal(PLAYER_3, Current.playerIndex);
        // One of the two yellows is given up as the penalty, besides the black puck and the queen.
        Assert.Equal([YELLOW], Credited(PLAYER_1));
        Assert.False(Seat(PLAYER_1).isCoverPending);
        Assert.True(First(RED).isCoinActive);
        Assert.True(First(BLACK).isCoinActive);
        Assert.Equal("Striker Potted", Cheers.foulText.text);
    }

    [Fact]
    public void A_seat_holding_a_single_puck_keeps_it_when_it_pots_the_striker()
    {
        OpenMatch(CARROM_MODE.FREESTYLE, (BLACK, InFrom(0, Lip)), Spare(YELLOW), Spare(BLACK, 2f));
        PotFromLip(0);
        // Pocket 2 is empty, so only the striker drops. With a single credited puck there is no
        // penalty puck to give, but the turn still passes.
        PotStriker(2);

        Assert.Equal([BLACK], Credited(PLAYER_1));
        Assert.Equal(PLAYER_3, Current.playerIndex);
    }

    [Fact]
    public void In_freestyle_potting_the_last_puck_beside_the_queen_is_queen_left()
    {
        // After both blacks are potted, the yellow is the last puck apart from the queen, which
        // stays out of the way in the spare spot.
        OpenMatch(CARROM_MODE.FREESTYLE, [.. Pair(0, BLACK, BLACK), (YELLOW, InFrom(2, Lip)), Spare(RED)]);
        PotPair(0);
        PotFromLip(2);

        Assert.False(Result.isGameOver);
        Assert.Equal(PLAYER_3, Current.playerIndex);
        Assert.Equal("Queen Left!!", Cheers.foulText.text);
        // The shot's puck is back on the board and no longer the seat's; what the seat held before stays.
        Assert.True(First(YELLOW).isCoinActive);
        Assert.Equal([BLACK, BLACK], Credited(PLAYER_1));
        Assert.DoesNotContain(Handler.coinPatternManager.coins, p => p.ballColor == BLACK && p.isCoinActive);
        // Two blacks at 10 each: the returned yellow no longer adds to the score.
        Assert.Equal(20, Seat(PLAYER_1).myScore);
    }

    [Fact]
    public void In_black_and_white_finishing_a_colour_with_the_queen_on_the_board_is_queen_left()
    {
        // The yellow is the only puck of PLAYER_1's colour. A black one remains, so in this mode
        // finishing one colour is enough to trigger the foul.
        OpenMatch(CARROM_MODE.BLACKWHITE, (YELLOW, InFrom(2, Lip)), Spare(RED), Spare(BLACK, 2f));
        PotFromLip(2);

        Assert.Equal("Queen Left!!", Cheers.foulText.text);
        Assert.Equal(PLAYER_3, Current.playerIndex);
        Assert.True(First(YELLOW).isCoinActive);
    }

    [Theory]
    [InlineData(CARROM_MODE.FREESTYLE)]
    [InlineData(CARROM_MODE.BLACKWHITE)]
    public void The_match_ends_when_the_board_is_finished(CARROM_MODE mode)
    {
        // Black and white ends once the queen and one colour are gone; freestyle needs an empty board.
        OpenMatch(mode, (RED, InFrom(2, Lip)), (YELLOW, InFrom(0, Lip)));
        // The queen has to go first: potting the yellow while the red is still on the board would
        // be queen left instead of the end.
        PotFromLip(2);
        PotFromLip(0);

        Assert.True(Result.isGameOver);
        Assert.Equal(GO_REASON.GameComplete, Result.gameOverReason);
        Assert.Equal(GO_STATUS.NONE, Result.gameOverStatus);
        Assert.Equal((PLAYER_1, PLAYER_3), (Result.firstPlayer, Result.secondPlayer));
    }

    [Fact]
    public void A_two_seat_result_lists_only_the_two_seats_in_play_even_when_the_opponent_scored_nothing()
    {
        OpenMatch(CARROM_MODE.FREESTYLE, (BLACK, InFrom(0, Lip)));
        PotFromLip(0);

        // The scene has four seats, so the results must leave out the two that are not playing
        // while keeping PLAYER_3 with no score.
        Assert.Equal([PLAYER_1, PLAYER_3], Handler.resultsList.Select(s => s.playerIndex));
        Assert.Equal((PLAYER_1, PLAYER_3, PLAYER_INDEX.NONE), (Result.firstPlayer, Result.secondPlayer, Result.thirdPlayer));
        var popup = Game.popupGameOver!;
        Assert.Equal((PLAYER_1, PLAYER_3), (popup.first.playerIndex, popup.second.playerIndex));
        Assert.False(popup.thrid.gameObject.activeSelf);
    }

    [Fact]
    public void Equal_scores_place_the_lower_seat_first()
    {
        // PLAYER_1 misses, PLAYER_3 pots one and then misses, and PLAYER_1 pots the last. Both
        // hold one black puck, and PLAYER_3 scored first, so placing PLAYER_1 first cannot come
        // from scoring order.
        OpenMatch(CARROM_MODE.FREESTYLE, (BLACK, InFrom(0, Lip)), (BLACK, InFrom(1, Lip)));
        Miss();
        PotFromLip(1);
        Miss();
        PotFromLip(0);

        Assert.Equal([BLACK], Credited(PLAYER_1));
        Assert.Equal([BLACK], Credited(PLAYER_3));
        Assert.Equal((PLAYER_1, PLAYER_3), (Result.firstPlayer, Result.secondPlayer));
    }
}
