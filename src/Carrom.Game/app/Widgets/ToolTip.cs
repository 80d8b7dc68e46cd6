using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>A tip that opens on a tap and closes itself two seconds later, or on the next tap.</summary>
public sealed class ToolTip : Behaviour
{
    public const float ShowSeconds = 2f;

    public SceneObject toolTipBg = null!;
    public Label toolTipTxt = null!;
    public string tipStr = "";
    public bool isOpen;

    public void ToggleTip()
    {
        CancelInvoke(DelayHide);
        isOpen = !isOpen;
        toolTipTxt.text = tipStr;
        toolTipBg.SetActive(isOpen);
        if (isOpen) Invoke(DelayHide, ShowSeconds);
    }

    void DelayHide()
    {
        isOpen = false;
        toolTipBg.SetActive(false);
    }
}
