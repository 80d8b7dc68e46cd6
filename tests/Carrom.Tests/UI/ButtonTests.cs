/*
 * Checks buttons, toggles and sliders by scripting pointer input and playing it through the host
 * frame by frame, so presses take the same route as the event system's other input. The
 * constructor makes one canvas that the tests share as their parent, and xUnit builds it anew for
 * every case. CountClicks hands back a function that reads the running count, so it must be
 * attached before the input is played and called afterwards.
 */
using System.Numerics;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Tests.UI;

public sealed class ButtonTests : UiTest
{
    readonly Canvas canvas;

    public ButtonTests() => canvas = NewCanvas();

    // Press in the button at (100, 100); release somewhere.
    [Theory]
    [InlineData(150, 150, 1)] // inside
    [InlineData(500, 500, 0)] // dragged off and let go outside
    [InlineData(190, 101, 1)] // near the edge of the shrunken button, still inside
    public void Click_fires_once_per_press_and_release_inside(float releaseX, float releaseY, int expected)
    {
        var clicks = CountClicks(NewButton(canvas.transform, 0, 0, 200, 200));

        // The release at (190, 101) lies inside the full 0 to 200 box but close to its right edge,
        // where a pressed and shrunken button no longer reaches as far.
        script.PressAt(At(100, 100)).DragTo(At(releaseX, releaseY), 4).Release().Wait(3).Play(host);

        Assert.Equal(expected, clicks());
    }

    [Fact]
    public void Not_interactable_button_does_not_click_or_shrink()
    {
        var button = NewButton(canvas.transform, 0, 0, 200, 200);
        var clicks = CountClicks(button);
        button.interactable = false;

        // Ten held frames give a shrink time to show, so an unchanged scale afterwards means that
        // none took place.
        script.PressAt(At(100, 100)).Wait(10).Release().Wait().Play(host);

        Assert.Equal(0, clicks());
        Assert.Equal(Vector3.One, button.rectTransform.localScale);
    }

    [Fact]
    public void Press_shrinks_and_release_springs_back_even_while_paused()
    {
        var button = NewButton(canvas.transform, 0, 0, 200, 200);
        Time.timeScale = 0;

        // The script ends with the pointer still down, and that state carries over to the next
        // Play, where it is released.
        script.PressAt(At(100, 100)).Wait(12).Play(host);
        Assert.Equal(Button.PressedScale, button.rectTransform.localScale.X, 3);

        script.Release().Wait(40).Play(host);
        Assert.Equal(1f, button.rectTransform.localScale.X, 3);
    }

    [Fact]
    public void A_copied_button_has_its_own_click_event()
    {
        var template = NewButton(canvas.transform, 0, 0, 200, 200);
        var copy = SceneObject.Instantiate(template.gameObject, canvas.transform).GetComponent<Button>()!;
        // Listeners are attached after copying, so the counts differ only if the two buttons hold
        // separate events; a shared one would count this click for both.
        var templateClicks = CountClicks(template);
        ((RectTransform)copy.transform).PlaceFromTopLeft(300, 0, 200, 200);
        var copyClicks = CountClicks(copy);

        // The copy spans x from 300 to 500, so this point misses the template, which ends at 200.
        Click(At(400, 100));

        Assert.Equal((0, 1), (templateClicks(), copyClicks()));
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_mark_only_while_on()
    {
        var element = Box(canvas.transform, 0, 0, 100, 100);
        Add<Image>(element);
        var toggle = Add<Toggle>(element);
        var mark = Add<Image>(Box(element, 10, 10, 80, 80, "mark"));
        toggle.graphic = mark;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        // Sets the starting state without raising the event; otherwise seen could hold an extra
        // entry before the first click.
        toggle.SetIsOnWithoutNotify(false);

        Click(At(50, 50));
        Assert.True(toggle.isOn);
        Assert.True(mark.enabled);

        // The mark now covers this point, so the click has to reach the toggle even though a child
        // graphic lies on top.
        Click(At(50, 50));
        Assert.False(mark.enabled);
        Assert.Equal([true, false], seen);
    }

    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(100, 0.25f, 2f)]   // a quarter along a 0..10 slider rounds to 2 (whole numbers) or stays 2.5
    [InlineData(400, 1f, 10f)]
    [InlineData(600, 1f, 10f)]     // dragged past the end holds at the end
    public void Slider_takes_its_value_from_where_it_is_dragged(float x, float normalized, float wholeValue)
    {
        var element = Box(canvas.transform, 0, 0, 400, 50);
        Add<Image>(element);
        var slider = Add<Slider>(element);
        slider.maxValue = 10;
        var fill = Box(element, 0, 0, 0, 0, "fill");
        slider.fillRect = fill;

        // The press lands mid-slider and the drag then sets the value from the pointer's place
        // along the 400 width: x = 100 gives 0.25, which is 2.5 of 10.
        script.PressAt(At(200, 25)).DragTo(At(x, 25), 2).Release().Wait().Play(host);
        Assert.Equal(normalized * 10, slider.value, 3);
        Assert.Equal(normalized, fill.anchorMax.X, 3);

        slider.wholeNumbers = true;
        // Values set by code are rounded as well: 2.5 - 0.4 = 2.1 becomes 2, and 10 - 0.4 = 9.6
        // becomes 10.
        slider.value = normalized * 10 - 0.4f;
        Assert.Equal(wholeValue, slider.value);
    }
}
