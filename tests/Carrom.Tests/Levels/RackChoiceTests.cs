/*
 * Pins which rack RackChoice.Pick takes from an ordered list: the first while fewer than four
 * matches have been played, and after that a drawn one from all but the last. The draw is passed
 * in as a function of a lower bound and an excluded upper bound, so a test can force its result.
 * NoDraw throws, which proves that a case was settled without drawing.
 */
using Carrom.Game.Levels;

namespace Carrom.Tests.Levels;

public sealed class RackChoiceTests
{
    private static readonly string[] Racks = ["first", "second", "third", "fourth"];

    private static int NoDraw(int min, int max) => throw new InvalidOperationException("no draw expected");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void Until_the_fourth_online_match_the_first_rack_is_used(int gamesPlayed)
    {
        Assert.Equal("first", RackChoice.Pick(Racks, gamesPlayed, NoDraw));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(50)]
    public void With_two_racks_a_later_match_always_gets_the_first(int gamesPlayed)
    {
        // Any draw the range allows can only be 0.
        Assert.Equal("first", RackChoice.Pick(Racks[..2], gamesPlayed, (min, max) => max - 1));
        Assert.Equal("first", RackChoice.Pick(Racks[..2], gamesPlayed, (min, max) => min));
    }

    [Fact]
    public void With_one_rack_it_is_always_that_one()
    {
        // With a single rack nothing is left to draw from once the last is left out, so it is
        // returned directly, even after ten matches.
        Assert.Equal("first", RackChoice.Pick(Racks[..1], 10, NoDraw));
    }

    [Fact]
    public void Later_matches_draw_from_every_rack_but_the_last()
    {
        var asked = new List<(int, int)>();
        // Select is lazy: Pick runs, and asked is filled, only when the first assertion below
        // walks through picked. With the assertions swapped, the range check would look at an
        // empty list.
        var picked = Enumerable.Range(0, 3)
            .Select(draw => RackChoice.Pick(Racks, 4, (min, max) => { asked.Add((min, max)); return draw; }));

        Assert.Equal(["first", "second", "third"], picked);
        Assert.All(asked, range => Assert.Equal((0, 3), range));
    }

    [Fact]
    public void An_empty_set_cannot_be_racked()
    {
        Assert.Throws<InvalidOperationException>(() => RackChoice.Pick(Array.Empty<string>(), 0, NoDraw));
    }
}
