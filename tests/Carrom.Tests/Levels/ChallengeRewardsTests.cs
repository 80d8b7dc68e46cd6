/*
 * Checks the coins, gems and power aim paid for a level. Record builds a player's result whose
 * defaults describe a match with no empty turn and no lost life, so each case names only what
 * differs, and the results go straight to ChallengeRewards without an engine or scene.
 */
using Carrom.Game.Levels;
using Carrom.Platform.Services;

namespace Carrom.Tests.Levels;

public sealed class ChallengeRewardsTests
{
    static PlayerInfo Record(int stars = 0, int combos = 0, int fouls = 0, int strikerPots = 0, bool allCombo = true, bool allLives = true)
    {
        var record = new PlayerInfo(PLAYER_INDEX.PLAYER_1)
        {
            starsEarned = stars, pCombos = combos, pFoul = fouls, pStrikerPots = strikerPots,
        };
        record.pAllCombo = allCombo;
        record.pAllLifes = allLives;
        return record;
    }

    /// <summary>
    /// Products come before sums: level 60 with 3 stars, 10 combos, 1 foul and 1 striker pot gives
    /// 60 + 30 - 1 + 11 = 100. The fourth case comes to 2 - 16 + 11 = -3 and is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, 0, 18)]
    [InlineData(60, 3, 10, 1, 1, 100)]
    [InlineData(5, 1, 0, 2, 3, 10)]
    [InlineData(2, 1, 0, 4, 4, 0)]
    [InlineData(1, 0, 0, 10, 10, 0)]
    public void Coins_are_level_plus_stars_times_combos_less_fouls_times_striker_pots_plus_11_and_never_below_0(
        int level, int stars, int combos, int fouls, int strikerPots, int coins)
    {
        Assert.Equal(coins, ChallengeRewards.Coins(level, Record(stars, combos, fouls, strikerPots)));
    }

    /// <summary>
    /// Levels 19, 20, 49 and 50 stand on both sides of the band edges.
    /// </summary>
    [Theory]
    [InlineData(19, 1, 2)]
    [InlineData(20, 2, 5)]
    [InlineData(49, 2, 5)]
    [InlineData(50, 4, 11)]
    [InlineData(60, 4, 11)]
    public void Gems_fall_in_the_band_of_the_level_and_reach_both_ends(int level, int least, int most)
    {
        Rng.Seed(3);
        // The seed makes the 400 draws repeatable, and comparing sets demands that each value of
        // the band turns up and none outside it; 4 to 11 has 8 values.
        var draws = Enumerable.Range(0, 400).Select(_ => ChallengeRewards.Gems(level, Record(), Rng.Range)).ToHashSet();

        Assert.Equal(Enumerable.Range(least, most - least + 1).ToHashSet(), draws);
    }

    /// <summary>
    /// The draw is fixed at 7, so the 0 gems can come only from the empty turn and not from chance.
    /// </summary>
    [Fact]
    public void An_empty_turn_costs_the_gems_and_a_lost_life_the_power_aim()
    {
        Assert.Equal(0, ChallengeRewards.Gems(60, Record(allCombo: false), (_, _) => 7));
        Assert.Equal(1, ChallengeRewards.PowerAim(Record()));
        Assert.Equal(0, ChallengeRewards.PowerAim(Record(allLives: false)));
    }
}
