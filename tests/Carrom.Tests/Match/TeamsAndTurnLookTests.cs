/*
 * Checks what players are told about sides and turns: the card that opens a four-seat match, and
 * the look of the seat cards during play. The opening card holds the turn clock, so the first test
 * compares the time left before, during and after its display.
 */
using Carrom.Game.Match;
using static Carrom.Game.Core.Ball_Color;
using static Carrom.Game.Core.PLAYER_INDEX;

namespace Carrom.Tests.Match;

/// <summary>Four seats show their sides and order of play before the first turn; every card shows whose turn it is.</summary>
public sealed class TeamsAndTurnLookTests : MatchSceneTest
{
    static TeamsCard Teams => TeamsCard.Instance!;

    [Theory]
    [InlineData(CARROM_MODE.BLACKWHITE, "TEAMS", "White: Player 1 & Player 3\nBlack: Player 2 & Player 4", true)]
    [InlineData(CARROM_MODE.FREESTYLE, "TURN ORDER", "Every seat plays for itself", false)]
    public void A_four_seat_match_opens_on_its_sides_and_order_and_the_clock_waits(CARROM_MODE mode, string title, string teams, bool tagged)
    {
        Open(GAME_TYPE.LOCAL, mode, PLAYERS_PLAYING.FOUR_PLAYER, 0, Spare(BLACK), Spare(YELLOW, 2f));

        Assert.True(Teams.card.activeSelf);
        // The order line numbers seats as they play, so Player 2 sits at the top, opposite Player
        // 1, and partners in black-and-white face each other.
        Assert.Equal((title, teams, "Order: Player 1 (bottom), then Player 2 (top), then Player 3 (right), then Player 4 (left)"),
            (Teams.title.text, Teams.teams.text, Teams.order.text));
        Assert.All(Seats.topBar_4p!.teamTags, tag => Assert.Equal(tagged, tag.activeSelf));
        var clock = Current.timeLeft;
        host.Seconds(1f);
        // Compared exactly: not even one frame may come off the clock while the card is up.
        Assert.Equal(clock, Current.timeLeft);

        // One second has already passed, so waiting the full display time again is sure to outlast
        // the card.
        host.Seconds(TeamsCard.ShowTime);
        Assert.False(Teams.card.activeSelf);
        host.Seconds(1f);
        Assert.True(Current.timeLeft < clock - 0.9f);
    }

    [Fact]
    public void A_two_seat_match_has_no_teams_card()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.BLACKWHITE, PLAYERS_PLAYING.TWO_PLAYER, 0, Spare(BLACK));

        Assert.False(Teams.card.activeSelf);
    }

    [Fact]
    public void The_current_seats_card_stands_out_and_the_others_wait_faded()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, Spare(BLACK));
        // The miss passes the turn to PLAYER_3, which makes PLAYER_1's card the faded one without
        // a band.
        Miss();
        host.Frame();

        var looks = new[] { Seat(PLAYER_1), Seat(PLAYER_3) }.Select(seat => seat.infoCard!.GetComponent<SeatCardTurnLook>()!).ToList();
        Assert.Equal([(SeatCardTurnLook.WaitingAlpha, false), (1f, true)], looks.Select(look => (look.group.alpha, look.band.activeSelf)));
    }
}
