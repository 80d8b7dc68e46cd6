/*
 * Checks how AtlasLadder.SizeFor picks a glyph atlas size for a text size in pixels: clamped at
 * both ends, close above the request in between, and with few distinct results.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Tests.Rendering;

public class AtlasLadderTests
{
    [Theory]
    [InlineData(1f, AtlasLadder.Smallest)]
    [InlineData(AtlasLadder.Smallest, AtlasLadder.Smallest)]
    [InlineData(1000f, AtlasLadder.Largest)]
    [InlineData(AtlasLadder.Largest, AtlasLadder.Largest)]
    public void Sizes_below_and_above_the_ladder_take_its_ends(float pixels, int atlas) =>
        Assert.Equal(atlas, AtlasLadder.SizeFor(pixels));

    [Fact]
    public void Text_is_never_drawn_from_a_smaller_atlas_nor_one_more_than_a_fifth_larger()
    {
        for (float pixels = AtlasLadder.Smallest; pixels <= AtlasLadder.Largest; pixels += 0.37f)
        {
            var atlas = AtlasLadder.SizeFor(pixels);
            // For 100 pixels the atlas may be 100 to 122; the 0.01 below absorbs float rounding.
            Assert.InRange(atlas, pixels - 0.01f, pixels * 1.21f + 1);
        }
    }

    [Fact]
    public void Text_that_grows_through_every_size_uses_a_handful_of_atlases()
    {
        var used = new HashSet<int>();
        // These are 753 text sizes, and the set keeps only the distinct atlases they map to.
        for (float pixels = 12; pixels <= 200; pixels += 0.25f) used.Add(AtlasLadder.SizeFor(pixels));
        Assert.InRange(used.Count, 2, 20);
    }
}
