/*
 * Tests small components one at a time, mostly by putting one on a fresh scene object, setting its
 * public fields and then calling a method or letting the host run frames. Number shortening and
 * dial angles are plain static calculations checked against tables. The level buttons and the
 * debug flag work through static state, so those tests set it before they act.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Game.Core;
using Carrom.Game.Levels;
using Carrom.Game.Profile;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Input;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Tests.App;

/// <summary>The small scene widgets: short numbers, dials, dragged views, page dots, rings of anchors and the test buttons.</summary>
public sealed class WidgetTests : ShellTest
{
    /// <summary>
    /// B is the largest unit, so the extremes keep a long run of digits. long.MinValue matters
    /// because its magnitude does not fit in a long, so simply negating it would overflow.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(-999L, "-999")]
    [InlineData(1000L, "1K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(2000L, "2K")]
    [InlineData(1999999L, "1.9M")]
    [InlineData(-1500L, "-1.5K")]
    [InlineData(-1999999L, "-1.9M")]
    [InlineData(1250000000L, "1.2B")]
    [InlineData(long.MaxValue, "9223372036.9B")]
    [InlineData(long.MinValue, "-9223372036.9B")]
    public void AbbreviateNumber_shortens_with_the_sign_first(long number, string shown) =>
        Assert.Equal(shown, AbbrevationUtility.AbbreviateNumber(number));

    /// <summary>
    /// Straight up is 0, left is positive and right is negative. Pointing fully right would be -90,
    /// which is held at -83, while the diagonals stay at 45 either way.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -83f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 1f, 45f)]
    [InlineData(-1f, 0f, 83f)]
    [InlineData(1f, 1f, -45f)]
    public void A_dial_points_at_the_pointer_within_83_degrees(float x, float y, float angle) =>
        Assert.Equal(angle, DragRotation.AngleFor(new Vector2(x, y)), 3);

    [Fact]
    public void A_dragged_view_follows_within_its_bounds_and_holds_at_them()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.cameraBox = 10f;
        camera.View(new Rect(0, 0, 100, 100));
        var view = new SceneObject("View").AddComponent<ViewDrag>();
        view.isYScroll = false;
        host.Frame();

        // Ten pixels a unit: a drag of 40 pixels left moves the view 4 units right, a further 20 would pass 5.
        using var script = new InputScript();
        script.PressAt(new Vector2(50, 50)).DragTo(new Vector2(10, 50)).Play(host);
        Assert.Equal(4f, view.transform.position.X, 3);

        script.DragTo(new Vector2(-10, 50)).Play(host);
        Assert.Equal(0f, view.transform.position.X, 3);
        script.Release().Play(host);
    }

    [Fact]
    public void Page_dots_light_the_current_page_and_a_mismatched_set_switches_itself_off()
    {
        var dots = Enumerable.Range(0, 3).Select(i => new SceneObject($"Dot{i}", transform: new RectTransform()).AddComponent<Image>()).ToArray();
        var good = NewIndicator(dots, pageCount: 3);
        // Pages count from zero, so page 1 lights the middle of the three dots.
        good.currentPage = 1;
        host.Frame();
        Assert.Equal([good.awayColor, good.onColor, good.awayColor], dots.Select(d => d.color));

        // Four pages against three dots is the mismatch. No frame runs before the assertions, so
        // the component must switch itself off as soon as its holder is activated.
        var bad = NewIndicator(dots, pageCount: 4);
        Assert.True(bad.IsRemoved);
        Assert.False(bad.enabled);
    }

    static PageIndicator NewIndicator(Image[] dots, int pageCount)
    {
        // The holder stays inactive while the fields are filled in, so the component first wakes
        // with both the page count and the dots set. Activating it earlier would let it check an
        // incomplete setup.
        var holder = new SceneObject("Dots", active: false);
        var indicator = holder.AddComponent<PageIndicator>();
        indicator.pageCount = pageCount;
        indicator.blobList = dots;
        holder.SetActive(true);
        return indicator;
    }

    /// <summary>
    /// With three anchors, index 2 goes back to 0. An empty ring must answer 0 instead of failing
    /// on a count of zero.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(2, 3, 0)]
    [InlineData(0, 0, 0)]
    public void A_ring_of_anchors_wraps_after_the_last(int index, int count, int next)
    {
        var ring = new SceneObject("Ring").AddComponent<TransfromHolder>();
        for (var i = 0; i < count; i++) ring.transformList.Add(new SceneObject($"A{i}").transform);
        Assert.Equal(next, ring.IncrementPosIndex(index));
    }

    /// <summary>
    /// Levels run from 0 to 59 here, and a step past either end leaves the number where it was
    /// instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(59, 1, 59)]
    [InlineData(10, 1, 11)]
    [InlineData(10, -1, 9)]
    public void The_level_test_buttons_stay_within_the_stage(int playing, int step, int expected)
    {
        new SceneObject("DOManager").AddComponent<DOManager>();
        // An empty scene under the game scene's name means that a load started by the button needs
        // no real board.
        SceneManager.Register(Info.scene_game, () => { });
        StatsData.StagePlaying = (int)LEVEL_TYPE.NORMAL;
        StatsData.LevelPlaying = playing;
        var buttons = new SceneObject("Test").AddComponent<TestManager>();

        if (step > 0) buttons.NextLevel();
        else buttons.PrevLevel();

        Assert.Equal(expected, StatsData.LevelPlaying);
        Assert.Equal(GAME_TYPE.CHALLENGE, LocalStorage.getInstance().game_Type);
    }

    [Fact]
    public void The_test_buttons_are_allowed_only_with_the_debug_flag()
    {
        // The flag is static, so its value is put back in a finally block; a failed assertion
        // would otherwise leave it changed for later tests.
        var before = DebugConsole.DebugEnabled;
        try
        {
            DebugConsole.DebugEnabled = false;
            Assert.False(TestManager.ButtonsAllowed);
            DebugConsole.DebugEnabled = true;
            Assert.True(TestManager.ButtonsAllowed);
        }
        finally
        {
            DebugConsole.DebugEnabled = before;
        }
    }

    [Fact]
    public void A_breathing_object_swells_by_its_factor_and_comes_back()
    {
        var pulse = new SceneObject("Pulse").AddComponent<BreathingExtension>();
        // A factor of 0.2 means a peak of 1 + 0.2 = 1.2 times the normal size, and the 240 frames
        // must cover both the swell and the return.
        pulse.upScaleFactor = 0.2f;
        var sizes = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            host.Frame();
            sizes.Add(pulse.transform.localScale.X);
        }

        Assert.InRange(sizes.Max(), 1.19f, 1.2f);
        // The minimum is taken from the first peak onwards. Over the whole list, the small sizes
        // at the start would satisfy it even if the object never shrank back.
        Assert.InRange(sizes.Skip(sizes.IndexOf(sizes.Max())).Min(), 1f, 1.01f);
    }

    [Fact]
    public void A_spinner_adds_up_its_flags_and_a_forward_and_reverse_pair_cancels()
    {
        var spinner = new SceneObject("Spinner").AddComponent<Rotator>();
        spinner.speed = 60f;
        spinner.ForwardZ = true;
        // The two X flags contribute +60 and -60 degrees a second and cancel, while Z turns 60 ×
        // 0.5 = 30 degrees in the half second.
        spinner.ForwardX = spinner.ReverseX = true;
        host.Seconds(0.5f);

        var angles = spinner.transform.localEulerAngles;
        Assert.Equal(30f, angles.Z, 0);
        Assert.Equal(0f, angles.X, 1);
    }
}
