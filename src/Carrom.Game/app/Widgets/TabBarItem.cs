using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>One tab: its index, the mark shown while selected and the view it opens.</summary>
public sealed class TabBarItem : Behaviour
{
    public int index;
    public SceneObject? selected;
    public SceneObject? linkedView;

    public void Show(bool value)
    {
        selected?.SetActive(value);
        linkedView?.SetActive(value);
    }
}
