using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>
/// A large interface picture (the logo, the backdrop) kept as a cached picture: painted once per size at
/// full strength, then shown with the tint's alpha. Its drawer may only use the tint's alpha.
/// </summary>
public sealed class KeptPicture(string kind, PictureDrawer paint, float margin = 0f)
{
    readonly PictureKeys<string> _keys = new(kind);

    public void Draw(IPainter p, Rect r, Color tint)
    {
        if (tint.a <= 0f || r.isEmpty) return;
        // Some pictures reach a little past their rectangle (a shadow, a corner turned outwards).
        var area = r.Inset(-margin * MathF.Min(r.width, r.height));
        int width = PictureSize.Pixels(p, area.width), height = PictureSize.Pixels(p, area.height);
        p.PushOpacity(tint.a);
        p.DrawCached(_keys.For(kind, width, height), area, width, height, (paint, r), static (painter, picture) => picture.paint(painter, picture.r, Color.White));
        p.PopOpacity();
    }
}
