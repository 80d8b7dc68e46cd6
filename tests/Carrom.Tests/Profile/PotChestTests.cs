/*
 * Checks that raising GameData.TotalPots also fills ChestPots, and that ChestPots is capped at
 * ChestPotsTarget, 100 by default.
 */
using Carrom.Game.Profile;

namespace Carrom.Tests.Profile;

public sealed class PotChestTests : ProfileTest
{
    [Fact]
    public void Every_pocketed_puck_fills_the_pot_chest_by_one()
    {
        GameData.TotalPots += 1;
        GameData.TotalPots += 1;

        Assert.Equal(2, GameData.TotalPots);
        Assert.Equal(2, GameData.ChestPots);
    }

    [Fact]
    public void A_full_pot_chest_stays_full_while_the_total_grows()
    {
        GameData.ChestPotsTarget = 3;
        // Five pots against a target of 3: the chest stops at 3 while the total goes on to 5.
        for (var i = 0; i < 5; i++) GameData.TotalPots += 1;

        Assert.Equal(5, GameData.TotalPots);
        Assert.Equal(3, GameData.ChestPots);
    }

    [Theory]
    [InlineData(150, 100)]
    [InlineData(100, 100)]
    [InlineData(99, 99)]
    [InlineData(0, 0)]
    public void The_pot_chest_never_passes_its_target(int set, int stored)
    {
        GameData.ChestPots = set;
        Assert.Equal(stored, GameData.ChestPots);
    }
}
