/*
 * Checks the experience points of a finished match as plain arithmetic, with no scene or stored
 * state. Each test builds a result and a player through the two helpers and hands them to
 * ExperienceTally.Compute with the level played and the newest open level.
 */
using Carrom.Game.Match;

namespace Carrom.Tests.Match;

public sealed class MatchEndExperienceTests
{
    /// <summary>
    /// Everything defaults to zero or false, so a test names only what should change the sum. With
    /// no fouls given, the no-foul bonus applies.
    /// </summary>
    static PlayerInfo Player(int strikerPots = 0, int fouls = 0, int combos = 0, int revives = 0, bool allCombo = false) =>
        new(PLAYER_INDEX.PLAYER_1) { pStrikerPots = strikerPots, pFoul = fouls, pCombos = combos, pReviveCounter = revives, pAllCombo = allCombo };

    static GameOverHandler Result(GO_STATUS status = GO_STATUS.NONE, PLAYER_INDEX first = PLAYER_INDEX.NONE) =>
        new() { gameOverStatus = status, firstPlayer = first };

    [Fact]
    public void A_clean_won_level_adds_every_bonus()
    {
        // won 20 + no foul 4 + 3 combos of 5 + all combo 20
        var xp = ExperienceTally.Compute(GAME_TYPE.CHALLENGE, Result(GO_STATUS.WON), Player(combos: 3, allCombo: true), levelPlaying: 5, levelOn: 5);
        Assert.Equal(59, xp);
    }

    [Fact]
    public void A_lost_level_with_striker_pots_fouls_and_revives_goes_negative()
    {
        // lost −5 + 2 striker pots of −4 + 1 revive of −8; a foul removes the no-foul bonus
        var xp = ExperienceTally.Compute(GAME_TYPE.CHALLENGE, Result(GO_STATUS.LOST), Player(strikerPots: 2, fouls: 1, revives: 1), 5, 5);
        // -5 - 8 - 8 = -21: the sum is not held at zero.
        Assert.Equal(-21, xp);
    }

    /// <summary>
    /// Level 3 is below the newest open level 7, which makes it a replay. The same result on the
    /// newest level would give 20 + 4 + 20 = 44.
    /// </summary>
    [Fact]
    public void A_replayed_level_is_worth_nothing() =>
        Assert.Equal(0, ExperienceTally.Compute(GAME_TYPE.CHALLENGE, Result(GO_STATUS.WON), Player(allCombo: true), levelPlaying: 3, levelOn: 7));

    /// <summary>
    /// The rows differ only in who came first, which moves the first term from 30 to -15 and the
    /// sum from 52 to 7.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_INDEX.PLAYER_1, 30 + 12 + 10)]
    [InlineData(PLAYER_INDEX.PLAYER_3, -15 + 12 + 10)]
    public void Online_uses_the_normal_table_by_who_finished_first(PLAYER_INDEX first, int xp) =>
        Assert.Equal(xp, ExperienceTally.Compute(GAME_TYPE.ONLINE, Result(first: first), Player(combos: 2, allCombo: true), 0, 0));

    /// <summary>
    /// Player 1 comes first with four combos and no foul, so a zero here comes from the game type
    /// and not from a poor result.
    /// </summary>
    [Theory]
    [InlineData(GAME_TYPE.LOCAL)]
    [InlineData(GAME_TYPE.CPU)]
    public void Local_and_computer_matches_add_nothing(GAME_TYPE type) =>
        Assert.Equal(0, ExperienceTally.Compute(type, Result(first: PLAYER_INDEX.PLAYER_1), Player(combos: 4), 0, 0));
}
