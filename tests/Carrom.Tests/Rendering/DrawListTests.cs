/*
 * Checks that DrawList paints by ascending sortingOrder, keeps ties in the order they were added,
 * and forgets its entries on Clear. Marker draws nothing and logs its name instead, so the log is
 * the paint order.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Tests.Rendering;

public class DrawListTests
{
    sealed class Marker(int sortingOrder, string name, List<string> log) : IDrawable
    {
        public int sortingOrder { get; } = sortingOrder;

        public void Draw(IPainter painter) => log.Add(name);
    }

    [Fact]
    public void Drawables_paint_by_order_and_keep_their_added_order_when_equal()
    {
        var log = new List<string>();
        var list = new DrawList();
        // enough entries that an unstable sort would reorder the ties
        var expected = new List<(int order, string name)>();
        for (int i = 0; i < 60; i++)
        {
            // The order cycles through -1, 0 and 1, which gives 20 ties at each value.
            int order = (i * 7) % 3 - 1;
            string name = $"d{i}";
            list.Add(new Marker(order, name, log));
            expected.Add((order, name));
        }

        list.Draw(new RecordingPainter());

        // OrderBy in LINQ is a stable sort, so it supplies the expected order for the ties.
        Assert.Equal(expected.OrderBy(e => e.order).Select(e => e.name), log);
    }

    [Fact]
    public void A_cleared_list_paints_only_what_is_added_after()
    {
        var log = new List<string>();
        var list = new DrawList();
        list.Add(new Marker(5, "old", log));
        list.Clear();
        list.Add(new Marker(2, "board", log));
        list.Add(new Marker(1, "shadow", log));

        list.Draw(new RecordingPainter());

        Assert.Equal(["shadow", "board"], log);
    }
}
