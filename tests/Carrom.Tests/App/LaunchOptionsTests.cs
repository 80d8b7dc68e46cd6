/*
 * Checks LaunchOptions.Parse on plain argument arrays, without starting the game. Accepted lines
 * are compared with the options they should yield, and some help text is checked along with them.
 * Rejected lines must throw a UsageException whose Problem starts with the expected message,
 * whether the cause is an unknown flag, a missing or out-of-range value, or two flags that
 * contradict each other.
 */
using Carrom.Game.App;

namespace Carrom.Tests.App;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// Must be a constant because it is joined into attribute arguments below. It is overlong both
    /// as a path part and as a cloud user name, which may have 64 characters at most.
    /// </summary>
    const string Long300 = "xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx"
        + "xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx"
        + "xxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxxx";

    [Fact]
    public void Debug_lines_are_off_unless_asked_for()
    {
        Assert.False(LaunchOptions.Parse([]).DebugLog);
        Assert.True(LaunchOptions.Parse(["--debug-log"]).DebugLog);
    }

    [Fact]
    public void Every_flag_is_read()
    {
        // The seed's value starts with a dash, so "-7" must be taken as the value of --seed and
        // not as another flag.
        var o = LaunchOptions.Parse(["--data-dir", "/tmp/x", "--seed", "-7", "--scene", "Home", "--screenshot", "a.png",
            "--frames", "12", "--size", "720x1280", "--fullscreen", "--icon", "i.png", "--version",
            "--cloud-file", "/tmp/shared.json", "--cloud-user", "Asha_2.b-c"]);
        // Comparing the whole object also catches a flag that changes a property it should not
        // touch, not just one that is lost.
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/x", Seed = -7, Scene = "Home", Screenshot = "a.png", Frames = 12, Size = (720, 1280), Fullscreen = true,
            Icon = "i.png", ShowVersion = true, CloudFile = "/tmp/shared.json", CloudUser = "Asha_2.b-c",
        }, o);
    }

    [Fact]
    public void A_server_is_read_as_a_web_address()
    {
        Assert.Null(LaunchOptions.Parse([]).Server);
        // The address is typed without a final slash; Uri adds the root path, so both forms are
        // equal, and the port is kept.
        Assert.Equal(new Uri("https://carrom.example.org:8443/"), LaunchOptions.Parse(["--server", "https://carrom.example.org:8443"]).Server);
        Assert.Contains("--server URL", LaunchOptions.Usage);
    }

    [Fact]
    public void Autoplay_and_a_screen_to_open_are_read_and_the_help_names_the_screens()
    {
        var o = LaunchOptions.Parse(["--match", "challenge", "--level", "1", "--autoplay"]);
        Assert.True(o.Autoplay);
        Assert.Equal("stages", LaunchOptions.Parse(["--open", "stages"]).Open);
        // The run of spaces is part of the expected help text, so realigning that column breaks
        // this check.
        Assert.Contains("--open NAME         open home with a screen on top: stages", LaunchOptions.Usage);
        Assert.Contains("--autoplay", LaunchOptions.Usage);
    }

    /// <summary>
    /// Several rows sit right at a limit: --frames 0 is one below the minimum and --table 6 one
    /// above the maximum. The --open row spells out the accepted names in order, so adding or
    /// moving a screen means updating it.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed x", "--seed expects a whole number, not 'x'")]
    [InlineData("--frames 0", "--frames expects a whole number of at least 1, not '0'")]
    [InlineData("--size 720", "--size expects WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "--size expects WIDTHxHEIGHT")]
    [InlineData("--data-dir  ", "--data-dir needs a value")]
    [InlineData("--table 6", "--table expects 0 to 5, not '6'")]
    [InlineData("--open attic", "--open expects one of stages, levels, local, exit, rate, bonus, spin, side-menu, settings, shop, shop-strikers, shop-pucks, shop-circles, shop-currency, chest, pot-chest, online, rooms, join-code, profile, profile-edit, chat, not 'attic'")]
    [InlineData("--open stages --match cpu", "--open opens the home scene; leave out --match and --scene")]
    [InlineData("--scene Home --open stages", "--open opens the home scene; leave out --match and --scene")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window; leave out --headless")]
    [InlineData("--data-dir /tmp/" + Long300, "--data-dir: the path is too long")]
    [InlineData("--data-dir a\0b", "--data-dir: 'a\0b' is not a usable path")]
    [InlineData("--cloud-file /tmp/" + Long300, "--cloud-file: the path is too long")]
    [InlineData("--cloud-user a/b", "--cloud-user expects 1 to 64 letters, digits, '-', '_' or '.', not 'a/b'")]
    [InlineData("--cloud-user " + Long300, "--cloud-user expects 1 to 64 letters")]
    [InlineData("--cloud-user", "--cloud-user needs a value")]
    [InlineData("--server 127.0.0.1:5261", "--server: A server address starts with http:// or https://")]
    [InlineData("--server ftp://example.org", "--server: A server address starts with http:// or https://")]
    [InlineData("--server http://me:pw@example.org", "--server: A server address cannot hold a name or password")]
    [InlineData("--server", "--server needs a value")]
    public void Bad_flags_and_values_say_what_is_wrong(string line, string message)
    {
        // Splitting on single spaces keeps empty parts: "--data-dir" followed by two spaces gives
        // the flag and two empty strings, and the empty value must count as missing. A row
        // therefore can't hold a value with a space in it.
        var args = line.Split(' ');
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));
        // Only the start is compared, so a row may leave out the tail of a long message, as the
        // one with the overlong cloud user does.
        Assert.StartsWith(message, e.Problem);
    }
}
