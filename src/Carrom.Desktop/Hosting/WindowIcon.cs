using Carrom.Desktop.Rendering;
using Carrom.Game.Art.Ui;
using Carrom.Platform.Rendering;
using Raylib_cs;
using Color = Carrom.Platform.Rendering.Color;

namespace Carrom.Desktop.Hosting;

/// <summary>
/// The game's logo as the window's icon. The same picture, saved as a PNG, is the icon of the release
/// packages, so the window and the desktop show one mark.
/// </summary>
public static class WindowIcon
{
    /// <summary>Large enough for a dock or a high-density task bar; smaller sizes are scaled down from it.</summary>
    public const int Size = 256;

    public static void Apply(RaylibPainter painter)
    {
        var image = Paint(painter);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public static bool Save(RaylibPainter painter, string path)
    {
        var image = Paint(painter);
        try { return ImageFile.Save(image, path); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>The logo's ribbon tails and board corners reach its box; a small margin keeps them whole.</summary>
    const float Margin = Size * 0.04f;

    static Image Paint(RaylibPainter painter) =>
        painter.PaintImage("window icon", Size, Size, p => Logo.Draw(p, new Rect(0, 0, Size, Size).Inset(Margin), Color.White));
}
