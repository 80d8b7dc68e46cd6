using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>One statistic on a profile page: its title over its value.</summary>
public sealed class ProfileItem : Behaviour
{
    public Label itemTitle = null!, itemValue = null!;
    public Image? itemVisual;
}
