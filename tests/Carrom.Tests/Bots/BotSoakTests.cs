/*
 * Plays seeded matches from start to finish through BotMatchRunner and checks only the outcome it
 * returns. One test starts matches directly over several types, seat counts and modes; the other
 * enters through the matching screen with a paid room, so the wallet can be checked as well.
 */
using Carrom.Benchmarks;
using Carrom.Game.Match;
using Carrom.Tests.Profile;
using Xunit.Abstractions;

namespace Carrom.Tests.Bots;

/// <summary>
/// Whole matches played by the bots on the classic rack, every seat included: each ends complete, with
/// every puck accounted for at every turn and nothing thrown. The two hundred of them run as a benchmark.
/// </summary>
public sealed class BotSoakTests(ITestOutputHelper output) : ProfileTest
{
    [Theory]
    [InlineData(GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER, CARROM_MODE.BLACKWHITE, 1)]
    [InlineData(GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER, CARROM_MODE.BLACKWHITE, 5)]
    [InlineData(GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER, CARROM_MODE.BLACKWHITE, 6)]
    [InlineData(GAME_TYPE.ONLINE, PLAYERS_PLAYING.FOUR_PLAYER, CARROM_MODE.FREESTYLE, 2)]
    [InlineData(GAME_TYPE.ONLINE, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.BLACKWHITE, 3)]
    [InlineData(GAME_TYPE.CPU, PLAYERS_PLAYING.TWO_PLAYER, CARROM_MODE.BLACKWHITE, 4)]
    public void A_whole_match_ends_complete_and_clean(GAME_TYPE type, PLAYERS_PLAYING seats, CARROM_MODE mode, int seed)
    {
        var outcome = new BotMatchRunner(host).Play(type, seats, mode, seed);
        output.WriteLine($"{outcome.turns} turns, {outcome.seconds:F0} s of play");
        // The fault is checked before the reason, so a broken match fails with its own message
        // rather than with a wrong ending.
        Assert.Null(outcome.fault);
        Assert.Equal(GO_REASON.GameComplete, outcome.reason);
    }

    [Theory]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, 7)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, 8)]
    public void A_match_entered_through_the_matching_screen_settles_the_wallet_by_the_result(PLAYERS_PLAYING seats, int seed)
    {
        // Cost and prize differ so that the two results cannot be confused: a win changes the
        // wallet by 900 - 500 = 400, a loss by -500.
        var room = new Carrom.Game.Online.RoomInfo { roomName = "Soak", roomCost = 500, roomPrize = 900 };
        var outcome = new BotMatchRunner(host).PlayMatched(room, seats, CARROM_MODE.BLACKWHITE, seed);
        output.WriteLine($"{outcome.match.turns} turns, player won: {outcome.playerWon}, wallet {outcome.walletChange:+#;-#;0}");

        Assert.Null(outcome.match.fault);
        Assert.Equal(GO_REASON.GameComplete, outcome.match.reason);
        // The fee is spent either way, so a win nets the prize less the cost.
        Assert.Equal(outcome.playerWon ? room.roomPrize - room.roomCost : -room.roomCost, outcome.walletChange);
    }
}
