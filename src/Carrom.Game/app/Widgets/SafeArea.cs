using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Game.App;

/// <summary>
/// Fits a full-screen panel to the device's safe area, with room kept for a status bar. A desktop window
/// has no cut-outs, so its safe area is the whole window.
/// </summary>
public sealed class SafeArea : UIBehaviour
{
    public Rect safeArea;
    public Vector2 saAnchorMin, saAnchorMax;

    public void UpdateSafeArea()
    {
        var device = new Rect(0, 0, Screen.width, Screen.height);
        safeArea = new Rect(0, 66, device.width, device.height + 88);
        saAnchorMin = new Vector2(safeArea.x / Screen.width, safeArea.y / Screen.height);
        saAnchorMax = new Vector2(safeArea.xMax / Screen.width, safeArea.yMax / Screen.height);
        rectTransform.anchorMin = saAnchorMin;
        rectTransform.anchorMax = saAnchorMax;
    }
}
