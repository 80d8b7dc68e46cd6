/*
 * Checks that a toast hides itself after two seconds and that a new text starts that time again.
 */
using Carrom.Tests.Match;

namespace Carrom.Tests.Feedback;

public sealed class ToastTests : MatchEndFixture
{
    [Fact]
    public void A_toast_shows_for_two_seconds_and_a_new_one_restarts_the_time()
    {
        ui.toast.showToast("Check Player Turn!");
        Assert.True(ui.toast.bgImg.activeSelf);
        Assert.Equal("Check Player Turn!", ui.toast.textValue.text);

        host.Seconds(1.5f);
        ui.toast.showToast("Again");
        // Now 3.4 seconds after the first toast, whose own timer would have hidden it at 2; the
        // last wait reaches 2.1 after the second.
        host.Seconds(1.9f);
        Assert.True(ui.toast.bgImg.activeSelf);
        Assert.Equal("Again", ui.toast.textValue.text);

        host.Seconds(0.2f);
        Assert.False(ui.toast.bgImg.activeSelf);
    }
}
