/*
 * Covers the StatsData rules that go beyond storing a value: match counting, best stars and
 * crowns, the win rate, wallet events and the switch that holds back cloud writes. Tests set the
 * static state they depend on, such as the game type or the stage, before the call under test, and
 * read the result through StatsData, the recorded keys or the fake cloud.
 */
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Profile;

public sealed class StatsDataTests : ProfileTest
{
    [Theory]
    [InlineData(GAME_TYPE.CPU, "ST_LocalPlayed")]
    [InlineData(GAME_TYPE.LOCAL, "ST_LocalPlayed")]
    [InlineData(GAME_TYPE.CHALLENGE, "Lp")]
    [InlineData(GAME_TYPE.ONLINE, "Gp")]
    public void Counting_a_match_adds_one_to_the_counter_of_its_kind_whatever_is_passed(GAME_TYPE type, string counter)
    {
        LocalStorage.getInstance().game_Type = type;
        Store.SetInt(counter, 4);
        ClearRecords();

        // The setter does two things: it raises the counter for the current game type from 4 to 5,
        // then stores the passed -20 under Ccp. CPU and local matches share one counter.
        StatsData.CountPlay = -20;

        Assert.Equal(5, Store.GetInt(counter));
        Assert.Equal(-20, StatsData.CountPlay);
        Assert.Equal([counter, "Ccp"], Store.Written);
    }

    [Theory]
    [InlineData(3, 2, 3, 0)]
    [InlineData(1, 2, 2, 1)]
    [InlineData(0, 3, 3, 3)]
    [InlineData(2, 2, 2, 0)]
    [InlineData(2, 0, 2, 0)]
    public void A_level_keeps_its_best_stars_and_the_totals_grow_by_the_improvement(
        int previous, int earned, int kept, int gain)
    {
        StatsData.StagePlaying = 2;
        StatsData.LevelStageOn = 2;
        // Must come before the totals are set, because storing stars raises them as well. A
        // previous of 0 leaves the level unstored.
        if (previous > 0) StatsData.Set_StarAtLevel(14, previous);
        StatsData.LevelStars = 5;
        StatsData.LevelStars_Total = 10;

        StatsData.Set_StarAtLevel(14, earned);

        Assert.Equal(kept, StatsData.GetStarsForLevel(14));
        // Going from 1 star to 2 adds 1, giving 6 and 11; a worse or equal result adds nothing.
        Assert.Equal(5 + gain, StatsData.LevelStars);
        Assert.Equal(10 + gain, StatsData.LevelStars_Total);
    }

    [Fact]
    public void A_level_keeps_its_crown_once_earned()
    {
        StatsData.Set_CrownAtLevel(3, 1);
        StatsData.Set_CrownAtLevel(3, 0);
        // Earning it again must not count twice, so both totals stay at 1.
        StatsData.Set_CrownAtLevel(3, 1);

        Assert.Equal(1, StatsData.GetCrownForLevel(3));
        Assert.Equal(1, StatsData.LevelCrown);
        Assert.Equal(1, StatsData.LevelCrown_Total);
    }

    /// <summary>
    /// Won / played * 100 with no guard for zero matches, so 0 / 0 is NaN and 1 / 0 is infinity;
    /// callers that show the rate must cope with both.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 75f)]
    [InlineData(0, 5, 0f)]
    [InlineData(0, 0, float.NaN)]
    [InlineData(1, 0, float.PositiveInfinity)]
    public void The_win_rate_is_a_plain_float_division(int won, int played, float expected)
    {
        StatsData.LevelWon = won;
        StatsData.LevelPlayed = played;
        Assert.Equal(expected, StatsData.LevelWinRate());
    }

    [Fact]
    public void Changing_the_wallet_tells_the_top_bar_the_new_balance()
    {
        var shown = new List<string>();
        // The handler reads the store back, which proves that the value is saved before the event
        // is raised.
        StatsData.CoinsChanged += coins => shown.Add($"coins {coins} stored {StatsData.Coins}");
        StatsData.GemsChanged += gems => shown.Add($"gems {gems} stored {StatsData.Gems}");

        StatsData.Coins -= 200;
        StatsData.Gems += 5;

        Assert.Equal(["coins 4800 stored 4800", "gems 15 stored 15"], shown);
    }

    [Fact]
    public void While_a_cloud_copy_is_applied_the_wallet_changes_here_and_nothing_is_sent()
    {
        var shown = new List<int>();
        StatsData.CoinsChanged += shown.Add;
        // While this flag is up, setters still store and raise events, but neither they nor
        // ServerWrite reach the cloud.
        Global.readingData = true;

        StatsData.Coins = 1234;
        StatsData.UserName = "Restored";
        StatsData.ServerWrite(UserNode.userGame, GameNode.won, 3);

        Assert.Equal(1234, StatsData.Coins);
        Assert.Equal("Restored", StatsData.UserName);
        Assert.Equal([1234], shown);
        Assert.Empty(Cloud.Writes);

        // Lowering the flag lets writes through again; the held-back 1234 is not sent afterwards.
        Global.readingData = false;
        StatsData.Coins = 1300;
        Assert.Equal(["C/c=1300"], Cloud.Writes);
    }

    [Fact]
    public void Without_a_cloud_manager_a_set_still_stores_the_value()
    {
        // Removes the cloud manager, so the setter has to manage with the local store alone.
        SceneObject.Destroy(Auth.gameObject);
        StatsData.Gems = 99;
        Assert.Equal(99, StatsData.Gems);
    }
}
