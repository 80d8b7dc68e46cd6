/*
 * Checks that a saved window placement survives a round trip through text, that malformed or too
 * small ones parse to null, and that one reaching past the monitor is refused.
 */
using Carrom.Game.App;

namespace Carrom.Tests.App;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData("10,20,1600,900", true)]
    [InlineData("-1920,0,1280,720", true)]
    [InlineData("10,20,1600", false)]
    [InlineData("10,20,wide,900", false)]
    [InlineData("10,20,50,900", false)]
    [InlineData("", false)]
    public void A_saved_placement_reads_back_only_when_it_is_a_real_window(string saved, bool reads)
    {
        var placement = WindowPlacement.Parse(saved);

        Assert.Equal(reads, placement is not null);
        if (placement is { } p) Assert.Equal(saved, p.ToString());
    }

    /// <summary>
    /// At x 1900 an 800 wide window would end at 2700, past the edge at 1920.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(1900, 100, false)]
    [InlineData(-50, 100, false)]
    public void A_placement_off_the_monitor_is_not_reused(int x, int y, bool on) =>
        Assert.Equal(on, new WindowPlacement(x, y, 800, 600).IsOn(0, 0, 1920, 1080));
}
