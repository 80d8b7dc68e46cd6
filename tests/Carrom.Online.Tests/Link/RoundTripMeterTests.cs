/*
 * Feeds round-trip times to a RoundTripMeter and checks the quality band it reports. The cases pin
 * the edges: a mean under 150 ms is good, 150 to 399 ms is poor, and 400 ms or more, or no sample
 * at all, is weak.
 */
using Carrom.Net;

namespace Carrom.Online.Tests.Link;

public sealed class RoundTripMeterTests
{
    [Theory]
    [InlineData(new int[0], LinkQuality.Weak)]
    [InlineData(new[] { 40 }, LinkQuality.Good)]
    [InlineData(new[] { 149 }, LinkQuality.Good)]
    [InlineData(new[] { 150 }, LinkQuality.Poor)]
    [InlineData(new[] { 399 }, LinkQuality.Poor)]
    [InlineData(new[] { 400 }, LinkQuality.Weak)]
    // One slow answer among quick ones does not flip the icon; three slow ones do.
    [InlineData(new[] { 40, 40, 300 }, LinkQuality.Good)]
    [InlineData(new[] { 300, 300, 300 }, LinkQuality.Poor)]
    // Only the last three count.
    [InlineData(new[] { 900, 900, 40, 40, 40 }, LinkQuality.Good)]
    public void Quality_is_the_band_of_the_mean_of_the_last_three(int[] millis, LinkQuality expected)
    {
        // Samples go in oldest first, so 40, 40, 300 averages about 127 ms and stays good.
        var meter = new RoundTripMeter();
        foreach (var ms in millis) meter.Add(TimeSpan.FromMilliseconds(ms));
        Assert.Equal(expected, meter.Quality);
    }

    [Fact]
    public void An_unanswered_ping_is_weak_however_short_the_wait()
    {
        // An answered 50 ms would read good, so weak can only come from the missing answer.
        var meter = new RoundTripMeter();
        meter.AddUnanswered(TimeSpan.FromMilliseconds(50));
        Assert.Equal(LinkQuality.Weak, meter.Quality);
    }
}
