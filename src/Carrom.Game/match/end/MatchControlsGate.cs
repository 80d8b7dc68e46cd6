using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>
/// Keeps the in-match controls under the popups: while any popup is open they are dimmed and take no
/// pointer or key, so a click meant for the popup never aims, slides or shoots. It also tells when the
/// turn clock stands still: while a popup, the controls card or the lesson is open, or the player is away from the window.
/// </summary>
public sealed class MatchControlsGate : Singleton<MatchControlsGate>
{
    public const float DimmedAlpha = 0.35f;

    public CanvasGroup controls = null!;
    /// <summary>The popups' own objects, shown exactly while each one is open.</summary>
    public List<SceneObject> popups = new();

    /// <summary>Cards that stop the clock while shown without dimming the controls (the controls card).</summary>
    public List<SceneObject> cards = new();

    /// <summary>A popup is open over the match.</summary>
    public static bool PopupOpen => Instance is { } gate && AnyShown(gate.popups);

    /// <summary>No one can play the turn just now, so its clock must not run.</summary>
    public static bool ClockFrozen =>
        !Screen.focused || TutorialInGame.Showing || Instance is { } gate && (AnyShown(gate.popups) || AnyShown(gate.cards));

    bool AnyOpen() => AnyShown(popups);

    /// <summary>Hides a shown card (the controls card); false when none was shown.</summary>
    public bool HideCard()
    {
        foreach (var card in cards)
            if (card.activeSelf)
            {
                card.SetActive(false);
                return true;
            }
        return false;
    }

    static bool AnyShown(List<SceneObject> objects)
    {
        foreach (var o in objects)
            if (o.activeSelf) return true;
        return false;
    }

    protected override void LateUpdate()
    {
        var open = AnyOpen();
        controls.alpha = open ? DimmedAlpha : 1f;
        controls.interactable = !open;
    }
}
