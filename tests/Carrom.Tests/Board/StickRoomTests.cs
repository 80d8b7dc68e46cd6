/*
 * Measures the stick at a short and at a full pull for several seats and window sizes. The window
 * is sized before the match opens, and missed shots pass the turn on until the wanted seat plays.
 * TipBehindStriker then holds a pull until the stick settles and returns the gap; the stick's
 * visible part is checked against the board's outer edge and the window.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Core;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Tests.Match;
using UiScreen = Carrom.Platform.UI.Screen;

namespace Carrom.Tests.Board;

/// <summary>A full pull from every seat, in a wide and a portrait window: the stick stays in sight, on the board, with room to draw back.</summary>
public sealed class StickRoomTests : MatchSceneTest
{
    const float Edge = BoardGeometry.FieldHalf + BoardGeometry.CushionThickness;

    [Theory]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, PLAYER_INDEX.PLAYER_1, 1600, 900)]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, PLAYER_INDEX.PLAYER_3, 1600, 900)]
    [InlineData(PLAYERS_PLAYING.TWO_PLAYER, PLAYER_INDEX.PLAYER_3, 518, 921)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, PLAYER_INDEX.PLAYER_2, 1600, 900)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, PLAYER_INDEX.PLAYER_4, 1600, 900)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, PLAYER_INDEX.PLAYER_2, 518, 921)]
    [InlineData(PLAYERS_PLAYING.FOUR_PLAYER, PLAYER_INDEX.PLAYER_4, 518, 921)]
    public void A_full_pull_draws_the_stick_back_on_the_board_and_in_the_window(PLAYERS_PLAYING seats, PLAYER_INDEX seat, int width, int height)
    {
        UiScreen.SetSize(width, height);
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, seats, 3, Spare(Ball_Color.BLACK), Spare(Ball_Color.YELLOW, 2f));
        // A seat that never gets its turn fails at the fifth pass instead of looping forever.
        for (var turn = 0; Current.playerIndex != seat; turn++)
        {
            Assert.True(turn < 4, $"{seat} never got the turn");
            Miss();
        }

        var shortPull = TipBehindStriker(ShotPull.Min + 0.5f);
        // The short pull is still held, so this call draws the same stick further back instead of
        // beginning a new pull.
        var fullPull = TipBehindStriker(ShotPull.Max);

        Assert.True(fullPull > shortPull + 0.5f, $"a full pull draws back {fullPull}, hardly more than a short one's {shortPull}");
        var stick = Current.dandi.transform;
        var tip = stick.position;
        // The stick's position is its tip; the rest lies behind it, against its forward direction.
        var end = tip - stick.forward * stick.gameObject.GetComponent<StickLook>()!.length;
        var shown = StickLook.OnBoard(tip, -stick.forward);
        Assert.True(shown >= 0.99f, $"only {shown} of the stick is on the board");
        // Only the part that OnBoard leaves visible is checked: its tip and its far end, which is
        // cut short where the board stops.
        foreach (var point in new[] { tip, tip - stick.forward * MathF.Min(shown, Vector3.Distance(tip, end)) })
        {
            Assert.True(MathF.Abs(point.X) <= Edge + 0.01f && MathF.Abs(point.Z) <= Edge + 0.01f, $"the stick reaches {point}, off the board");
            var onScreen = ShotCamera.WorldToScreen(point);
            Assert.InRange(onScreen.X, 0f, width);
            Assert.InRange(onScreen.Y, 0f, height);
        }
    }

    /// <summary>Holds a straight pull toward the board's middle and returns how far behind the striker the stick's tip settles.</summary>
    float TipBehindStriker(float pull)
    {
        var tap = Current.powerCircle.powerTap;
        if (!Current.strikerController.isMouseDown) Assert.True(tap.Begin(byKeys: true), "the pull was refused");
        var striker = Current.strikerController.visualObject.transform;
        // The board's middle is the origin, so the negated flat position points from the striker
        // to it.
        var aim = -(striker.position with { Y = 0 });
        // Twenty frames give the stick time to settle; heights are then dropped, so only the
        // distance along the board counts.
        for (var i = 0; i < 20; i++)
        {
            tap.PullTo(pull, aim, 1f);
            host.Frame();
        }
        return Vector3.Distance(Current.dandi.transform.position with { Y = 0 }, striker.position with { Y = 0 });
    }
}
