using System.Numerics;
using Carrom.Game.Input;
using Carrom.Game.Profile;

namespace Carrom.Tests.ShotInput;

/// <summary>The pull with the aim guide on: pressed on the ring, drawn back, let go — it must shoot like any pull.</summary>
public sealed class GuidedPullTests : ShotInputTest
{
    /// <summary>Where on the ring the press lands, in board units from the striker's centre.</summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -0.9f)]
    [InlineData(0.9f, 0f)]
    [InlineData(0f, 0.9f)]
    [InlineData(-0.7f, -0.7f)]
    [InlineData(0f, -0.9f, true)]
    [InlineData(0.9f, 0f, true)]
    public void With_the_guide_on_a_pull_back_from_the_ring_draws_back_and_shoots(float x, float z, bool wide = false)
    {
        if (wide) Carrom.Platform.UI.Screen.SetSize(1600, 900);
        OpenMatch();
        // The guide is switched on with its button, clicked as a person would.
        foreach (var canvas in Carrom.Platform.UI.Canvas.all) canvas.UpdateLayout();
        var button = (Carrom.Platform.UI.RectTransform)PowerAimManager.Instance!.powerAimBtn.transform;
        var at = button.LocalToScreen(button.rect.center);
        Press(at);
        Release(at);
        Hold(0.5f);
        Assert.True(StatsData.PowerAimActive);
        var striker = Current.strikerController;
        var aimBefore = Current.goti.transform.eulerAngles.Y;

        var press = OnScreen(StrikerBody.position + new Vector3(x, 0f, z));
        var pointer = press + new Vector2(0f, 150f);
        Press(press);
        MoveTo(pointer);
        Hold(0.5f);
        Assert.True(striker.isMouseDown, "the press on the ring did not start a pull");
        Assert.True(striker.thrust > 0f, "the pull back did not charge");
        Assert.Equal(aimBefore, Current.goti.transform.eulerAngles.Y, 1);

        var guided = GuideSystem.Instance!.hitObject1 is not null;
        var toward = GuideSystem.Instance!.hitPoint1;
        Release(pointer);
        Assert.True(host.RunUntil(() => !striker.isStrikerRested, 0.5f), "letting go did not shoot");
        host.Frames(3);
        var velocity = striker.rb_visual.velocity with { Y = 0 };
        Assert.True(velocity.Length() > 1f, $"the striker did not fly ({velocity})");
        if (guided)
        {
            var from = StrikerBody.position;
            Assert.True(Vector3.Dot(Vector3.Normalize(velocity), Vector3.Normalize((toward - from) with { Y = 0 })) > 0.9f, "the guided shot left off its guide");
        }
    }
}
