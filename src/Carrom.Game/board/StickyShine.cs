using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>The highlight on one body, kept on top of it wherever it goes.</summary>
public sealed class StickyShine : BodyFollower
{
    public SceneObject shine = null!;

    public void ShowShine() => shine.SetActive(true);
    public void HideShine() => shine.SetActive(false);
}
