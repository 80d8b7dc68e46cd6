using System.Numerics;
using Carrom.Platform.Input;
using Carrom.Tests.Support;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Tests.Input;

public sealed class InputTests : EngineTest
{
    readonly InputScript script;
    readonly List<string> frames = new();

    public InputTests() => script = new InputScript();

    public override void Dispose()
    {
        script.Dispose();
        base.Dispose();
    }

    string Sample() =>
        $"{(PlatformInput.pointerPressed ? "P" : "")}{(PlatformInput.pointerHeld ? "H" : "")}{(PlatformInput.pointerReleased ? "R" : "")}"
        + $"{(PlatformInput.GetKeyDown(Key.Escape) ? "d" : "")}{(PlatformInput.GetKey(Key.Escape) ? "k" : "")}{(PlatformInput.GetKeyUp(Key.Escape) ? "u" : "")}"
        + PlatformInput.inputString;

    void Record(int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.Frame();
            frames.Add(Sample());
        }
    }

    [Fact]
    public void Pointer_press_and_release_last_one_frame_while_held_lasts()
    {
        script.PressAt(new Vector2(10, 10)).Wait(2).Release();
        Record(5);

        Assert.Equal(["PH", "H", "H", "R", ""], frames);
    }

    [Fact]
    public void A_click_within_one_frame_is_still_seen()
    {
        PlatformInput.BeginFrame();
        PlatformInput.PressPointer(new Vector2(3, 4));
        PlatformInput.ReleasePointer(new Vector2(3, 4));

        Assert.Equal("PR", Sample());
    }

    [Fact]
    public void Held_key_is_down_once_and_repeats_only_when_the_host_says_so()
    {
        script.Hold(Key.Escape, 3);
        Record(5);
        Assert.Equal(["dk", "k", "k", "u", ""], frames);

        PlatformInput.BeginFrame();
        PlatformInput.PressKey(Key.Backspace);
        PlatformInput.BeginFrame();
        Assert.False(PlatformInput.GetKeyRepeat(Key.Backspace));
        PlatformInput.RepeatKey(Key.Backspace);
        Assert.True(PlatformInput.GetKeyRepeat(Key.Backspace));
        Assert.False(PlatformInput.GetKeyDown(Key.Backspace));
    }

    [Fact]
    public void Typed_text_lasts_one_frame_and_drops_control_characters()
    {
        script.Type("a\tb\n").Wait();
        Record(2);

        Assert.Equal(["ab", ""], frames);
    }

    [Fact]
    public void Drag_moves_in_even_steps_to_the_target()
    {
        var seen = new List<Vector2>();
        script.PressAt(new Vector2(0, 0)).DragTo(new Vector2(90, 30), 3).Release();
        for (var i = 0; i < 5; i++)
        {
            host.Frame();
            seen.Add(PlatformInput.pointerPosition);
        }

        Assert.Equal([new(0, 0), new(30, 10), new(60, 20), new(90, 30), new(90, 30)], seen);
    }
}
