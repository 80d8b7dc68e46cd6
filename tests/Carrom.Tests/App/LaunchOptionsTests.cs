using Carrom.Game.App;

namespace Carrom.Tests.App;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var o = LaunchOptions.Parse(["--data-dir", "/tmp/x", "--seed", "-7", "--scene", "Home", "--screenshot", "a.png",
            "--frames", "12", "--size", "720x1280", "--fullscreen", "--icon", "i.png", "--version"]);
        Assert.Equal(new LaunchOptions
        {
            DataDir = "/tmp/x", Seed = -7, Scene = "Home", Screenshot = "a.png", Frames = 12, Size = (720, 1280), Fullscreen = true,
            Icon = "i.png", ShowVersion = true,
        }, o);
    }

    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed x", "--seed expects a whole number, not 'x'")]
    [InlineData("--frames 0", "--frames expects a whole number of at least 1, not '0'")]
    [InlineData("--size 720", "--size expects WIDTHxHEIGHT")]
    [InlineData("--size 10x10", "--size expects WIDTHxHEIGHT")]
    [InlineData("--data-dir  ", "--data-dir needs a value")]
    [InlineData("--table 6", "--table expects 0 to 5, not '6'")]
    public void Bad_flags_and_values_say_what_is_wrong(string line, string message)
    {
        var args = line.Split(' ');
        var e = Assert.Throws<UsageException>(() => LaunchOptions.Parse(args));
        Assert.StartsWith(message, e.Problem);
    }
}
