/*
 * Checks how LaunchOptions.Parse ties the --open screens to a match. Chat implies an online match,
 * while rooms and online set none. Combinations that contradict this, or a screen name that isn't
 * known, are refused with a UsageException.
 */
using Carrom.Game.App;

namespace Carrom.Tests.App;

public sealed class OpenOnlineScreensTests
{
    [Theory]
    [InlineData("rooms", null)]
    [InlineData("online", null)]
    [InlineData("chat", GAME_TYPE.ONLINE)]
    public void An_open_screen_brings_the_match_it_needs(string screen, GAME_TYPE? match)
    {
        var options = LaunchOptions.Parse(["--open", screen]);
        Assert.Equal((screen, match), (options.Open, options.Match));
    }

    [Theory]
    [InlineData("--open", "rooms", "--match", "cpu")]
    [InlineData("--open", "chat", "--match", "local2")]
    [InlineData("--open", "chat", "--scene", "Home")]
    [InlineData("--open", "lobby", "--offline", "")]
    public void An_open_screen_that_cannot_be_reached_so_is_refused(string a, string b, string c, string d)
    {
        // An empty last value marks a three-argument row and is dropped, because Parse would
        // otherwise receive it as an argument of its own.
        string[] args = d.Length > 0 ? [a, b, c, d] : [a, b, c];
        Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));
    }

    [Fact]
    public void Chat_opens_in_a_four_seat_online_match_when_asked()
    {
        var options = LaunchOptions.Parse(["--match", "online4", "--open", "chat", "--offline"]);
        Assert.Equal((PLAYERS_PLAYING.FOUR_PLAYER, true), (options.Seats, options.Offline));
    }
}
