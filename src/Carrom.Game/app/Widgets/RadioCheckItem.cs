using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>One choice of a radio group: its highlight shows while it is the chosen one.</summary>
public sealed class RadioCheckItem : Behaviour
{
    public bool isSelected;
    public SceneObject activeBg = null!;

    protected override void Awake() => UnSelect();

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
