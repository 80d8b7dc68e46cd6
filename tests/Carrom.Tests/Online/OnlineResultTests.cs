/*
 * Covers the end of an online match that this device settles itself, where a win pays the room's
 * prize. Finish sets the room and ranking, ends the game and runs just past the result delay; a
 * test then checks the popup at once, or runs on through its reveal to see the win or loss shown.
 * Coins are checked around the reveal to show that the popup adds none.
 */
using Carrom.Game.App;
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using Carrom.Game.App.Building;
using Carrom.Tests.Match;

namespace Carrom.Tests.Online;

/// <summary>The end of an online match: the online result popup, its reveal and what the wallet does.</summary>
public sealed class OnlineResultTests : MatchEndFixture
{
    static readonly RoomInfo Room = new() { roomName = "City Courts", roomCost = 500, roomPrize = 900, roomImg = "room_3" };

    readonly LoadingManager loading;

    // Built after the fixture's fresh engine, which a field initialiser would precede.
    public OnlineResultTests() => loading = LoadingBuilder.Build();

    Popup_GameOverOnline Popup => ui.gameOverOnline;

    /// <summary>
    /// The ranking lists places counted from 1, winner first, so 3, 1 puts playersList[2] ahead of
    /// playersList[0]. The settings and results list must be filled before GameOver is called.
    /// </summary>
    void Finish(PLAYERS_PLAYING seatCount, params int[] ranking)
    {
        var settings = LocalStorage.getInstance();
        settings.game_Type = GAME_TYPE.ONLINE;
        settings.players_Playing = seatCount;
        settings.roomSelected = Room;
        handler.resultsList = ranking.Select(seat => seats.playersList[seat - 1]).ToList();
        Result(GO_REASON.GameComplete, GO_STATUS.NONE);
        game.GameOver(false);
        // The extra 0.05 second carries it just past the delay: the popup is open, but its reveal
        // has barely begun.
        host.Seconds(GameManager.ResultDelay + 0.05f);
    }

    [Theory]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, new[] { 1, 3 }, 2.5f)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, new[] { 2, 1, 3, 4 }, 4.3f)]
    public void The_reveal_lasts_its_length_with_each_seat_growing_a_little_slower(PLAYERS_PLAYING seatCount, int[] ranking, float seconds)
    {
        Finish(seatCount, ranking);

        Assert.True(Popup.parent.activeSelf);
        Assert.False(ui.gameOver.parent.activeSelf);
        // Compared to three decimals; four seats take 1.8 seconds longer than two.
        Assert.Equal(seconds, Popup.reveal!.Duration, 3);
        Assert.Equal(ranking.Length, Popup.animatorSequence.Count);
    }

    [Fact]
    public void A_win_pays_the_prize_once_at_the_end_then_announces_it_with_the_players_name()
    {
        DevicePlayerNamed("Asha");
        var before = StatsData.Coins;
        Finish(PLAYERS_PLAYING.TWO_PLAYER, 1, 3);
        // The 900 is already in the wallet before the reveal has played; the same check after it
        // catches a second payment.
        Assert.Equal(before + Room.roomPrize, StatsData.Coins);

        host.Seconds(Popup.reveal!.Duration);
        Assert.True(Popup.youWon.activeSelf);
        Assert.False(Popup.youLost.activeSelf);
        Assert.Equal("Asha, won 900 coins!", loading.textToast.text);
        Assert.Equal(before + Room.roomPrize, StatsData.Coins);
    }

    [Fact]
    public void A_bots_win_shows_only_the_loss_and_the_screen_pays_nobody()
    {
        var before = StatsData.Coins;
        Finish(PLAYERS_PLAYING.TWO_PLAYER, 3, 1);
        Assert.Equal(PLAYER_INDEX.PLAYER_3, Popup.first.playerIndex);

        // Stops partway through the reveal, while the coins are in flight; a check after the end
        // could miss them.
        host.Seconds(1.35f);
        // The coins fly to the first card, the bot's.
        Assert.NotNull(Carrom.Platform.Scenes.Engine.FindObjectOfType<Carrom.Game.App.Transitions.CoinFlyer>());
        host.Seconds(Popup.reveal!.Duration);
        Assert.True(Popup.youLost.activeSelf);
        Assert.False(Popup.youWon.activeSelf);
        Assert.Equal(before, StatsData.Coins);
        Assert.Equal(1, StatsData.GamesLost);
        // The room's cost of 500 is booked as lost in the statistics, although the balance itself
        // does not move here.
        Assert.Equal(Room.roomCost, StatsData.GamesCoinsLost);
    }

    [Fact]
    public void Rematch_only_says_the_players_have_left()
    {
        Finish(PLAYERS_PLAYING.TWO_PLAYER, 1, 3);
        Popup.Click_ReMatch();
        // A few frames pass so that a scene load, had the button started one, could show itself.
        host.Frames(3);

        Assert.Equal(Popup_GameOverOnline.PlayersLeft, loading.textToast.text);
        Assert.True(Popup.parent.activeSelf);
        Assert.False(AppController.Instance!.isLoadScene);
    }

    [Fact]
    public void A_name_with_colour_tags_shows_them_as_typed()
    {
        DevicePlayerNamed("<color=red>Asha</color>");
        Finish(PLAYERS_PLAYING.TWO_PLAYER, 1, 3);

        Assert.Equal("<color=red>Asha</color>", Popup.first.userName.text);
        // The text property holds the tags either way; only with rich text off are they drawn as
        // typed instead of colouring the name.
        Assert.False(Popup.first.userName.richText);
    }

    /// <summary>
    /// Call it before Finish, since the popup's cards are filled when the game ends.
    /// </summary>
    void DevicePlayerNamed(string name) => DevicePlayer.pName = name;
}
