using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>One choice of a radio group; its highlight shows while it is selected.</summary>
public sealed class RadioCheckItem : Behaviour
{
    public bool isSelected;
    public SceneObject activeBg = null!;

    public void Select()
    {
        isSelected = true;
        activeBg.SetActive(true);
    }

    public void UnSelect()
    {
        isSelected = false;
        activeBg.SetActive(false);
    }
}
