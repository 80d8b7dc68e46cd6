using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>One tab of a <see cref="TapBarManager"/>: its label and focus image take the bar's colours.</summary>
public sealed class TapBarItem : Behaviour
{
    public int id = -1;
    public Label myText = null!;
    public SceneObject focusItem = null!;
    public Image focusImg = null!;

    public void showTap(Color color)
    {
        Tint(color);
        focusItem.SetActive(true);
    }

    public void hideTap(Color color)
    {
        Tint(color);
        focusItem.SetActive(false);
    }

    void Tint(Color color)
    {
        myText.color = color;
        focusImg.color = color;
    }
}
