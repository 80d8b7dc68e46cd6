/*
 * Checks which object receives a pointer press when canvases, siblings, groups, masks and the game
 * world compete for it. Tests place controls at known positions, play scripted input, then compare
 * click counts and probe logs. WorldUnderEverything puts a world object behind every point, so a
 * press that the UI neither takes nor swallows shows up in that object's log. The rest covers
 * hovering, the back key and a switched-off event system.
 */
using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using UiScreen = Carrom.Platform.UI.Screen;

namespace Carrom.Tests.UI;

public sealed class EventRoutingTests : UiTest
{
    /// <summary>A world object that records the pointer calls it gets.</summary>
    sealed class WorldProbe : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        /// <summary>
        /// Keeps calls in arrival order, so tests can compare the whole sequence and notice extra
        /// or missing calls.
        /// </summary>
        public readonly List<string> log = new();
        public void OnPointerDown(PointerEventData eventData) => log.Add("down");
        public void OnDrag(PointerEventData eventData) => log.Add("drag");
        public void OnPointerUp(PointerEventData eventData) => log.Add("up");
    }

    /// <summary>
    /// The pick function ignores the position and always answers with the probe, so an empty log
    /// proves that the UI kept the press to itself.
    /// </summary>
    WorldProbe WorldUnderEverything()
    {
        var probe = new SceneObject("striker").AddComponent<WorldProbe>();
        WorldPointer.pick = _ => probe.gameObject;
        return probe;
    }

    sealed class HoverProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> log = new();
        public void OnPointerEnter(PointerEventData eventData) => log.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => log.Add("exit");
    }

    [Fact]
    public void The_control_under_the_pointer_is_hovered_once_on_entry_and_left_once_on_exit()
    {
        var canvas = NewCanvas();
        var button = NewButton(canvas.transform, 100, 100, 200, 200);
        var probe = button.gameObject.AddComponent<HoverProbe>();
        Box(canvas.transform, 400, 400, 200, 200, "plain").gameObject.AddComponent<Image>();

        // No press comes first, so these moves are plain hovering. The step from 150 to 180 stays
        // within the button and must not raise a second enter; 450 lies on the plain image.
        script.DragTo(At(150, 150)).Wait(3).DragTo(At(180, 180)).Wait().DragTo(At(450, 450)).Wait().Play(host);

        Assert.Equal(["enter", "exit"], probe.log);
        Assert.False(EventSystem.pointerOverControl, "a plain picture is not a control");
        // Returning to the button shows that the flag follows the pointer and does not stay false
        // after one exit.
        script.DragTo(At(150, 150)).Wait().Play(host);
        Assert.True(EventSystem.pointerOverControl);
    }

    [Fact]
    public void Overlapping_buttons_the_later_sibling_takes_the_click()
    {
        var canvas = NewCanvas();
        var below = CountClicks(NewButton(canvas.transform, 100, 100, 300, 300));
        var above = CountClicks(NewButton(canvas.transform, 200, 200, 300, 300));

        // The lower button spans 100 to 400 and the upper 200 to 500, so 250 is in both and 150
        // only in the lower. One click each means the first press did not reach both.
        Click(At(250, 250)); // where both overlap
        Click(At(150, 150)); // only the lower one

        Assert.Equal(1, above());
        Assert.Equal(1, below());
    }

    [Fact]
    public void Higher_sorting_order_wins_whatever_the_creation_order()
    {
        // The canvas that should win is created first, so a rule of latest created on top would
        // fail here.
        var top = NewCanvas(sortingOrder: 5);
        var bottom = NewCanvas(sortingOrder: 1);
        var onTop = CountClicks(NewButton(top.transform, 0, 0, 500, 500));
        var under = CountClicks(NewButton(bottom.transform, 0, 0, 500, 500));

        Click(At(100, 100));

        Assert.Equal((1, 0), (onTop(), under()));
    }

    [Fact]
    public void A_graphic_that_is_not_a_raycast_target_lets_the_press_through()
    {
        var canvas = NewCanvas();
        var below = CountClicks(NewButton(canvas.transform, 0, 0, 400, 400));
        var overlay = Box(canvas.transform, 0, 0, 400, 400, "glow");
        // The overlay is a later sibling covering the whole button, so it would take the press if
        // it were a raycast target.
        Add<Image>(overlay).raycastTarget = false;

        Click(At(100, 100));

        Assert.Equal(1, below());
    }

    // A group over the upper button: does the upper, the lower, or neither respond?
    [Theory]
    [InlineData(true, true, "upper")]
    [InlineData(false, true, "neither")] // swallowed: the group still catches the pointer
    [InlineData(false, false, "lower")]
    [InlineData(true, false, "lower")]
    public void Canvas_group_gates_or_passes_the_press(bool interactable, bool blocksRaycasts, string expected)
    {
        var canvas = NewCanvas();
        var lower = CountClicks(NewButton(canvas.transform, 0, 0, 400, 400, "lower"));
        var panel = Box(canvas.transform, 0, 0, 400, 400, "panel");
        // Both flags act on the upper button through its parent panel. The lower button has the
        // same size and position but lies outside the group, so it shows whether the press passed
        // through.
        var group = Add<CanvasGroup>(panel);
        (group.interactable, group.blocksRaycasts) = (interactable, blocksRaycasts);
        var upper = CountClicks(NewButton(panel, 0, 0, 400, 400, "upper"));
        var world = WorldUnderEverything();

        Click(At(200, 200));

        // Any other pair of counts, such as (1, 1), falls into the last arm and matches no
        // expected row.
        var result = (upper(), lower()) switch { (1, 0) => "upper", (0, 1) => "lower", (0, 0) => "neither", _ => "both" };
        Assert.Equal(expected, result);
        // In all four rows some UI element catches the press, so the world must stay silent even
        // when neither button responds.
        Assert.Empty(world.log);
    }

    [Fact]
    public void Groups_multiply_down_the_tree()
    {
        var canvas = NewCanvas();
        var outer = Box(canvas.transform, 0, 0, 400, 400, "outer");
        Add<CanvasGroup>(outer).interactable = false;
        var inner = Box(outer, 0, 0, 400, 400, "inner");
        Add<CanvasGroup>(inner).interactable = true; // cannot undo the outer group
        var button = CountClicks(NewButton(inner, 0, 0, 400, 400));

        Click(At(200, 200));

        Assert.Equal(0, button());
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_it()
    {
        var canvas = NewCanvas();
        var viewport = Box(canvas.transform, 0, 0, 200, 200, "viewport");
        Add<Mask>(viewport);
        // The button spans y from 150 to 450 while the mask ends at 200, so only its top 50 units
        // can be pressed.
        var child = CountClicks(NewButton(viewport, 0, 150, 200, 300)); // hangs out below the mask
        var world = WorldUnderEverything();

        Click(At(100, 180));
        // This point is inside the button but outside the mask, so the press falls through to the
        // world. The log holds just this one press because the click at 180 went to the button.
        Click(At(100, 300));

        Assert.Equal(1, child());
        Assert.Equal(["down", "up"], world.log);
    }

    [Fact]
    public void Press_off_the_ui_goes_to_the_world_with_its_drag()
    {
        var canvas = NewCanvas();
        var button = CountClicks(NewButton(canvas.transform, 0, 0, 200, 200));
        var world = WorldUnderEverything();

        // The press starts on the world, which then receives one drag per frame of the three-frame
        // move and the release.
        script.PressAt(At(500, 1000)).DragTo(At(600, 1000), 3).Release().Wait().Play(host);
        // A later press is routed afresh: it goes to the button and adds nothing to the world's
        // log.
        script.Click(At(100, 100)).Wait().Play(host);

        Assert.Equal(["down", "drag", "drag", "drag", "up"], world.log);
        Assert.Equal(1, button());
    }

    [Fact]
    public void The_bars_beside_a_letterboxed_canvas_belong_to_the_world()
    {
        // The 1080 × 1920 canvas is scaled by 1080 / 1920 = 0.5625 to fit the height, so it is
        // 607.5 wide and leaves a bar of 656.25 on either side.
        UiScreen.SetSize(1920, 1080);
        var canvas = NewCanvas();
        var background = Box(canvas.transform, 0, 0, 1080, 1920, "background");
        Add<Image>(background);
        var world = WorldUnderEverything();

        // Both points are in window pixels and not passed through At, since the bar lies outside
        // the canvas.
        Click(new Vector2(100, 540));   // left bar
        Click(new Vector2(960, 540));   // middle of the canvas

        Assert.Equal(["down", "up"], world.log);
    }

    [Fact]
    public void Back_key_raises_one_event_per_press_however_long_it_is_held()
    {
        var backs = 0;
        events.onBack.AddListener(() => backs++);

        // Ten held frames count as one press; the wait lets the key come up, so the tap counts as
        // the second.
        script.Hold(Carrom.Platform.Input.Key.Escape, 10).Wait().Tap(Carrom.Platform.Input.Key.Escape).Wait().Play(host);

        Assert.Equal(2, backs);
    }

    [Fact]
    public void Disabled_event_system_delivers_nothing()
    {
        var canvas = NewCanvas();
        var button = CountClicks(NewButton(canvas.transform, 0, 0, 200, 200));
        // Switching off the object that holds the event system stops delivery, though the button
        // itself stays active and under the pointer.
        events.gameObject.SetActive(false);

        Click(At(100, 100));

        Assert.Equal(0, button());
    }
}
