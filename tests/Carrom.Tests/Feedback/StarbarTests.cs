/*
 * Feeds the star bar potted counts or a star result and watches its fill over simulated time. The
 * third argument of updateStarBar chooses the mode: -1 means the level is still being played, and
 * 0 to 3 are the stars it ended with. The stars sit at 0.4, 0.66 and 1 of the bar, and the fill
 * moves towards its target at one full bar a second.
 */
using System.Numerics;
using Carrom.Game.Levels;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Tests.Support;

namespace Carrom.Tests.Feedback;

public sealed class StarbarTests : EngineTest
{
    readonly StarbarLoader bar;

    public StarbarTests() : base(frameTime: 0.02f)
    {
        // The root stays inactive until the bar and its three stars are assigned, so the loader
        // does not wake up with missing parts; only then is it activated and reset.
        var root = new SceneObject("Starbar", transform: new RectTransform(), active: false);
        bar = root.AddComponent<StarbarLoader>();
        bar.starbarValueBar = new SceneObject("Value", root.transform, transform: new RectTransform()).AddComponent<Image>();
        RectTransform Star(int n) => (RectTransform)new SceneObject("Star" + n, root.transform, transform: new RectTransform()).transform;
        (bar.starMain1, bar.starMain2, bar.starMain3) = (Star(1), Star(2), Star(3));
        root.SetActive(true);
        bar.resetStarBar();
    }

    bool[] Earned => [bar.star1Earned, bar.star2Earned, bar.star3Earned];

    [Theory]
    [InlineData(5, 10, 0.2f)]
    [InlineData(10, 10, 0.4f)]
    [InlineData(0, 10, 0f)]
    [InlineData(3, 0, 0f)]
    public void While_playing_the_bar_fills_to_the_share_of_targets_up_to_the_first_star(int potted, int targets, float fill)
    {
        // The target is potted / targets * 0.4, so 5 of 10 gives 0.2. Zero targets must give 0 and
        // not a division by zero.
        bar.updateStarBar(potted, targets, -1);
        host.Seconds(1f);
        Assert.Equal(fill, bar.starbarValueBar.fillAmount, 4);
    }

    [Fact]
    public void The_fill_grows_a_full_bar_a_second_and_each_star_pops_once_as_it_passes_its_mark()
    {
        bar.updateStarBar(0, 10, 3);
        host.Seconds(0.3f);
        Assert.Equal(0.3f, bar.prevVal, 3);
        Assert.Equal([false, false, false], Earned);

        // The running time reaches 0.42, 0.72 and 1.22 seconds in the next steps, each just past
        // one more mark.
        host.Seconds(0.12f);
        Assert.Equal([true, false, false], Earned);
        host.Seconds(0.3f);
        Assert.Equal([true, true, false], Earned);
        host.Seconds(0.5f);
        Assert.Equal([true, true, true], Earned);
        Assert.Equal(1f, bar.starbarValueBar.fillAmount);
        // The third star is back at normal size, so its pop has finished as well.
        Assert.Equal(Vector3.One, bar.starMain3.localScale);
    }

    [Theory]
    [InlineData(2, 0.66f, 2)]
    [InlineData(1, 0.4f, 1)]
    public void A_won_level_fills_to_its_stars(int stars, float fill, int popped)
    {
        bar.updateStarBar(0, 0, stars);
        host.Seconds(1.5f);
        Assert.Equal(fill, bar.starbarValueBar.fillAmount, 4);
        Assert.Equal(popped, Earned.Count(e => e));
    }

    [Fact]
    public void A_lower_target_drops_the_fill_at_once_and_zero_stars_leave_it()
    {
        bar.updateStarBar(10, 10, -1);
        host.Seconds(1f);
        // A result of zero stars keeps the 0.4 already reached instead of emptying the bar.
        bar.updateStarBar(0, 0, 0);
        Assert.Equal(0.4f, bar.currentVal, 4);

        bar.updateStarBar(1, 10, -1);
        host.Frame();
        // The new target is 1 / 10 * 0.4 = 0.04. At the rising speed one 0.02 second frame could
        // move the fill by only 0.02, so a fall must jump.
        Assert.Equal(0.04f, bar.starbarValueBar.fillAmount, 4);
    }
}
