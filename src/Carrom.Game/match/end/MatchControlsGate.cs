using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>
/// Keeps the in-match controls under the popups: while any popup is open they are dimmed and take no
/// pointer or key, so a click meant for the popup never aims, slides or shoots.
/// </summary>
public sealed class MatchControlsGate : Singleton<MatchControlsGate>
{
    public const float DimmedAlpha = 0.35f;

    public CanvasGroup controls = null!;
    /// <summary>The popups' own objects, shown exactly while each one is open.</summary>
    public List<SceneObject> popups = new();

    /// <summary>A popup is open over the match.</summary>
    public static bool PopupOpen => Instance is { } gate && gate.AnyOpen();

    bool AnyOpen()
    {
        foreach (var popup in popups)
            if (popup.activeSelf) return true;
        return false;
    }

    protected override void LateUpdate()
    {
        var open = AnyOpen();
        controls.alpha = open ? DimmedAlpha : 1f;
        controls.interactable = !open;
    }
}
