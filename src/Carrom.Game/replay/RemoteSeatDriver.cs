using System.Numerics;
using Carrom.Game.Bots;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;

namespace Carrom.Game.Replay;

/// <summary>
/// Plays a <see cref="ShotCommand"/> for the seat whose turn it is, through that seat's own controls as the
/// bots do: the striker on its spot and the handle under it, the aim, the spin, the power aim's guide, then
/// the press, the pull and the release.
/// </summary>
public static class RemoteSeatDriver
{
    /// <summary>False when the seat cannot shoot now (the game is paused or its striker is not ready).</summary>
    public static bool Play(ShotCommand shot)
    {
        var seat = PlayerManager.Instance!.currentPlayer;
        var striker = seat.strikerController;
        if (GameManager.Instance!.isGamePaused || !striker.isStrikerRested || !striker.visualObject.activeInHierarchy) return false;
        var body = striker.visualObject.transform;
        body.localPosition = new Vector3(shot.SpotX, body.localPosition.Y, shot.SpotZ);
        body.localRotation = shot.Aim;
        var controls = new SeatControls(seat);
        controls.SetMoverPos(body.position);
        if (HitterManager.Instance is { } spin) spin.lookAt = shot.Spin;
        if (shot.PowerAim) ShowGuide(seat);
        striker.OnClickDown();
        controls.PowerTapped();
        striker.SetThrust(shot.Pull);
        striker.OnClickUp();
        return true;
    }

    // The guide steers the shot as it would for the person who bought the item; nothing is spent here.
    static void ShowGuide(PlayerController seat)
    {
        SeatControls.BotGuideTest();
        StatsData.PowerAimActive = true;
        GuideSystem.Instance?.showGuideLines(seat.gotiBoss);
    }
}
