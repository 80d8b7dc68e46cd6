using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>A row of page tabs that highlights the tab of the page shown; the shop and the profile use it.</summary>
public sealed class TapBarManager : Behaviour
{
    public int selectedIndex;
    public List<TapBarItem> tapBarItems = [];
    public Color selectedColor = Color.White, unSelectedColor = new(0.5f, 0.5f, 0.5f);

    public void TapBarItemClick(int index)
    {
        foreach (var item in tapBarItems)
        {
            if (item.id != index)
            {
                item.hideTap(unSelectedColor);
                continue;
            }
            selectedIndex = index;
            item.showTap(selectedColor);
        }
    }

    public void Show(int index)
    {
        TapBarItemClick(index);
        Invoke(Open, 0.5f);
    }

    public void Open()
    {
        CancelInvoke();
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        CancelInvoke();
        gameObject.SetActive(false);
    }
}
