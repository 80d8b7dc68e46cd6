/*
 * Checks three UI animators by placing elements at known anchored positions, starting a movement
 * and comparing positions after the host has run past its length. CanvasAnimator slides side
 * panels off and back, CoinFlyer carries a coin and destroys it at the end, and FullViewAnimator
 * brings whole views in from an edge or sends them away. Components that act on activation are
 * built on inactive objects, filled in, and only then switched on.
 */
using System.Numerics;
using Carrom.Game.App.Transitions;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;
using Carrom.Platform.UI;
using Carrom.Tests.Support;

namespace Carrom.Tests.Transitions;

/// <summary>The side panels that make way for a shot, the coin flights and the full views that slide in and out.</summary>
public sealed class PanelAndFlyerTests : EngineTest
{
    static RectTransform Element(string name, Vector2 at)
    {
        var element = new RectTransform { anchoredPosition = at };
        _ = new SceneObject(name, transform: element);
        return element;
    }

    /// <summary>
    /// The holder stays inactive until the three views are assigned, so the animator first wakes
    /// with them in place. The resting positions are non-zero so that a return to rest cannot be
    /// mistaken for a return to the origin.
    /// </summary>
    CanvasAnimator Panels(out RectTransform left, out RectTransform bottom, out RectTransform top)
    {
        var holder = new SceneObject("Panels", active: false);
        var panels = holder.AddComponent<CanvasAnimator>();
        panels.leftView = left = Element("Left", new Vector2(100, 0));
        panels.bottomView = bottom = Element("Bottom", new Vector2(0, 300));
        panels.topView = top = Element("Top", new Vector2(0, 900));
        holder.SetActive(true);
        return panels;
    }

    [Fact]
    public void The_left_and_bottom_panels_slide_away_and_back_to_where_they_rested()
    {
        var panels = Panels(out var left, out var bottom, out _);

        panels.HideView(CANVAS_ANIMATOR_VIEW.LEFT);
        panels.HideView(CANVAS_ANIMATOR_VIEW.BOTTOM);
        host.Seconds(0.55f);
        // Hiding moves the left panel along X from 100 to 300 and the bottom one along Y from 300
        // to -200; showing must bring back 100 and 300, not fixed values of its own.
        Assert.Equal((300f, -200f), (left.anchoredPosition.X, bottom.anchoredPosition.Y));

        panels.ShowView(CANVAS_ANIMATOR_VIEW.LEFT);
        panels.ShowView(CANVAS_ANIMATOR_VIEW.BOTTOM);
        host.Seconds(0.55f);
        Assert.Equal((100f, 300f), (left.anchoredPosition.X, bottom.anchoredPosition.Y));
    }

    /// <summary>
    /// MIDDLE and TOP are tried with HideView, RIGHT and NONE with ShowView; in each case the three
    /// panels must stay at 100, 300 and 900.
    /// </summary>
    [Theory]
    [InlineData(CANVAS_ANIMATOR_VIEW.MIDDLE, true)]
    [InlineData(CANVAS_ANIMATOR_VIEW.TOP, true)]
    [InlineData(CANVAS_ANIMATOR_VIEW.RIGHT, false)]
    [InlineData(CANVAS_ANIMATOR_VIEW.NONE, false)]
    public void The_other_views_do_not_move(CANVAS_ANIMATOR_VIEW view, bool hide)
    {
        var panels = Panels(out var left, out var bottom, out var top);

        if (hide) panels.HideView(view);
        else panels.ShowView(view);
        host.Seconds(0.6f);

        Assert.Equal((100f, 300f, 900f), (left.anchoredPosition.X, bottom.anchoredPosition.Y, top.anchoredPosition.Y));
    }

    /// <summary>
    /// Source, destination and type must be set before activation, because the coin takes its
    /// starting place during SetActive: the tests read it straight after, with no frame run.
    /// </summary>
    static CoinFlyer Flyer(COIN_FLYER_TYPE type, Vector2 placedAt)
    {
        var element = new RectTransform { anchoredPosition = placedAt };
        var flyer = new SceneObject("Coin", active: false, transform: element).AddComponent<CoinFlyer>();
        (flyer.source, flyer.destination, flyer.flyerType) = (new Vector2(-400, -800), new Vector2(300, 900), type);
        flyer.gameObject.SetActive(true);
        return flyer;
    }

    [Fact]
    public void A_coin_finding_an_opponent_starts_near_where_it_was_placed_not_at_its_source_and_ends_at_its_destination()
    {
        // A fixed seed makes the random scatter of the start repeatable.
        Rng.Seed(11);
        var placed = new Vector2(50, 60);
        var flyer = Flyer(COIN_FLYER_TYPE.FINDING_OPPONENT, placed);
        var start = ((RectTransform)flyer.transform).anchoredPosition;

        // The scatter is up to a quarter of the reference width to either side and from zero to an
        // eighth of the height upwards, measured from (50, 60) and not from the source at (-400,
        // -800).
        Assert.InRange(start.X - placed.X, -Canvas.ReferenceWidth / 4, Canvas.ReferenceWidth / 4);
        Assert.InRange(start.Y - placed.Y, 0, Canvas.ReferenceHeight / 8);
        host.Seconds(1.6f);
        Assert.True(flyer.gameObject.IsDestroyed);
    }

    [Fact]
    public void A_reward_coin_leaves_from_its_source_at_four_fifths_size_and_is_gone_once_it_lands()
    {
        Rng.Seed(5);
        // Placed at (999, 999), far from the source, so the position check below fails unless the
        // coin was moved to its source.
        var flyer = Flyer(COIN_FLYER_TYPE.COLLECTING_REWARD, new Vector2(999, 999));
        var element = (RectTransform)flyer.transform;

        Assert.Equal(new Vector2(-400, -800), element.anchoredPosition);
        Assert.Equal(new Vector3(0.8f), element.localScale);
        host.Seconds(1.6f);
        Assert.True(flyer.gameObject.IsDestroyed);
    }

    /// <summary>
    /// Sideways entries replace X and keep Y at 0; vertical ones keep X at 10 and replace Y. The
    /// offset is two reference sizes, and NONE behaves as RIGHT.
    /// </summary>
    [Theory]
    [InlineData(ANIMATE_FROM.LEFT, -2 * Canvas.ReferenceWidth, 0f)]
    [InlineData(ANIMATE_FROM.RIGHT, 2 * Canvas.ReferenceWidth, 0f)]
    [InlineData(ANIMATE_FROM.NONE, 2 * Canvas.ReferenceWidth, 0f)]
    [InlineData(ANIMATE_FROM.TOP, 10f, 2 * Canvas.ReferenceHeight)]
    [InlineData(ANIMATE_FROM.BOTTOM, 10f, -2 * Canvas.ReferenceHeight)]
    public void A_full_view_slides_in_from_its_edge_to_where_it_stood(ANIMATE_FROM from, float startX, float startY)
    {
        var animator = new SceneObject("Animator").AddComponent<FullViewAnimator>();
        var view = Element("View", new Vector2(10, 0));
        // The view starts hidden so the test can see the animator switch it on.
        view.gameObject.SetActive(false);

        animator.animateViewTowardsScreen(view, from);
        // Checked before any frame runs: the view must jump to its starting edge at once, or it
        // would flash at its resting place.
        Assert.Equal(new Vector2(startX, startY), view.anchoredPosition);
        Assert.True(view.gameObject.activeSelf);
        host.Seconds(0.6f);

        Assert.Equal(new Vector2(10, 0), view.anchoredPosition);
    }

    [Fact]
    public void A_full_view_leaves_to_the_right_hides_its_canvas_and_keeps_its_scale()
    {
        var animator = new SceneObject("Animator").AddComponent<FullViewAnimator>();
        var canvas = new SceneObject("Canvas");
        var view = Element("View", Vector2.Zero);

        animator.animateViewAwayFromScreen(view, canvas);
        // 0.7 s covers the slide and the hiding of the canvas that follows it.
        host.Seconds(0.7f);

        Assert.False(canvas.activeSelf);
        Assert.Equal(2 * Canvas.ReferenceWidth, view.anchoredPosition.X, 1);
        Assert.Equal(Vector3.One, view.localScale);
    }
}
