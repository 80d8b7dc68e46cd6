/*
 * Drives a CurtainBg built by hand, advancing the host by fixed times and reading leaf positions,
 * page alpha and active flags between steps. The constructor wires up the backdrop, two leaves and
 * the four resting positions; a test then picks a page with OpenOn, or opens with none, before
 * closing or changing page. The waits are tuned to the animation lengths, so changing a duration
 * in the curtain can break checks made midway.
 */
using System.Numerics;
using Carrom.Game.App.Transitions;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Tests.Support;

namespace Carrom.Tests.Transitions;

/// <summary>A curtain with two leaves and two pages, as the shop has.</summary>
public sealed class CurtainTests : EngineTest
{
    readonly CurtainBg curtain;
    readonly (SceneObject page, CanvasGroup group) first, second;

    public CurtainTests()
    {
        (first, second) = (Page("First"), Page("Second"));
        curtain = new SceneObject("Curtain").AddComponent<CurtainBg>();
        var backdrop = new SceneObject("Backdrop", active: false, transform: new RectTransform());
        curtain.curtainBg = backdrop;
        curtain.curtainCanvasGroup = backdrop.AddComponent<CanvasGroup>();
        // The leaves start at the same -900 and 900 given below as the closed positions; closed
        // means drawn apart, open means drawn in to -280 and 280.
        curtain.curtain_left = Leaf("Left", -900);
        curtain.curtain_right = Leaf("Right", 900);
        (curtain.pos_Close_L, curtain.pos_Open_L, curtain.pos_Open_R, curtain.pos_Close_R) = (-900, -280, 280, 900);
    }

    static RectTransform Leaf(string name, float x)
    {
        var leaf = new RectTransform { anchoredPosition = new Vector2(x, 0) };
        _ = new SceneObject(name, transform: leaf);
        return leaf;
    }

    /// <summary>
    /// The page starts inactive, so finding it active later proves that the curtain switched it on.
    /// </summary>
    static (SceneObject, CanvasGroup) Page(string name)
    {
        var page = new SceneObject(name, active: false, transform: new RectTransform());
        return (page, page.AddComponent<CanvasGroup>());
    }

    /// <summary>
    /// Page and group are set as a pair before Open, since the curtain fades the group and switches
    /// the page.
    /// </summary>
    void OpenOn((SceneObject page, CanvasGroup group) shown)
    {
        (curtain.parantBg, curtain.parentCanvasGroup) = shown;
        curtain.Open();
    }

    [Fact]
    public void Opening_draws_the_leaves_in_then_fades_the_page_up()
    {
        OpenOn(first);
        // At 0.45 s the leaves have arrived while the page has only begun to fade, which shows the
        // order of the two stages.
        host.Seconds(0.45f);
        Assert.Equal(-280, curtain.curtain_left.anchoredPosition.X, 1);
        Assert.True(first.page.activeSelf && first.group.alpha < 0.5f);

        host.Seconds(0.4f);
        Assert.Equal(1f, first.group.alpha);
        Assert.Equal(1f, curtain.curtainCanvasGroup.alpha);
    }

    [Fact]
    public void Opening_twice_animates_once_and_closing_a_closed_curtain_does_nothing()
    {
        curtain.Close();
        // No closing sequence may even be created when the curtain was never opened.
        Assert.Null(curtain.closeSeq);

        OpenOn(first);
        var opening = curtain.openSeq;
        // 0.2 s is still within the opening, so the second Open meets a running sequence and must
        // keep that same object rather than start another.
        host.Seconds(0.2f);
        curtain.Open();

        Assert.Same(opening, curtain.openSeq);
        Assert.True(opening!.IsActive);
    }

    [Fact]
    public void Closing_fades_the_page_out_sends_the_leaves_back_and_hides_the_backdrop()
    {
        OpenOn(first);
        // One second outlasts the opening, which is complete by 0.85 s, so Close starts from a
        // fully open curtain.
        host.Seconds(1f);

        curtain.Close();
        host.Seconds(1.2f);

        Assert.False(curtain.isOpen);
        Assert.False(first.page.activeSelf);
        Assert.False(curtain.curtainBg.activeSelf);
        Assert.Equal((-900f, 900f), (curtain.curtain_left.anchoredPosition.X, curtain.curtain_right.anchoredPosition.X));
    }

    [Fact]
    public void A_page_change_before_any_page_leaves_the_curtain_without_one()
    {
        curtain.Open();
        host.Seconds(1f);

        curtain.ChangeParent(second.page, second.group);
        host.Seconds(1f);

        // With no page to fade out, the change is dropped: the new page is neither adopted nor
        // shown.
        Assert.Null(curtain.parantBg);
        Assert.False(second.page.activeSelf);
    }

    [Fact]
    public void A_page_change_while_closed_is_ignored()
    {
        (curtain.parantBg, curtain.parentCanvasGroup) = first;

        curtain.ChangeParent(second.page, second.group);
        host.Seconds(1f);

        Assert.Same(first.page, curtain.parantBg);
        Assert.False(second.page.activeSelf);
    }

    [Fact]
    public void A_page_change_cross_fades_to_the_new_page()
    {
        OpenOn(first);
        host.Seconds(1f);

        curtain.ChangeParent(second.page, second.group);
        // By 0.35 s the old page is already off; the further 0.5 s brings the new one to full
        // alpha.
        host.Seconds(0.35f);
        Assert.False(first.page.activeSelf);
        host.Seconds(0.5f);

        Assert.Same(second.page, curtain.parantBg);
        Assert.True(second.page.activeSelf);
        Assert.Equal(1f, second.group.alpha);
    }
}
