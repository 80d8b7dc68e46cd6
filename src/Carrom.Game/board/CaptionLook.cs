using Carrom.Platform.Rendering;

namespace Carrom.Game.Board;

/// <summary>A line of text lying on the board plane, centred on its object.</summary>
public sealed class CaptionLook : WorldDrawable
{
    public string text = "";
    public float size = 0.4f;
    public Color color = new(1, 1, 1, 0.8f);

    protected override void Paint(IPainter painter) =>
        painter.DrawText(text, new Rect(-8f, -size, 16f, 2f * size), new TextStyle(size, color));
}
