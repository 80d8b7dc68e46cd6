/*
 * Checks how a server's match finishes on this board, and what that does to the local statistics.
 * Each test opens the play scene through OpenReal, hands server messages to remote.Receive or acts
 * as the person, then advances host time and reads the popup, the fake hub and StatsData. Those
 * statistics may count wins, losses and quits, but the coins must stay as the test set them.
 */
using Carrom.Game.App.Building;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Online.Net;
using Carrom.Game.Profile;
using Carrom.Protocol;

namespace Carrom.Tests.Online.Net;

/// <summary>The end of a match the server keeps, and the person leaving one.</summary>
public sealed class RemoteMatchEndTests : RemoteMatchTest
{
    [Theory]
    [InlineData(2, new[] { 0, 2 }, new int[0], false)]
    [InlineData(0, new[] { 0, 2 }, new[] { 2 }, true)]
    [InlineData(2, new[] { 3, 2, 0, 1 }, new[] { 1 }, false)]
    public void The_result_is_the_servers_ranking_with_its_prize_and_the_local_wallet_is_left_alone(int yourSeat, int[] ranking, int[] forfeited, bool won)
    {
        // FirstSnapshot opens a match of its own and resets the engine, so it has to come before
        // OpenReal builds the scene under test.
        var first = FirstSnapshot(ranking.Length == 4 ? PLAYERS_PLAYING.FOUR_PLAYER : PLAYERS_PLAYING.TWO_PLAYER);
        OpenReal(StartOf(first, yourSeat));
        var loading = LoadingBuilder.Build();
        // A recognisable balance: neither the 900 nor the 99999 in the message below may change
        // it.
        StatsData.Coins = 1234;
        var popup = GameManager.Instance!.popupGameOverOnline!;

        remote.Receive(new MatchEnded(MatchId, ranking, forfeited, 900, 99999, "hash"));
        host.Seconds(GameManager.ResultDelay + 0.1f);

        Assert.True(remote.IsOver);
        Assert.True(popup.parent.activeSelf);
        PlayerPosition[] places = [popup.first, popup.second, popup.thrid, popup.fourth];
        for (var k = 0; k < ranking.Length; k++)
        {
            // The ranking holds server seats while the cards hold places on this board. With
            // yourSeat 2 and ranking 0, 2, the first card must name PLAYER_3 and the second
            // PLAYER_1; Names is still indexed by the server's seat.
            Assert.Equal(remote.Seats.Local(ranking[k]), places[k].playerIndex);
            Assert.Equal(Names[ranking[k]], places[k].userName.text);
            Assert.Equal(forfeited.Contains(ranking[k]), places[k].forfeitNote!.activeSelf);
            Assert.False(places[k].tieNote!.activeSelf);
        }
        Assert.Equal("900", popup.rewardPileText.text);
        host.Seconds(popup.reveal!.Duration);
        Assert.Equal(won, popup.youWon.activeSelf);
        if (won) Assert.Equal($"{Names[yourSeat]}, won 900 coins!", loading.textToast.text);
        Assert.Equal(1234, StatsData.Coins);
        Assert.Equal(0, StatsData.GamesCoinsWon);
        Assert.Equal(0, StatsData.GamesCoinsLost);
        // Only first place is a win: in the third case seat 2 comes second of four and is counted
        // as a loss.
        Assert.Equal(won ? 1 : 0, StatsData.GamesWon);
        Assert.Equal(won ? 0 : 1, StatsData.GamesLost);
    }

    [Fact]
    public void An_end_that_comes_while_a_shot_plays_waits_for_the_board_to_take_the_servers_snapshot()
    {
        var first = FirstSnapshot();
        var outcome = Carrom.Game.Replay.ShotResolver.Resolve(first, Break);
        OpenReal(StartOf(first, yourSeat: 2));

        remote.Receive(Resolved(1, 0, Break, outcome.After));
        remote.Receive(new MatchEnded(MatchId, [0, 2], [], 900, 0, "hash"));
        // One second is too short for the break to come to rest, so the end must still be pending
        // although it has already arrived.
        host.Seconds(1f);
        Assert.False(remote.IsOver);

        Assert.True(host.RunUntil(() => remote.IsOver, 60f), "the end was never taken");
        Assert.Single(hub.Hashes);
    }

    [Fact]
    public void A_window_left_in_the_background_for_minutes_keeps_its_seat_the_server_holds_the_window()
    {
        OpenReal(StartOf(FirstSnapshot(), yourSeat: 0));
        // The lambda reads this variable at each call, so adding to it later moves the clock the
        // game sees.
        var now = TimeSpan.FromHours(1);
        Carrom.Platform.Services.MonotonicClock.Use(() => now);

        Carrom.Platform.UI.Screen.SetFocused(false);
        // This frame runs while focus is lost and before the two minutes pass, so the absence
        // falls between two frames.
        host.Frame();
        now += TimeSpan.FromMinutes(2);
        Carrom.Platform.UI.Screen.SetFocused(true);
        host.Frame();

        Assert.Empty(hub.Resigned);
        Assert.Equal(0, StatsData.GamesQuit);
        Assert.NotNull(GameManager.Instance);
    }

    [Fact]
    public void Leaving_from_the_pause_popup_resigns_the_seat_on_the_server_and_never_restarts_here()
    {
        OpenReal(StartOf(FirstSnapshot(), yourSeat: 0));
        StatsData.Coins = 1234;

        Carrom.Game.App.Feedback.CtrUI.Instance!._PopupPauseOnline.Click_Again();

        Assert.Equal([MatchId], hub.Resigned);
        // Leaving counts as both a quit and a loss, yet no coins are booked as lost.
        Assert.Equal(1, StatsData.GamesQuit);
        Assert.Equal(1, StatsData.GamesLost);
        Assert.Equal(0, StatsData.GamesCoinsLost);
        Assert.Equal(1234, StatsData.Coins);
    }
}
