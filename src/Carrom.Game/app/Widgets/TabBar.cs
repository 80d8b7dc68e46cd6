using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>A row of tabs: choosing one shows its mark and view and hides every other.</summary>
public sealed class TabBar : Behaviour
{
    public TabBarItem[] tabItems = [];

    public void TabItemClick(int index)
    {
        foreach (var item in tabItems) item.Show(item.index == index);
    }
}
