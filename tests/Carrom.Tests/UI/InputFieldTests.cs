/*
 * Checks the text field by giving it focus with a click, scripting keys and reading back its text,
 * events and painted output. The constructor builds the field, its label and a separate button
 * that serves as somewhere else to press, and subscribes the ended and changes lists to the
 * field's events. Typing is ignored without focus, so most tests call Focus before they play any
 * keys.
 */
using Carrom.Platform.Input;
using Carrom.Platform.Rendering;
using Carrom.Platform.UI;

namespace Carrom.Tests.UI;

public sealed class InputFieldTests : UiTest
{
    readonly InputField field;
    readonly Label label;
    readonly List<string> ended = new();
    readonly List<string> changes = new();

    public InputFieldTests()
    {
        var canvas = NewCanvas();
        var element = Box(canvas.transform, 0, 0, 600, 100, "name field");
        Add<Image>(element);
        field = Add<InputField>(element);
        label = Add<Label>(Box(element, 0, 0, 600, 100, "text"));
        field.textComponent = label;
        field.onEndEdit.AddListener(ended.Add);
        field.onValueChanged.AddListener(changes.Add);
        // Spans (0, 500) to (200, 700), so a press at (100, 600) hits a control well away from the
        // field.
        NewButton(canvas.transform, 0, 500, 200, 200, "elsewhere");
    }

    void Focus() => Click(At(300, 50));

    [Fact]
    public void Click_focuses_and_typing_edits_at_the_caret()
    {
        Focus();
        Assert.True(field.isFocused);

        // Step by step: "Ravi", then "Rav" after Backspace, "KRav" with K typed at the start, and
        // "KRav!" with the caret after the fifth character.
        script.Type("Ravi").Tap(Key.Backspace).Tap(Key.Home).Type("K").Tap(Key.End).Type("!").Wait().Play(host);

        Assert.Equal("KRav!", field.text);
        Assert.Equal("KRav!", label.text);
        Assert.Equal(5, field.caretPosition);
        Assert.Empty(ended);
    }

    [Fact]
    public void Typing_without_focus_changes_nothing()
    {
        script.Type("abc").Wait().Play(host);

        Assert.Equal("", field.text);
        Assert.Empty(changes);
    }

    /// <summary>
    /// Each row pairs two actions that could both end an edit, to catch a second report. The
    /// property is static because MemberData requires it, so every action is handed the running
    /// test instance and reaches its script and field through that.
    /// </summary>
    public static TheoryData<string, Action<InputFieldTests>> EndingsOfAnEdit => new()
    {
        { "enter, then a press elsewhere", t => { t.script.Tap(Key.Enter).Wait().Click(At(100, 600)).Wait().Play(t.host); } },
        { "a press elsewhere, then enter", t => { t.script.Click(At(100, 600)).Wait().Tap(Key.Enter).Wait().Play(t.host); } },
        { "the field hidden, then a press elsewhere", t => { t.field.gameObject.SetActive(false); t.Click(At(100, 600)); } },
        { "enter twice", t => { t.script.Tap(Key.Enter).Wait().Tap(Key.Enter).Wait().Play(t.host); } },
    };

    [Theory]
    [MemberData(nameof(EndingsOfAnEdit))]
    public void End_edit_fires_exactly_once_per_edit(string how, Action<InputFieldTests> end)
    {
        Focus();
        script.Type("Asha").Wait().Play(host);

        end(this);

        // Passes the row's description as the message, so a failure names the sequence that caused
        // it.
        Assert.True(ended.Count == 1, how);
        Assert.Equal("Asha", ended[0]);
        Assert.False(field.isFocused);
    }

    [Fact]
    public void A_second_edit_reports_again()
    {
        Focus();
        script.Type("a").Tap(Key.Enter).Wait().Play(host);
        // Focusing again keeps the earlier text, so the second report is the whole "ab" and not
        // just the new letter.
        Focus();
        script.Type("b").Tap(Key.Enter).Wait().Play(host);

        Assert.Equal(["a", "ab"], ended);
    }

    [Fact]
    public void Character_limit_stops_typing_and_cuts_text_set_by_code()
    {
        field.characterLimit = 5;
        Focus();
        script.Type("abcdefgh").Wait().Play(host);
        Assert.Equal("abcde", field.text);

        field.text = "0123456789";
        Assert.Equal("01234", field.text);
    }

    [Fact]
    public void Typed_colour_tags_are_shown_as_typed()
    {
        // Set after the field was given its label, so the field has to override it later than at
        // assignment.
        label.richText = true; // the field turns this off for player text
        Focus();
        script.Type("<color=#f00>hi</color>").Wait().Play(host);

        Paint();

        // A single command with the complete string shows that the tags were not read; parsing
        // them would leave just "hi".
        var drawn = Commands(PaintOp.Text).Select(c => c.text).ToList();
        Assert.Equal(["<color=#f00>hi</color>"], drawn);
    }

    [Fact]
    public void Caret_blinks_while_focused_and_goes_with_the_focus()
    {
        Focus();
        var lines = new List<int>();
        // Counts the lines drawn in each frame. The run must be long enough to catch both phases
        // of the blink: 0 lines when hidden and 1 when shown.
        for (var frame = 0; frame < 64; frame++)
        {
            host.Frame();
            Paint();
            lines.Add(Commands(PaintOp.Line).Count());
        }
        Assert.Contains(0, lines);
        Assert.Contains(1, lines);

        // Enter ends the edit, after which the caret must be gone.
        script.Tap(Key.Enter).Wait().Play(host);
        Paint();
        Assert.Empty(Commands(PaintOp.Line));
    }
}
