namespace Carrom.Platform.Rendering;

/// <summary>Something painted each frame; lower sorting orders are painted first (further back).</summary>
public interface IDrawable
{
    int sortingOrder { get; }

    void Draw(IPainter painter);
}
