using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>
/// A picture or a plain (optionally rounded) panel. The picture is a drawing callback or a named sprite
/// from <see cref="ArtRegistry"/>; with neither, the image is a panel in its colour. A radial fill is a
/// wedge in the image's colour (timers and cooldowns), so it ignores the picture.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public PictureDrawer? picture;
    public float cornerRadius;
    public FillMethod fillMethod = FillMethod.None;
    /// <summary>Share shown, 0..1.</summary>
    public float fillAmount = 1f;

    protected internal override void Paint(IPainter painter)
    {
        if (color.a <= 0f) return;
        var r = rectTransform.rect;
        var fill = Math.Clamp(fillAmount, 0f, 1f);
        if (fillMethod == FillMethod.None || fill >= 1f)
        {
            PaintWhole(painter, r);
            return;
        }
        if (fill <= 0f) return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal: PaintClipped(painter, r, new Rect(r.x, r.y, r.width * fill, r.height)); break;
            case FillMethod.Vertical: PaintClipped(painter, r, new Rect(r.x, r.yMax - r.height * fill, r.width, r.height * fill)); break;
            default: painter.FillPie(r.center, MathF.Min(r.width, r.height) / 2f, -90f, 360f * fill, color); break;
        }
    }

    void PaintClipped(IPainter painter, Rect whole, Rect shown)
    {
        painter.PushClip(shown);
        PaintWhole(painter, whole);
        painter.PopClip();
    }

    void PaintWhole(IPainter painter, Rect r)
    {
        if (picture is not null) picture(painter, r, color);
        else if (sprite is not null) ArtRegistry.Draw(sprite.name, painter, r, color);
        else if (cornerRadius > 0f) painter.FillRoundedRect(r, cornerRadius, color);
        else painter.FillRect(r, color);
    }
}
