/*
 * Exercises a popup's opening and closing by building a small hierarchy by hand and stepping the
 * test host's clock through the animation. The constructor wires an inactive root, a panel under
 * it and a controller on a separate object. The tests then call Open or Close and read the active
 * state, scale, alpha and playing voices.
 */
using System.Numerics;
using Carrom.Game.App;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Tests.App;

public sealed class PopupBaseTests : ShellTest
{
    readonly PopupBase popup;

    public PopupBaseTests()
    {
        var root = new SceneObject("Popup", active: false, transform: new RectTransform());
        var panel = new RectTransform();
        _ = new SceneObject("Panel", root.transform, transform: panel);
        // The controller sits outside the root, so hiding the popup does not deactivate the
        // component that has to open it again.
        popup = new SceneObject("Controller").AddComponent<PopupBase>();
        popup.parent = root;
        popup.canvasGroup = root.AddComponent<CanvasGroup>();
        popup.popup = panel;
    }

    [Fact]
    public void Opening_fades_and_scales_the_panel_in_with_the_popup_sound()
    {
        popup.Open();
        Assert.True(popup.parent.activeSelf);
        Assert.Equal(Vector3.Zero, popup.popup.localScale);
        Assert.Equal(0f, popup.canvasGroup.alpha);
        Assert.Equal(1, mixer.ActiveVoiceCount);

        host.Seconds(0.2f);
        Assert.Equal(Vector3.One, popup.popup.localScale);
        Assert.Equal(1f, popup.canvasGroup.alpha);
    }

    [Fact]
    public void Reopening_an_open_popup_replays_from_nothing()
    {
        popup.Open();
        host.Seconds(0.2f);
        popup.Open();
        Assert.Equal(Vector3.Zero, popup.popup.localScale);
        host.Seconds(0.07f);
        // At 0.07 s the replay is part-way, so a scale between the two ends shows it is animating
        // again.
        Assert.InRange(popup.popup.localScale.X, 0.2f, 0.99f);
        host.Seconds(0.1f);
        Assert.Equal(Vector3.One, popup.popup.localScale);
    }

    [Fact]
    public void Closing_hides_at_once()
    {
        popup.Open();
        popup.Close();
        Assert.False(popup.parent.activeSelf);
    }
}
