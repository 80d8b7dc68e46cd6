using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Match;

/// <summary>
/// Makes the card of the seat whose turn it is stand out: it keeps its full colour and a gold band under
/// it, while the other seats' cards fade back.
/// </summary>
public sealed class SeatCardTurnLook : Behaviour
{
    public const float WaitingAlpha = 0.55f;

    public PlayerController seat = null!;
    public CanvasGroup group = null!;
    public SceneObject band = null!;

    public bool IsCurrent => PlayerManager.Instance?.currentPlayer == seat;

    protected override void LateUpdate()
    {
        var current = IsCurrent;
        group.alpha = current ? 1f : WaitingAlpha;
        if (band.activeSelf != current) band.SetActive(current);
    }
}
