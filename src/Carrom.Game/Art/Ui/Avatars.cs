using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>
/// The player's own pictures: the first faces of the one catalogue the opponents are drawn from, so a
/// player can look like anyone met online. Each is kept once per size, so a screen of them paints
/// without drawing sixteen faces every frame.
/// </summary>
public static class Avatars
{
    public const int Count = 16;

    public static PictureDrawer Picture(int index)
    {
        var face = ((index % Count) + Count) % Count;
        return new KeptPicture($"avatar{face}", Faces.Picture(face)).Draw;
    }
}
