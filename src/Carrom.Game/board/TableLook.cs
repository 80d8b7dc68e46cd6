using Carrom.Game.Art.Board;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>One layer of a table's picture: the base (the board's shadow, the surface and its pockets) or the frame.</summary>
public sealed class TableLook : WorldDrawable
{
    public VISUAL_TYPE part = VISUAL_TYPE.BASE;
    public TableDesign design = TableCatalog.Get(0);

    protected override void Paint(IPainter painter)
    {
        if (part == VISUAL_TYPE.BOUNDARY) TableArt.PaintFrame(painter, design);
        else TableArt.PaintBase(painter, design);
    }
}
