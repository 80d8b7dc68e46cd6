/*
 * Checks the board scene by placing objects or scripting input, stepping the host through frames,
 * and then reading what the scene did. The cases cover shadows, the camera fit, table switching,
 * the pocket bonus, the aiming drag and the re-rack. The host, theme, coins and striker come from
 * the base class, so a case changes that scene first and asserts after the frames have run. The
 * camera case is the exception: it calls a pure calculation and needs no frames.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Input;
using Carrom.Platform.Physics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Board;

public sealed class TableAndViewTests : SandboxTest
{
    [Fact]
    public void A_body_far_out_has_its_drop_shadow_pushed_further_out_and_the_shadow_follows_it()
    {
        var body = new SceneObject("body");
        body.transform.position = new Vector3(80, Global_Game.constant_puck_y, 0);
        var shadow = ShadowManager.Instance!.CreateAssignShadows(body);

        // The shadow is placed while a frame runs, so the frame must come before the read. At X 80
        // the drop shadow is expected one unit further out, at 81.
        host.Frame();
        Assert.Equal(81f, shadow.poolShadow.transform.position.X, 3);

        body.transform.position = new Vector3(4, Global_Game.constant_puck_y, -2);
        host.Frame();
        Assert.Equal(4f, shadow.transform.position.X, 4);
        Assert.Equal(-2f, shadow.transform.position.Z, 4);
    }

    /// <summary>
    /// Half the box width divided by the aspect gives the half height needed to fit the sides, and
    /// half the box height is the floor. For box 17, aspect 0.5 needs 8.5 / 0.5 = 17; aspect 2
    /// would need just 4.25, so 8.5 wins. For box 19, 9.5 / 0.5625 = 16.888889.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 17f, 17f)]
    [InlineData(1f, 17f, 8.5f)]
    [InlineData(2f, 17f, 8.5f)]
    [InlineData(0.5625f, 19f, 16.888889f)]
    public void The_camera_keeps_the_whole_box_in_view_on_any_screen_shape(float aspect, float box, float halfHeight)
    {
        Assert.Equal(halfHeight, CameraBound.HalfHeight(aspect, box, box), 4);
    }

    [Fact]
    public void Every_table_builds_with_four_wired_pockets_and_its_pegs_as_solid_obstacles()
    {
        for (var id = 0; id < theme.tableList.Length; id++)
        {
            theme.SelectTable(id);
            // Time has to pass between choosing a table and reading it, because the pool and its
            // pegs are inspected as live scene objects.
            host.Seconds(0.6f);
            var pool = theme.activeTablePool!;
            Assert.Equal(id, pool.id);
            Assert.Equal(4, pool.pocketManager.pockets.Length);
            Assert.All(pool.pocketManager.pockets, p => Assert.Equal(GotoB.Instance!.transform.position, p.gotoB));
            Assert.All(pool.boundary_visual._baseList, d => Assert.Equal(BoardLayers.Frame, d.sortingOrder));
            var pegs = theme.activeTable!.transform.Children.Where(c => c.CompareTag(Global_Game.ObstaclTrigger)).ToList();
            Assert.Equal(TableStyle.All[id].pegs.Length, pegs.Count);
            // A trigger collider would let the striker and pucks pass through, so a peg must not
            // be one.
            Assert.All(pegs, p => Assert.False(p.gameObject.GetComponent<SphereCollider>()!.isTrigger));
        }
        // Switching must not pile up tables: after the whole loop a single pool is both active and
        // not destroyed.
        Assert.Single(Engine.Objects, o => o.GetComponent<TablePool>() is not null && o.activeInHierarchy && !o.IsDestroyed);
    }

    [Fact]
    public void A_puck_potted_while_the_pocket_shows_the_bonus_striker_claims_it()
    {
        // Starting from a known 1 makes the claimed striker show up as exactly 2 below.
        PlayerManager.Instance!.livesLeft = 1;
        Pocket(2).showExtraStriker();
        // The puck is put right on the pocket's position, so one frame is enough for the pocket to
        // take it.
        Place(coins.coins[0], BoardGeometry.PocketPosition(2));

        host.Frame();

        Assert.False(Pocket(2).isShowingStriker);
        Assert.False(Pocket(2).pStriker!.gameObject.activeSelf);
        Assert.Equal(2, PlayerManager.Instance.livesLeft);
    }

    [Fact]
    public void Dragging_back_from_the_striker_and_letting_go_shoots_it_the_other_way()
    {
        var camera = Camera.main!;
        var view = camera.View(new Rect(0, 0, 1080, 1920));
        var from = StrikerPosition;
        using var script = new InputScript();
        script.PressAt(view.WorldToScreen(from))
            .DragTo(view.WorldToScreen(from + new Vector3(-1.5f, 0, -2f)), 5)
            .Release();

        host.Frames(8);
        host.Seconds(0.3f);

        var velocity = striker.rb_visual.velocity;
        Assert.False(striker.isStrikerRested);
        Assert.True(velocity.Z > 0 && velocity.X > 0);
        // The drag is (-1.5, -2) on the board, which is 2.5 long. The shot is its opposite, (1.5,
        // 2), so X makes up 1.5 / 2.5 = 0.6 of the speed whatever the power.
        Assert.Equal(0.6f, velocity.X / velocity.Length(), 2);
    }

    [Fact]
    public void R_racks_the_board_again()
    {
        // The board is disturbed first, so that finding the coins on their rack positions
        // afterwards proves something.
        Shoot(ShotPull.Max);
        host.Seconds(2f);
        using var script = new InputScript();
        script.Tap(Key.R);

        host.Frames(3);

        // Racking replaces the pattern manager, so it is looked up again; the coins field still
        // holds the one from before.
        var rack = Engine.FindObjectOfType<CoinPatternManager>()!;
        Assert.NotSame(coins, rack);
        Assert.Equal(19, rack.coins.Count);
        Assert.All(rack.coins, c => Assert.Equal(c.coinPos, c.transform.position));
    }
}
