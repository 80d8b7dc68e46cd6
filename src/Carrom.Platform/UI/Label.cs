/*
 * Draws text as runs, pieces of one colour on one line, which it measures once and reuses across
 * paints. Paint calls EnsureLayout, which rebuilds through Layout only when an input has changed;
 * Layout splits the text into spans and feeds them to LineBuilder, which fills runs and
 * lineWidths. Alignment is applied while painting, so changing it needs no new layout. The caret's
 * offset is cached separately and is dropped with the layout.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>
/// Text in the element's rectangle, aligned and optionally wrapped at spaces. Colour tags are read only
/// when <see cref="richText"/> is set, so anything a player typed shows exactly as typed. The line
/// layout is kept until the text, its size or the width changes: painting an unchanged label allocates nothing.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>
    /// The x offset counts from the start of the line, before alignment, and line indexes
    /// lineWidths.
    /// </summary>
    readonly record struct Run(string text, Color? color, int line, float x, float width);

    string textValue = "";
    public float fontSize = 36f;
    public FontWeight fontWeight = FontWeight.Regular;
    public HorizontalAlign horizontalAlign = HorizontalAlign.Center;
    public VerticalAlign verticalAlign = VerticalAlign.Middle;
    public bool wrap = true;
    public bool richText;

    /// <summary>Set by an input field: where its caret is drawn, or −1 for none. Single-line text only.</summary>
    internal int caretIndex = -1;

    List<Run> runs = new();
    List<float> lineWidths = new();
    List<TextSpan> spans = new();
    /// <summary>
    /// The inputs the current layout was built from; null text means there is none yet.
    /// </summary>
    string? laidText;
    float laidSize, laidWidth;
    FontWeight laidWeight;
    bool laidRich, laidWrap;
    int caretMeasuredFor = -1;
    float caretX;

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    /// <summary>Lines in the current layout (after the label was last painted).</summary>
    public int lineCount => lineWidths.Count;

    protected internal override void Paint(IPainter painter)
    {
        // Empty text still goes on when a caret is set, so a focused empty field shows one.
        if (color.a <= 0f || (textValue.Length == 0 && caretIndex < 0)) return;
        var r = rectTransform.rect;
        EnsureLayout(painter, r.width);
        var step = fontSize * TextStyle.LineSpacing;
        var top = BlockTop(r);
        foreach (var run in runs)
        {
            var x = r.x + LineStart(lineWidths[run.line], r.width) + run.x;
            var style = new TextStyle(fontSize, RunColour(run), HorizontalAlign.Left, VerticalAlign.Top, fontWeight);
            painter.DrawText(run.text, new Rect(x, top + run.line * step, run.width, fontSize), style);
        }
        if (caretIndex >= 0) PaintCaret(painter, r, top);
    }

    /// <summary>
    /// A tag's colour replaces the label's but its alpha is multiplied, so fading the label fades
    /// tagged text too: 0.5 in the tag and 0.5 on the label give 0.25.
    /// </summary>
    Color RunColour(in Run run) => run.color is { } c ? c.WithAlpha(c.a * color.a) : color;

    float BlockTop(Rect r)
    {
        var height = TextStyle.BlockHeight(lineWidths.Count, fontSize);
        return verticalAlign switch
        {
            VerticalAlign.Top => r.y,
            VerticalAlign.Bottom => r.yMax - height,
            _ => r.y + (r.height - height) / 2f,
        };
    }

    float LineStart(float lineWidth, float boxWidth) => horizontalAlign switch
    {
        HorizontalAlign.Left => 0f,
        HorizontalAlign.Right => boxWidth - lineWidth,
        _ => (boxWidth - lineWidth) / 2f,
    };

    void PaintCaret(IPainter painter, Rect r, float top)
    {
        // The index can exceed the text if the text was shortened after the caret was set, so it
        // is limited before slicing.
        var index = Math.Min(caretIndex, textValue.Length);
        if (caretMeasuredFor != index)
        {
            caretX = index == 0 ? 0f : painter.MeasureText(textValue[..index], fontSize, fontWeight).X;
            caretMeasuredFor = index;
        }
        var x = r.x + LineStart(lineWidths[0], r.width) + caretX;
        painter.DrawLine(new Vector2(x, top), new Vector2(x, top + fontSize), MathF.Max(2f, fontSize * 0.08f), color);
    }

    void EnsureLayout(IPainter painter, float width)
    {
        // The width matters only when wrapping, as runs hold offsets from the line start; resizing
        // an unwrapped label keeps its layout. Any new input that affects measuring must be
        // compared and stored here.
        if (laidText == textValue && laidSize == fontSize && laidWeight == fontWeight && laidRich == richText
            && laidWrap == wrap && (!wrap || laidWidth == width)) return;
        laidText = textValue;
        laidSize = fontSize;
        laidWeight = fontWeight;
        laidRich = richText;
        laidWrap = wrap;
        laidWidth = width;
        // The same index can fall at another x once the text or font changes.
        caretMeasuredFor = -1;
        Layout(painter, width);
    }

    void Layout(IPainter painter, float width)
    {
        runs.Clear();
        lineWidths.Clear();
        spans.Clear();
        if (richText) RichText.Parse(textValue, spans);
        else spans.Add(new TextSpan(textValue, null));

        var lines = new LineBuilder(this, painter, width);
        foreach (var span in spans)
        {
            // Split returns at least one part, and a break goes only between parts, so "a\n" makes
            // two lines, the second empty.
            var parts = span.text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0) lines.Break(wrapped: false);
                lines.AddPart(parts[p], span.color);
            }
        }
        lines.Finish();
    }

    /// <summary>Fills lines word by word; a space where a line wraps is dropped.</summary>
    struct LineBuilder(Label label, IPainter painter, float width)
    {
        int line;
        float x;
        /// <summary>
        /// Spaces wait here until the next word shows whether the line wraps; they carry over
        /// between spans, taking the colour of the latest.
        /// </summary>
        string pendingSpace = "";
        Color? pendingColour;

        public void AddPart(string part, Color? colour)
        {
            var i = 0;
            while (i < part.Length)
            {
                var isSpace = part[i] == ' ';
                var end = i;
                while (end < part.Length && (part[end] == ' ') == isSpace) end++;
                var token = part[i..end];
                if (isSpace)
                {
                    pendingSpace += token;
                    pendingColour = colour;
                }
                else AddWord(token, colour);
                i = end;
            }
        }

        void AddWord(string word, Color? colour)
        {
            var wordWidth = Measure(word);
            var spaceWidth = pendingSpace.Length > 0 ? Measure(pendingSpace) : 0f;
            // With width 100, x 60, a space of 10 and a word of 40, 110 exceeds 100 and the word
            // moves down. At x = 0 there is no wrap, so a word wider than the box overflows
            // instead of leaving an empty line.
            if (label.wrap && x > 0 && x + spaceWidth + wordWidth > width)
            {
                pendingSpace = "";
                Break(wrapped: true);
            }
            FlushSpace();
            Append(word, colour);
        }

        void FlushSpace()
        {
            if (pendingSpace.Length == 0) return;
            Append(pendingSpace, pendingColour);
            pendingSpace = "";
        }

        void Append(string piece, Color? colour)
        {
            var runs = label.runs;
            // Neighbouring pieces of one colour merge into a single run, drawn with one call. The
            // joined text is measured again instead of adding widths, which may differ, for
            // instance through kerning.
            if (runs.Count > 0 && runs[^1].line == line && runs[^1].color == colour)
            {
                var last = runs[^1];
                var joined = last.text + piece;
                runs[^1] = last with { text = joined, width = Measure(joined) };
            }
            else runs.Add(new Run(piece, colour, line, x, Measure(piece)));
            x = runs[^1].x + runs[^1].width;
        }

        public void Break(bool wrapped)
        {
            // Spaces before a newline count towards the line's width, and so shift centred or
            // right-aligned text; at a wrap AddWord has already discarded them.
            if (!wrapped) FlushSpace();
            label.lineWidths.Add(x);
            line++;
            x = 0;
        }

        public void Finish()
        {
            FlushSpace();
            label.lineWidths.Add(x);
        }

        readonly float Measure(string s) => painter.MeasureText(s, label.fontSize, label.fontWeight).X;
    }

    protected internal override void OnCloned()
    {
        // Fresh lists keep this label's layout apart from the one it was cloned from. Since
        // textValue is never null, the null laidText forces a layout at the next paint.
        runs = new List<Run>();
        lineWidths = new List<float>();
        spans = new List<TextSpan>();
        laidText = null;
    }
}
