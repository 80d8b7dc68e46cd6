/*
 * Checks how a finished or abandoned match is booked into the profile's win, loss, quit, coin and
 * streak counters. Each booking test first puts a match kind, and for online play a room, into the
 * shared LocalStorage instance, because MatchStatistics takes no such argument. The calls then run
 * without opening a scene, and the results are read back from the static StatsData. The expected
 * totals, such as a balance of 5000 coins, are absolute, so they hold only if each test begins
 * with a fresh profile.
 */
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Tests.Profile;

namespace Carrom.Tests.Match;

public sealed class MatchEndStatisticsTests : ProfileTest
{
    static readonly RoomInfo Room = new() { roomCost = 500, roomPrize = 900 };

    /// <summary>
    /// Only online play gets a room, so the fee of 500 and prize of 900 are available to no other
    /// kind.
    /// </summary>
    static void Play(GAME_TYPE type)
    {
        var storage = LocalStorage.getInstance();
        storage.game_Type = type;
        storage.roomSelected = type == GAME_TYPE.ONLINE ? Room : null;
    }

    [Theory]
    [InlineData(GAME_TYPE.LOCAL)]
    [InlineData(GAME_TYPE.CPU)]
    public void Local_and_computer_results_count_on_this_device_only(GAME_TYPE type)
    {
        Play(type);
        MatchStatistics.ClassicGameWon();
        MatchStatistics.ClassicGameWon();
        MatchStatistics.ClassicGameLost();

        Assert.Equal((2, 1), (StatsData.LocalWon, StatsData.LocalLost));
        Assert.Equal((0, 0, 5000), (StatsData.GamesWon, StatsData.GamesLost, StatsData.Coins));
    }

    [Fact]
    public void An_online_win_pays_the_prize_and_a_loss_books_the_fee_and_breaks_the_streak()
    {
        Play(GAME_TYPE.ONLINE);
        // Starting the best streak at 1 means the first win merely equals it and the second has to
        // raise it to 2.
        StatsData.GamesStreakBest = 1;
        MatchStatistics.ClassicGameWon();
        MatchStatistics.ClassicGameWon();

        Assert.Equal(2, StatsData.GamesWon);
        // Two wins at a prize of 900 each give 1800, booked both as winnings and on top of the
        // balance.
        Assert.Equal(1800, StatsData.GamesCoinsWon);
        Assert.Equal(5000 + 1800, StatsData.Coins);
        Assert.Equal((2, 2), (StatsData.GamesStreakCurrent, StatsData.GamesStreakBest));

        MatchStatistics.ClassicGameLost();
        Assert.Equal((1, 500, 0), (StatsData.GamesLost, StatsData.GamesCoinsLost, StatsData.GamesStreakCurrent));
        Assert.Equal(2, StatsData.GamesStreakBest);
        Assert.Equal(0, StatsData.LocalLost);
    }

    [Fact]
    public void Challenge_wins_build_a_streak_that_a_loss_resets_but_the_best_keeps()
    {
        Play(GAME_TYPE.CHALLENGE);
        MatchStatistics.LevelWon();
        MatchStatistics.LevelWon();
        MatchStatistics.LevelLost();
        MatchStatistics.LevelWon();

        Assert.Equal((3, 1), (StatsData.LevelWon, StatsData.LevelLost));
        // Win, win, loss, win takes the current streak through 1, 2, 0 and 1, while the best stays
        // at 2.
        Assert.Equal((1, 2), (StatsData.LevelStreakCurrent, StatsData.LevelStreakBest));
    }

    [Theory]
    [InlineData(GAME_TYPE.LOCAL, "LocalLost LocalQuit")]
    [InlineData(GAME_TYPE.CPU, "LocalLost LocalQuit")]
    [InlineData(GAME_TYPE.ONLINE, "GamesLost GamesQuit")]
    [InlineData(GAME_TYPE.CHALLENGE, "LevelLost LevelQuit")]
    public void Leaving_counts_a_quit_and_a_loss_of_the_match_kind(GAME_TYPE type, string counted)
    {
        Play(type);
        StatsData.LevelStreakCurrent = 4;
        StatsData.GamesStreakCurrent = 4;
        MatchStatistics.LeftTheGame();

        var counts = new Dictionary<string, int>
        {
            ["LocalLost"] = StatsData.LocalLost, ["LocalQuit"] = StatsData.LocalQuit,
            ["GamesLost"] = StatsData.GamesLost, ["GamesQuit"] = StatsData.GamesQuit,
            ["LevelLost"] = StatsData.LevelLost, ["LevelQuit"] = StatsData.LevelQuit,
        };
        var expected = counted.Split(' ').ToHashSet();
        // Every counter is checked, not just the expected pair, so a quit booked under another
        // match kind fails here too.
        Assert.All(counts, pair => Assert.Equal(expected.Contains(pair.Key) ? 1 : 0, pair.Value));
    }

    [Fact]
    public void Quitting_online_charges_the_entry_fee_and_ends_the_streak()
    {
        Play(GAME_TYPE.ONLINE);
        StatsData.GamesStreakCurrent = 3;
        MatchStatistics.LeftTheGame();

        Assert.Equal(500, StatsData.GamesCoinsLost);
        Assert.Equal(0, StatsData.GamesStreakCurrent);
        // The fee appears in GamesCoinsLost only; leaving does not lower the balance.
        Assert.Equal(5000, StatsData.Coins);
    }

    [Fact]
    public void Shots_and_pots_join_the_lifetime_totals()
    {
        // Starting from 10 tells adding from overwriting: 10 + 7 gives 17.
        StatsData.TotalStrikerShots = 10;
        MatchStatistics.AddShotsAndPots(new PlayerInfo(PLAYER_INDEX.PLAYER_1) { shotsTaken = 7, potsTaken = 4 });
        Assert.Equal((17, 4), (StatsData.TotalStrikerShots, StatsData.TotalPucksPot));
    }
}
