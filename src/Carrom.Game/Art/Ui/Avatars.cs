using Carrom.Platform.UI;

namespace Carrom.Game.Art.Ui;

/// <summary>
/// The player's own pictures: the first faces of the one catalogue the opponents are drawn from, so a
/// player can look like anyone met online.
/// </summary>
public static class Avatars
{
    public const int Count = 16;

    public static PictureDrawer Picture(int index) => Faces.Picture(((index % Count) + Count) % Count);
}
