/*
 * Plays one full-power shot at 60 frames a second and again at a long frame time, then compares
 * where the pucks end. FullPull opens the match, pulls, lets go, waits for rest and returns the
 * positions. Engine.Reset must come between the two runs so that the second opens its match on a
 * clean engine. Positions are paired by index, so both runs rack the same pucks in the same order.
 */
using System.Numerics;
using Carrom.Game.Core;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;
using Carrom.Tests.Match;

namespace Carrom.Tests.Board;

/// <summary>A full-power shot fired through the pull on a slow machine: long frames must not weaken it.</summary>
public sealed class LongFrameShotTests : MatchSceneTest
{
    static readonly (Ball_Color, Vector3)[] InThePath =
    [
        (Ball_Color.BLACK, new Vector3(0f, 0f, 0f)), (Ball_Color.YELLOW, new Vector3(0.3f, 0f, 1.2f)),
        (Ball_Color.BLACK, new Vector3(-3f, 0f, 3f)),
    ];

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.2f)]
    [InlineData(1f / 3f)]
    [InlineData(0.5f)]
    public void A_full_pull_leaves_the_same_board_at_long_frames_as_at_sixty_a_second(float frameTime)
    {
        var smoothBoard = FullPull(1f / 60f);
        Engine.Reset();
        var slowBoard = FullPull(frameTime);

        for (var i = 0; i < smoothBoard.Length; i++)
            Assert.True(Vector3.Distance(smoothBoard[i], slowBoard[i]) < 0.05f, $"puck {i} ended at {slowBoard[i]}, not {smoothBoard[i]}");
    }

    /// <summary>Pulls the first seat's striker fully back toward the middle, lets go and runs the shot out at the given frame time.</summary>
    Vector3[] FullPull(float frameTime)
    {
        // Both runs open the match at 60 frames a second, so long frames touch only the pull and
        // the shot.
        host.FrameTime = 1f / 60f;
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3, InThePath);
        var tap = Current.powerCircle.powerTap;
        var striker = Current.strikerController;
        var start = striker.visualObject.transform.position;
        Assert.True(tap.Begin(byKeys: true));
        host.FrameTime = frameTime;
        for (var i = 0; i < 3; i++)
        {
            tap.PullTo(ShotPull.Max, -(start with { Y = 0 }), 1f);
            host.Frame();
        }
        tap.OnMouseUp();
        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 1f), "letting go did not shoot");
        Assert.True(host.RunUntil(Shootable, 30f), "the shot never came to rest");
        var board = Handler.coinPatternManager.coins.Select(c => c.transform.position).ToArray();
        // Two shots that both went nowhere would also match, so the puck at the middle must travel
        // over 3 units.
        Assert.True(Vector3.Distance(board[0], InThePath[0].Item2) > 3f, "the full pull hardly moved the puck in its path");
        return board;
    }
}
