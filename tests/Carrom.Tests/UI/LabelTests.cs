/*
 * Checks how a label splits, colours, wraps and aligns its text by painting it and reading the
 * recorded text commands. The constructor makes one label in a box 200 wide and 400 high, and the
 * tests set its options before painting. Text widths follow the recording painter's fixed rule, so
 * expected breaks and positions can be worked out by counting characters.
 */
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Tests.UI;

public sealed class LabelTests : UiTest
{
    readonly Label label;

    public LabelTests()
    {
        var canvas = NewCanvas();
        // RecordingPainter text is 0.5 × size per character: 10 characters fit a 200-wide box at size 40.
        label = Add<Label>(Box(canvas.transform, 0, 0, 200, 400));
        label.fontSize = 40;
        label.color = Color.White;
    }

    /// <summary>
    /// Paints first, then returns one entry per text command in drawing order, so a line with
    /// several colours comes back as several runs.
    /// </summary>
    List<(string text, Color colour)> Drawn()
    {
        Paint();
        return Commands(PaintOp.Text).Select(c => (c.text!, c.style.color)).ToList();
    }

    [Theory]
    [InlineData(false, "<color=#ff0>Gold</color> x2", new[] { "<color=#ff0>Gold</color> x2" })]
    [InlineData(true, "<color=#ff0>Gold</color> x2", new[] { "Gold", " x2" })]
    [InlineData(true, "<b>bold</b>", new[] { "<b>bold</b>" })]                       // not a colour tag: left as typed
    [InlineData(true, "<color=nope>a</color>", new[] { "<color=nope>a</color>" })]   // a colour it cannot read
    [InlineData(true, "a</color>b", new[] { "a</color>b" })]                         // a close with nothing open
    [InlineData(true, "<color=red>open", new[] { "open" })]                           // unclosed: runs to the end
    public void Colour_tags_are_read_only_when_the_label_opts_in(bool richText, string text, string[] expected)
    {
        // With wrapping off, splits can come only from colour tags, and a run such as " x2" keeps
        // its leading space.
        label.wrap = false;
        label.richText = richText;
        label.text = text;

        Assert.Equal(expected, Drawn().Select(d => d.text));
    }

    [Fact]
    public void Tagged_runs_take_their_colour_and_the_label_fade()
    {
        label.wrap = false;
        label.richText = true;
        label.color = Color.White.WithAlpha(0.5f);
        label.text = "<color=#ff0000>x</color><color=#00ff0080>y</color>z";

        var drawn = Drawn();

        Assert.Equal(new Color(1, 0, 0, 0.5f), drawn[0].colour);
        // The tag's own alpha, hex 80 or about 0.502, is multiplied by the label's 0.5, giving
        // 0.251. The first tag names no alpha, so it takes the label's 0.5 alone.
        Assert.Equal(0.25f, drawn[1].colour.a, 2);
        Assert.Equal(label.color, drawn[2].colour);
    }

    [Theory]
    [InlineData("short", 1)]
    [InlineData("one two three four", 2)]   // "one two" | "three four" (each under 10 characters)
    [InlineData("line\nbreak", 2)]
    [InlineData("unbreakablewordthatislong", 1)]
    public void Text_wraps_at_spaces_to_the_width(string text, int lines)
    {
        // A character is 20 wide here. "three four" has exactly 10, so a line as wide as the box
        // must still fit, while the 25-letter word overflows on one line because it has no space
        // to break at.
        label.text = text;
        Paint();

        Assert.Equal(lines, label.lineCount);
        // The space where a line breaks is dropped, not carried over to the next line.
        Assert.All(Commands(PaintOp.Text), c => Assert.False(c.text!.StartsWith(' ')));
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, 0f)]
    [InlineData(HorizontalAlign.Center, 50f)]
    [InlineData(HorizontalAlign.Right, 100f)]
    public void Alignment_places_the_line_in_the_box(HorizontalAlign align, float x)
    {
        label.horizontalAlign = align;
        label.text = "abcde"; // 100 wide

        Paint();

        // The box leaves 200 - 100 = 100 spare, placed after the text, split 50 and 50, or placed
        // before it.
        Assert.Equal(x, Commands(PaintOp.Text).Single().rect.x, 3);
    }
}
