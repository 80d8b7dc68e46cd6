/*
 * Checks that presses, releases, keys and text reported by the host reach the game frame by frame,
 * in order and without loss. Some cases queue actions on an InputScript and let Record run host
 * frames; others call BeginFrame themselves and report events directly, to control what falls
 * within one frame. Either way Sample turns the state of a frame into a short string, and most
 * cases compare the list of those strings with the expected sequence.
 */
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

    /// <summary>
    /// Capital letters stand for the pointer (pressed, held, released) and small ones for Escape
    /// (down, held, up), followed by the typed text. A first frame of holding therefore reads "PH"
    /// or "dk", and an idle frame is the empty string.
    /// </summary>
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

    /// <summary>
    /// The press takes the first frame, the two waits keep it held, and the release shows alone in
    /// the fourth: held is already false in the frame that reports the release.
    /// </summary>
    [Fact]
    public void Pointer_press_and_release_last_one_frame_while_held_lasts()
    {
        script.PressAt(new Vector2(10, 10)).Wait(2).Release();
        Record(5);

        Assert.Equal(["PH", "H", "H", "R", ""], frames);
    }

    /// <summary>
    /// Both edges are reported in the same frame, but there is no "H", because the pointer is up
    /// again by the time the frame is sampled.
    /// </summary>
    [Fact]
    public void A_click_within_one_frame_is_still_seen()
    {
        PlatformInput.BeginFrame();
        PlatformInput.PressPointer(new Vector2(3, 4));
        PlatformInput.ReleasePointer(new Vector2(3, 4));

        Assert.Equal("PR", Sample());
    }

    /// <summary>What the host reports between two frames: p press, r release (pointer); d down, u up (Escape).</summary>
    [Theory]
    [InlineData("pr", new[] { "PR", "" })]
    [InlineData("prpr", new[] { "PR", "PR", "" })]
    [InlineData("p|rp", new[] { "PH", "R", "PH" })]
    [InlineData("du", new[] { "du", "" })]
    [InlineData("dudu", new[] { "du", "du", "" })]
    [InlineData("d|ud", new[] { "dk", "u", "dk" })]
    public void Every_press_and_release_reaches_the_game_in_order_even_within_one_frame(string reported, string[] expected)
    {
        // Each part between bars is what arrives during one frame, so the frame is begun before
        // its events are reported.
        foreach (var batch in reported.Split('|'))
        {
            PlatformInput.BeginFrame();
            foreach (var e in batch) Report(e);
            frames.Add(Sample());
        }
        // Events that did not fit wait for later frames, which are run here without new reports.
        // For "p|rp" the second frame shows only "R", and the press behind it comes out as "PH" in
        // the third.
        while (frames.Count < expected.Length)
        {
            PlatformInput.BeginFrame();
            frames.Add(Sample());
        }

        Assert.Equal(expected, frames);
    }

    static void Report(char e)
    {
        switch (e)
        {
            case 'p': PlatformInput.PressPointer(new Vector2(5, 5)); break;
            case 'r': PlatformInput.ReleasePointer(new Vector2(5, 5)); break;
            case 'd': PlatformInput.PressKey(Key.Escape); break;
            case 'u': PlatformInput.ReleaseKey(Key.Escape); break;
        }
    }

    /// <summary>
    /// The second press cannot share a frame with the release before it, so it waits, and so does
    /// the move after it. The position stays at (2, 2) for the release; the next frame shows the
    /// press at (4, 4), the latest spot, and not at (3, 3) where it began.
    /// </summary>
    [Fact]
    public void A_release_that_waits_keeps_the_pointer_where_it_let_go()
    {
        PlatformInput.PressPointer(new Vector2(1, 1));
        PlatformInput.BeginFrame();
        PlatformInput.ReleasePointer(new Vector2(2, 2));
        PlatformInput.PressPointer(new Vector2(3, 3));
        PlatformInput.MovePointer(new Vector2(4, 4));

        Assert.Equal(new Vector2(2, 2), PlatformInput.pointerPosition);
        PlatformInput.BeginFrame();
        Assert.True(PlatformInput.pointerPressed);
        Assert.Equal(new Vector2(4, 4), PlatformInput.pointerPosition);
    }

    /// <summary>
    /// Holding for three frames gives one "d" and three "k". Holding alone makes no repeat either:
    /// Backspace repeats only after RepeatKey, and that repeat does not count as a new key down.
    /// </summary>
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

    /// <summary>
    /// The tab and the line break are dropped and "ab" remains, which is gone again in the
    /// following frame.
    /// </summary>
    [Fact]
    public void Typed_text_lasts_one_frame_and_drops_control_characters()
    {
        script.Type("a\tb\n").Wait();
        Record(2);

        Assert.Equal(["ab", ""], frames);
    }

    /// <summary>
    /// The drag of (90, 30) in 3 steps moves by (30, 10) per frame, starting the frame after the
    /// press. The release in the fifth frame leaves the pointer at the target.
    /// </summary>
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
