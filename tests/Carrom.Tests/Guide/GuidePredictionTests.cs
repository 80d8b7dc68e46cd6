/*
 * Aims the striker on a board with a few pucks and checks what the guide predicts: the first hit,
 * the leg after it, and the arrows and lines drawn for them. PuckAt places a puck and AimFrom sets
 * the striker's place and target, after which the results are read from the guide and from the
 * indexes in Global_Aim. An index of -1 means that leg meets no puck. Pucks are placed before
 * aiming, except where a case changes the board afterwards and runs another frame.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Input;

namespace Carrom.Tests.Guide;

public sealed class GuidePredictionTests : GuideTest
{
    /// <summary>
    /// The middle of the baseline on the negative Z side, so aiming at the origin shoots straight
    /// up the board.
    /// </summary>
    static readonly Vector3 Baseline = new(0f, 0f, -BoardGeometry.BaselineDistance);

    [Fact]
    public void A_puck_hit_first_shows_only_the_target_arrow_at_the_puck_along_the_line_of_centres()
    {
        // The puck stands 0.35 to the side of the aim line, so the line of centres differs from
        // the aim and the arrow's direction is really tested.
        var puck = PuckAt(0.35f, 0f);
        AimFrom(Baseline, new Vector3(0f, 0f, 0f));

        Assert.Same(puck.gameObject, guide.hitObject1);
        Assert.Equal(puck.coinIndex, Global_Aim.ballIndex1);
        Assert.True(guide.guideDirTargetTrans.gameObject.activeSelf);
        Assert.False(guide.guideDirCueBallTrans.gameObject.activeSelf);
        Assert.True(guide.guideDirTargetRenderer.visible);
        var centre = puck.transform.position;
        Assert.Equal(Flat(centre).X, Flat(guide.guideDirTargetTrans.position).X, 3);
        Assert.Equal(Flat(centre).Y, Flat(guide.guideDirTargetTrans.position).Y, 3);
        // The struck puck leaves along the line from the striker's centre at contact through its own.
        AssertSameDirection(centre - guide.guideColRingPosVec, guide.guideDirTargetTrans.forward);
        // The ring marks the striker's centre at contact, so it lies exactly one striker radius
        // plus one puck radius from the puck's centre.
        Assert.Equal(BoardGeometry.StrikerRadius + BoardGeometry.PuckRadius, Vector2.Distance(Flat(centre), Flat(guide.guideColRingPosVec)), 3);
    }

    [Fact]
    public void A_pocket_hit_first_hides_both_arrows_and_the_line_still_ends_at_the_pocket()
    {
        var pocket = BoardGeometry.PocketPosition(0);
        var from = new Vector3(-3f, 0f, -4f);
        AimFrom(from, pocket);

        Assert.Equal(Global_Game.PocketTrigger, guide.hitObject1!.tag);
        Assert.False(guide.guideDirTargetTrans.gameObject.activeSelf);
        Assert.False(guide.guideDirCueBallTrans.gameObject.activeSelf);
        // The line ends where the striker's edge first touches the pocket's trigger, so both radii
        // come off the distance between the centres.
        var reach = Vector2.Distance(Flat(from), Flat(pocket)) - BoardGeometry.StrikerRadius - BoardGeometry.PocketTriggerRadius;
        Assert.Equal(reach, guide.guideMainLineTransform.localScale.Z, 3);
        Assert.Equal(-1, Global_Aim.ballIndex1);
    }

    [Fact]
    public void A_cushion_hit_first_sets_boundaryAim_and_the_striker_arrow_turns_to_the_second_hit_within_a_tenth_of_a_second()
    {
        AimFrom(Baseline, new Vector3(-5f, 0f, 0f));

        Assert.True(Global_Aim.boundaryAim);
        // On a cushion hit the guide records its helper object as the first hit instead of the
        // cushion, and the rebound leg is cast from that helper.
        Assert.Same(guide.boundaryAimHelper, guide.hitObject1);
        Assert.True(guide.guideDirCueBallTrans.gameObject.activeSelf);
        Assert.False(guide.guideDirTargetTrans.gameObject.activeSelf);
        // The rebound leg starts from the helper and runs along the mirrored aim.
        AssertSameDirection(guide.guideReflectDirVec, guide.boundaryAimHelper.transform.position - guide.hitPoint1);
        Assert.NotNull(guide.hitObject2);

        // The arrow turns gradually, so its direction is compared only after a tenth of a second.
        host.Seconds(0.1f);
        AssertSameDirection(guide.hitPoint2 - guide.guideDirCueBallTrans.position, guide.guideDirCueBallTrans.forward);
    }

    [Fact]
    public void A_second_leg_nearer_than_half_a_unit_keeps_its_previous_values()
    {
        var struck = PuckAt(0f, 0f);
        AimFrom(Baseline, Vector3.Zero);
        // Remembers the second hit from the open board, a cushion, to show below that the near
        // puck does not replace it.
        var farPoint = guide.hitPoint2;
        var farObject = guide.hitObject2;
        Assert.Equal(Global_Game.BoundaryTrigger, farObject!.tag);

        // A puck just touching the struck one, right on its path.
        PuckAt(0f, 0.85f);
        // One more frame lets the guide look again with the new puck in place, while the aim stays
        // the same.
        host.Frame();

        Assert.Same(farObject, guide.hitObject2);
        Assert.Equal(farPoint, guide.hitPoint2);
        // The kept second hit is a cushion, so no puck index may appear for the new puck.
        Assert.Equal(-1, Global_Aim.ballIndex2);
        Assert.Equal(struck.coinIndex, Global_Aim.ballIndex1);
    }

    [Fact]
    public void A_puck_further_along_the_struck_puck_s_path_becomes_the_second_hit()
    {
        PuckAt(0f, 0f);
        var next = PuckAt(0f, 2f);
        AimFrom(Baseline, Vector3.Zero);

        Assert.Same(next.gameObject, guide.hitObject2);
        Assert.Equal(next.coinIndex, Global_Aim.ballIndex2);
    }

    [Fact]
    public void The_guide_draws_only_while_an_item_is_in_use()
    {
        PuckAt(0f, 0f);
        // Switched off before aiming, so the guide is worked out without an item in use; the
        // checks read the renderers because the objects themselves may stay active.
        Carrom.Game.Profile.StatsData.PowerAimActive = false;
        AimFrom(Baseline, Vector3.Zero);

        Assert.False(guide.guideMainLineRenderer.visible);
        Assert.False(guide.guideColRing1Renderer.visible);
        Assert.False(guide.guideDirTargetRenderer.visible);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(199, 1)]
    [InlineData(250, 2)]
    public void A_striker_s_aim_lengthens_both_arrows_by_a_unit_per_full_hundred(int aimRating, int growth)
    {
        // Both scales are read before SizeArrows, so the growth is measured from the unchanged
        // sizes.
        var main = guide.guideMainLineTransform.localScale;
        var cue = guide.guideDirCueBallScalerTrans.localScale;

        guide.SizeArrows(aimRating);

        // The target arrow takes its length from the main line and not from its own earlier scale,
        // while the striker's arrow grows from its own. Only full hundreds count: 199 adds 1 and
        // 250 adds 2.
        Assert.Equal(new Vector3(main.X, main.Y, main.Z + growth), guide.guideDirTargetScalerTrans.localScale);
        Assert.Equal(cue with { Z = cue.Z + growth }, guide.guideDirCueBallScalerTrans.localScale);
    }
}
