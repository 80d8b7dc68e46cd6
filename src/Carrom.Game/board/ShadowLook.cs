using Carrom.Game.Art.Board;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>One of a body's two shades, sized for a unit disc: the contact shade under it, or its drop shadow.</summary>
public sealed class ShadowLook : WorldDrawable
{
    public bool drop;

    // A body stands as high off the board as its radius, whatever its size.
    protected override void Paint(IPainter painter)
    {
        if (drop) ShadowArt.PaintDrop(painter, DiscBody.UnitRadius, DiscBody.UnitRadius);
        else ShadowArt.PaintContact(painter, DiscBody.UnitRadius);
    }
}
