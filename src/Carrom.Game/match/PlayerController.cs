using System.Numerics;
using Carrom.Game.App.Audio;
using Carrom.Game.Board;
using Carrom.Platform.Scenes;
using Carrom.Platform.Tweening;

namespace Carrom.Game.Match;

/// <summary>One seat: its striker, its aim pivot and stick, and its match record.</summary>
public sealed class PlayerController : Behaviour
{
    public PLAYER_INDEX playerIndex = PLAYER_INDEX.PLAYER_1;
    public PlayerInfo playerInfo = new(PLAYER_INDEX.PLAYER_1);

    public StrikerController strikerController = null!;
    public StrikerTriggerController strikerTriggerController = null!;

    /// <summary>The aim pivot, turned by the aim controls and by tapping a puck.</summary>
    public SceneObject goti = null!;
    /// <summary>Follows the pivot every frame; the stick's holder follows it while the striker rests.</summary>
    public SceneObject gotiBoss = null!;
    public SceneObject dandi = null!, dandiBoss = null!;
    public Vector3 dandiOriginalPos, dandiHitPos;
    public SceneObject spawnOuter = null!;

    /// <summary>The resting striker overlaps a puck, so a shot is refused.</summary>
    public bool isOverLapping;

    bool seatStarted;

    protected override void OnEnable()
    {
        if (seatStarted) return;
        seatStarted = true;
        playerInfo = new PlayerInfo(playerIndex);
        dandiOriginalPos = dandi.transform.localPosition;
        dandiBoss.SetActive(false);
    }

    protected override void Update()
    {
        gotiBoss.transform.position = goti.transform.position;
        gotiBoss.transform.rotation = goti.transform.rotation;
        if (!strikerController.isStrikerRested) return;
        dandiBoss.transform.position = gotiBoss.transform.position;
        dandiBoss.transform.eulerAngles = gotiBoss.transform.eulerAngles;
    }

    /// <summary>Turns the aim toward a tapped puck, about the vertical axis only.</summary>
    public void CoinTapped(SceneObject puck)
    {
        var from = goti.transform.position;
        var to = puck.transform.position;
        var yaw = MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI;
        goti.transform.RotateTo(new Vector3(0, yaw, 0), 0.2f).SetEase(Ease.InOutCubic);
    }

    public void ShowPlayer() => gameObject.SetActive(true);
    public void HidePlayer() => gameObject.SetActive(false);

    /// <summary>The end of settling: the striker becomes shootable.</summary>
    public void MyTurnSequence()
    {
        strikerController.isStrikerRested = true;
        strikerController.ResetRotation();
        strikerController.gameObject.SetActive(true);
        strikerTriggerController.stickyShadow?.ShowShadow();
        strikerTriggerController.stickyShine?.ShowShine();
        AudioManager.Instance?.PlayEffect(UI_EFFECTS.TurnChange, 0.5f);
    }
}
