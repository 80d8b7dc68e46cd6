/*
 * Pins the range rules of the shared random source by feeding it a stub that returns the lowest or
 * highest draw, and by replaying seeds.
 */
using Carrom.Platform.Services;

namespace Carrom.Tests.Scenes;

public sealed class RngTests
{
    sealed class Extremes(bool high) : Random
    {
        /// <summary>
        /// The highest draw is one below the bound, so Range(3, 5) can reach 4 but not 5.
        /// </summary>
        public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
    }

    [Theory]
    [InlineData(false, 0f, 3)]
    [InlineData(true, 1f, 4)]
    public void Integer_draws_exclude_the_maximum_and_decimal_draws_include_it(bool high, float expectedFloat, int expectedInt)
    {
        Rng.Use(new Extremes(high));
        Assert.Equal(expectedInt, Rng.Range(3, 5));
        Assert.Equal(expectedFloat, Rng.Range(0f, 1f));
        // The source is static, so seeding it again takes the stub out before other tests draw.
        Rng.Seed(1);
    }

    [Fact]
    public void Empty_integer_range_gives_its_minimum_and_seeds_repeat()
    {
        Assert.Equal(2, Rng.Range(2, 2));
        Rng.Seed(42);
        var first = Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 100)).ToArray();
        Rng.Seed(42);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => Rng.Range(0, 100)));
    }
}
