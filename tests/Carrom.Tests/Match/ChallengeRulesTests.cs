/*
 * Plays challenge shots on the board and checks what each one does to lives, streak, targets,
 * cheers and the end of the level. OpenLevel lays out the pucks, the inherited shot helpers play,
 * and the asserts read the seats, the current player and the match result. Lives and streak carry
 * over from shot to shot within a test, so the order of the shots is part of the case.
 */
using Carrom.Game.Match;
using static Carrom.Game.Core.Ball_Color;

namespace Carrom.Tests.Match;

/// <summary>The challenge column of the rule table, played on the real board.</summary>
public sealed class ChallengeRulesTests : MatchSceneTest
{
    /// <summary>
    /// The lives given here are both the starting count and the figure after the slash, as in "4/5"
    /// after one miss. The number of pucks sets the target in the same way.
    /// </summary>
    void OpenLevel(int lives, params (Ball_Color, System.Numerics.Vector3)[] pucks) =>
        Open(GAME_TYPE.CHALLENGE, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, lives, pucks);

    [Fact]
    public void An_empty_shot_costs_a_life_and_the_streak_and_the_seat_shoots_again()
    {
        // The spare puck keeps the first pot from clearing the board, which would win the level
        // before the miss.
        OpenLevel(5, (BLACK, InFrom(2, Lip)), Spare(YELLOW));
        // Builds a streak first; without it, a combo count of 0 after the miss would prove
        // nothing.
        PotFromLip(2);
        Miss();

        var info = Current.playerInfo;
        Assert.Equal(4, Seats.livesLeft);
        Assert.Equal((0, false, false), (info.pCombos, info.pAllCombo, info.pAllLifes));
        Assert.Equal(PLAYER_INDEX.PLAYER_1, Current.playerIndex);
        Assert.Equal("4/5", Seats.challengeTopBar!.livesText!.text);
        Assert.Equal(0f, Current.timeLeft);
    }

    [Fact]
    public void Every_colour_is_credited_and_counted_toward_the_targets()
    {
        // Three pucks make the target 3, and potting two of them gives "2/3". The red one is
        // credited like the black and leaves no cover to play.
        OpenLevel(5, [.. Pair(2, RED, BLACK), Spare(YELLOW)]);
        PotPair(2);

        Assert.Equal([RED, BLACK], Credited(PLAYER_INDEX.PLAYER_1));
        Assert.Equal(2, Current.playerInfo.potsTaken);
        Assert.Equal(5, Seats.livesLeft);
        Assert.Equal("2/3", Seats.challengeTopBar!.targetText!.text);
        Assert.False(Current.isCoverPending);
    }

    [Fact]
    public void A_potted_striker_gives_the_shot_back_costs_a_life_and_does_not_end_the_level_on_the_last_puck()
    {
        // The black is the only puck, so without the striker this shot would win. It has to come
        // back into play and out of the potted list.
        OpenLevel(5, (BLACK, InFrom(2, Lip)));
        PotWithStriker(2);

        Assert.False(Result.isGameOver);
        Assert.Equal(4, Seats.livesLeft);
        Assert.Empty(Current.pucksPotted);
        Assert.True(First(BLACK).isCoinActive);
        Assert.Equal("Striker Potted", Cheers.foulText.text);
        Assert.False(Current.playerInfo.pAllCombo);
    }

    [Fact]
    public void Clearing_the_board_wins_the_level()
    {
        OpenLevel(5, (BLACK, InFrom(2, Lip)));
        PotFromLip(2);

        Assert.True(Result.isGameOver);
        Assert.Equal((GO_REASON.GameComplete, GO_STATUS.WON), (Result.gameOverReason, Result.gameOverStatus));
    }

    [Fact]
    public void Running_out_of_lives_with_pucks_left_loses_it()
    {
        // Two lives separate the steps: the first miss goes from 2 to 1 and play goes on, the
        // second reaches 0 and ends it.
        OpenLevel(2, (BLACK, InFrom(2, Lip)));
        Miss();
        Assert.False(Result.isGameOver);
        Miss();

        Assert.True(Result.isGameOver);
        Assert.Equal((GO_REASON.NoLivesLeft, GO_STATUS.LOST), (Result.gameOverReason, Result.gameOverStatus));
        Assert.Equal("0/2", Seats.challengeTopBar!.livesText!.text);
    }

    [Fact]
    public void Shots_of_one_one_and_two_pucks_cheer_nothing_then_two_then_amazing_and_four()
    {
        // The spare red stays on the table, so the level is still open after four pots.
        OpenLevel(5, [(BLACK, InFrom(0, Lip)), (BLACK, InFrom(1, Lip)), .. Pair(2, YELLOW, YELLOW), Spare(RED)]);
        // The streak counts pucks and not shots: 1, then 2, then 2 + 2 = 4. A streak of one shows
        // no cheer.
        PotFromLip(0);
        Assert.False(Cheers.combo.gameObject.activeSelf);
        Assert.False(Cheers.amazing.activeSelf);

        PotFromLip(1);
        Assert.True(Cheers.combo.gameObject.activeSelf);
        Assert.Equal("2", Cheers.comboText.text);
        Assert.False(Cheers.amazing.activeSelf);

        PotPair(2);
        Assert.True(Cheers.amazing.activeSelf);
        Assert.Equal("4", Cheers.comboText.text);
        Assert.Equal(4, Current.playerInfo.pCombos);
    }

    [Fact]
    public void A_bonus_striker_pocket_earns_a_life_and_lives_never_show_below_zero()
    {
        OpenLevel(5, (BLACK, InFrom(2, Lip)), Spare(YELLOW));
        Seats.livesLeft = 2;
        // SetLives takes a change and not a new value: 2 - 3 would be -1, and is held at 0.
        Seats.SetLives(-3);
        Assert.Equal(0, Seats.livesLeft);
        Assert.Equal("0/5", Seats.challengeTopBar!.livesText!.text);

        // The bonus counts up from the held 0 to 1; from -1 it would only have reached 0.
        Game.extraStrike();
        Assert.Equal("1/5", Seats.challengeTopBar.livesText.text);
    }
}
