namespace Carrom.Platform.Rendering;

/// <summary>
/// Collects a frame's drawables and paints them back to front by sorting order; drawables of equal order
/// keep the order they were added in, so a scene's own order breaks ties.
/// </summary>
public sealed class DrawList
{
    readonly record struct Entry(int order, int sequence, IDrawable drawable);

    static readonly Comparison<Entry> BackToFront = (a, b) =>
        a.order != b.order ? a.order.CompareTo(b.order) : a.sequence.CompareTo(b.sequence);

    readonly List<Entry> _entries = new();

    public int count => _entries.Count;

    public void Add(IDrawable drawable) => _entries.Add(new Entry(drawable.sortingOrder, _entries.Count, drawable));

    public void Clear() => _entries.Clear();

    public void Draw(IPainter painter)
    {
        _entries.Sort(BackToFront);
        foreach (var entry in _entries) entry.drawable.Draw(painter);
    }
}
