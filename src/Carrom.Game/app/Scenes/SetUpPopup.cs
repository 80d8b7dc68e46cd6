using Carrom.Game.Core;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>What the two match set-up popups share: two radio groups on two pages, opened fresh or as they were.</summary>
public abstract class SetUpPopup : PopupBase
{
    public RadioCheckView gameType = null!, carromModes = null!;
    public PagedView pagingView = null!;

    protected static LocalStorage Match => LocalStorage.getInstance();

    /// <summary>Opens with nothing chosen, on the first page.</summary>
    public virtual void Show()
    {
        Open();
        gameType.RadioItemClicked(-1);
        carromModes.RadioItemClicked(-1);
        pagingView.GoToPage(0, animate: false);
    }

    /// <summary>Opens again with the choices as they were.</summary>
    public void BackShow() => Open();

    public void Click_Home() => Close();
}
