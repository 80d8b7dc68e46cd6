/*
 * Plays a person's shot from button to pot and checks that what the guide predicted comes true.
 * The test racks one target puck and a spare, switches the guide on, turns the striker with
 * AimAtGhostBall, and runs a frame before reading what the guide hit. It then fires the striker
 * and waits until the match can be shot again before checking the pot, the seat's record and the
 * end of the guide.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Tweening;
using Carrom.Tests.Match;

namespace Carrom.Tests.Guide;

/// <summary>A person's guided shot in the real play scene: the button, the aim, the pull and the release.</summary>
public sealed class GuidedShotTests : MatchSceneTest
{
    [Theory]
    [InlineData(3f, 2f, 2)]
    [InlineData(-2.5f, 1.5f, 3)]
    [InlineData(1.5f, 3.5f, 2)]
    public void A_cut_shot_the_guide_predicts_into_a_pocket_pots_the_predicted_puck(float x, float z, int pocket)
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3,
            (Ball_Color.BLACK, new Vector3(x, 0, z)), Spare(Ball_Color.YELLOW, -5f));
        var target = Puck(0);
        PowerAimManager.Instance!.guideClickAction();
        Assert.True(StatsData.PowerAimActive);

        AimAtGhostBall(target.transform.position, Pocket(pocket));
        // The guide needs a frame after the turn to trace the new direction; read earlier,
        // hitObject1 and hitObject2 could still describe the old aim.
        host.Frame();
        var guide = GuideSystem.Instance!;
        Assert.Same(target.gameObject, guide.hitObject1);
        Assert.Equal(Global_Game.PocketTrigger, guide.hitObject2!.tag);

        var striker = Current.strikerController;
        striker.OnClickDown();
        striker.SetThrust(2.5f);
        striker.OnClickUp();
        // Waiting first for the striker to leave its rest keeps the next wait from ending at once
        // on a table that has not yet moved.
        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 1f), "the striker was not fired");
        Assert.True(host.RunUntil(Shootable, 20f), "the shot never came to rest");

        Assert.False(target.isCoinActive);
        Assert.Contains(target, Seat(PLAYER_INDEX.PLAYER_1).pucksPotted);
        Assert.False(StatsData.PowerAimActive);
        Assert.False(PowerAimManager.Instance.isActive);
    }

    /// <summary>Turns the striker so that it meets the puck on the far side of its line to the pocket.</summary>
    static void AimAtGhostBall(Vector3 puck, Vector3 pocket)
    {
        var body = Current.goti.transform;
        // A tween still running on the striker could move or turn it after the aim is set.
        TweenManager.Kill(body);
        var line = Vector3.Normalize(new Vector3(pocket.X - puck.X, 0, pocket.Z - puck.Z));
        // The striker's centre must be here at contact: one striker radius plus one puck radius
        // behind the puck, on the line to the pocket, so the line of centres points at the pocket.
        var ghost = puck - line * (BoardGeometry.StrikerRadius + BoardGeometry.PuckRadius);
        var toward = ghost - body.position;
        // Yaw is counted from +Z toward +X, hence X before Z: a direction of (1, 0, 0) gives 90
        // degrees and (0, 0, 1) gives 0.
        body.eulerAngles = new Vector3(0, MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI, 0);
    }
}
