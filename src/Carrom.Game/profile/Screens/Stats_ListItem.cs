using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>One row of a statistics list: a name and its value.</summary>
public sealed class Stats_ListItem : Behaviour
{
    public Label txt_info = null!, txt_value = null!;

    public void SetPair(string info, string val)
    {
        txt_info.text = info;
        txt_value.text = val;
    }
}
