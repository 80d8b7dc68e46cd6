/*
 * Checks that repainting every item picture at an unchanged size allocates no memory. The
 * constructor fills the static ArtRegistry and Dispose empties it, once per test case, because
 * xunit makes a new instance for each.
 */
using Carrom.Game.Economy;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Tests.Art;

public sealed class ItemPictureTests : IDisposable
{
    readonly RecordingPainter _painter = new();

    public ItemPictureTests() => ItemPictures.Register();

    public void Dispose() => ArtRegistry.Clear();

    public static TheoryData<ITEM_TYPE> Kinds => new() { ITEM_TYPE.STRIKER, ITEM_TYPE.PUCKS, ITEM_TYPE.POWERCIRCLE };

    /// <summary>The recording painter paints a kept picture's content every time, so this also covers its outlines.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_item_picture_painted_again_at_the_same_size_allocates_nothing(ITEM_TYPE type)
    {
        var size = new Rect(0, 0, 120, 120);
        // Names are looked up before measuring, so their strings do not count.
        var names = Enumerable.Range(0, ItemPictures.Count(type)).Select(id => ItemPictures.SpriteOf(type, id).name).ToArray();
        // The first pass fills caches and grows lists, leaving only the steady cost to measure.
        PaintAll(names, size);

        long before = GC.GetAllocatedBytesForCurrentThread();
        PaintAll(names, size);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    void PaintAll(string[] names, Rect size)
    {
        _painter.Clear();
        foreach (var name in names) ArtRegistry.Draw(name, _painter, size, Color.White);
    }
}
