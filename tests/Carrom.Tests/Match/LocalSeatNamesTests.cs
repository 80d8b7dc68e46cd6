/*
 * Checks which name each seat card shows once a match has opened. Names come from the profile and
 * from LocalSeatNames, which keeps renames outside the match, so both are set before Open. Renames
 * count in playing order from zero while the expected text follows the cards, so rename 2 lands on
 * the second card.
 */
using Carrom.Game.Match;
using Carrom.Game.Online;
using Carrom.Game.Profile;
using static Carrom.Game.Core.Ball_Color;

namespace Carrom.Tests.Match;

/// <summary>
/// Pass-and-play seats are called Player 1 to Player 4 in playing order (the cards are in seat order: bottom,
/// right, top, left), the player's own name first once they chose one, or what the set-up popup typed.
/// </summary>
public sealed class LocalSeatNamesTests : MatchSceneTest
{
    public override void Dispose()
    {
        // Renames outlive the scene and would otherwise reach the next test.
        LocalSeatNames.Forget();
        base.Dispose();
    }

    /// <summary>
    /// Renames are written as index=name and split by semicolons. In the last row index 2 gets only
    /// spaces, which counts as no name, so that card falls back to "Player 3".
    /// </summary>
    [Theory]
    [InlineData(null, "", "Player 1|Player 3|Player 2|Player 4")]
    [InlineData("Asha", "", "Asha|Player 3|Player 2|Player 4")]
    [InlineData("Asha", "2=Ravi", "Asha|Ravi|Player 2|Player 4")]
    [InlineData(null, "0=Mina;2=  ", "Mina|Player 3|Player 2|Player 4")]
    public void The_seat_cards_of_a_local_four_seat_match_show_the_seat_names(string? profileName, string renames, string shown)
    {
        if (profileName is not null) StatsData.UserName = profileName;
        foreach (var rename in renames.Split(';', StringSplitOptions.RemoveEmptyEntries))
            LocalSeatNames.Rename(int.Parse(rename[..1]), rename[2..]);

        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER, 0, Spare(BLACK));

        Assert.Equal(shown, string.Join("|", Seats.playersList.Select(seat => seat.infoCard!.userName!.text)));
    }

    [Fact]
    public void The_second_seat_of_a_two_seat_match_is_player_2()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, Spare(BLACK));

        // The second seat to play sits opposite as PLAYER_3, yet its name follows the playing
        // order.
        Assert.Equal("Player 2", Seat(PLAYER_INDEX.PLAYER_3).infoCard!.userName!.text);
    }

    [Fact]
    public void A_match_against_the_computer_keeps_the_profile_name_and_the_computer_seat()
    {
        // A rename left from pass-and-play, which a computer match has to ignore.
        LocalSeatNames.Rename(2, "Ravi");

        Open(GAME_TYPE.CPU, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, Spare(BLACK));

        Assert.Equal(("You", "CPU"), (Seat(PLAYER_INDEX.PLAYER_1).infoCard!.userName!.text, Seat(PLAYER_INDEX.PLAYER_3).infoCard!.userName!.text));
    }
}
