/*
 * Fires a shot that misses and follows the power-aim button's vertical position through it. The
 * resting height is read before the shot and serves as the reference for both the lowered and the
 * returned position.
 */
using Carrom.Game.App.Transitions;
using Carrom.Game.Input;
using Carrom.Platform.UI;
using static Carrom.Game.Core.Ball_Color;

namespace Carrom.Tests.Match;

/// <summary>The power-aim button makes way while a shot runs and is back for the next turn.</summary>
public sealed class SidePanelsTests : MatchSceneTest
{
    [Fact]
    public void The_power_aim_button_slides_down_at_release_and_back_when_the_turn_changes()
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 0, Spare(BLACK, 3f), Spare(YELLOW, -3f));
        var button = (RectTransform)PowerAimManager.Instance!.transform;
        var resting = button.anchoredPosition.Y;

        Fire(MissFrom, new System.Numerics.Vector3(0, 0, 0), 2f);
        host.Seconds(0.8f);
        Assert.Equal(resting - CanvasAnimator.BottomShift, button.anchoredPosition.Y, 1);

        // The height is compared exactly, so the slide back must end on the resting value itself,
        // not merely close to it.
        Assert.True(host.RunUntil(() => Current.strikerController.isStrikerRested && button.anchoredPosition.Y == resting, 20f));
    }
}
