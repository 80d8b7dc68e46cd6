/*
 * Scans the text once from left to right, keeping a stack of open colours and the start of the run
 * not yet emitted. At a recognised tag, Parse flushes that run in the colour on top of the stack,
 * pushes or pops, and restarts just after the tag. TryOpenTag finds where a tag ends and TryColour
 * reads its value. Spans are appended to the caller's list, which is not cleared first.
 */
using System.Globalization;
using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>
/// Splits text marked up with &lt;color=#rgb&gt;…&lt;/color&gt; tags (also #rgba, #rrggbb, #rrggbbaa and a few
/// colour names) into coloured spans. Colour tags nest; a tag that is not understood stays in the text
/// as typed, and an unclosed colour runs to the end.
/// </summary>
internal static class RichText
{
    const string Open = "<color=";
    const string Close = "</color>";

    static readonly Dictionary<string, Color> names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black,
        ["red"] = new(1, 0, 0), ["green"] = new(0, 1, 0), ["blue"] = new(0, 0, 1),
        ["yellow"] = new(1, 0.92f, 0.016f), ["orange"] = new(1, 0.65f, 0),
    };

    public static void Parse(string text, List<TextSpan> spans)
    {
        var colours = new Stack<Color>();
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<') { i++; continue; }
            // With no colour open, a closing tag fails this test and TryOpenTag's as well, so it
            // stays as text.
            if (string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0 && colours.Count > 0)
            {
                Flush(text, start, i, colours, spans);
                colours.Pop();
                i = start = i + Close.Length;
            }
            else if (TryOpenTag(text, i, out var colour, out var end))
            {
                // Flushing comes before the push because Flush reads the top of the stack: the run
                // belongs to the colour outside the tag.
                Flush(text, start, i, colours, spans);
                colours.Push(colour);
                i = start = end;
            }
            else i++;
        }
        Flush(text, start, text.Length, colours, spans);
    }

    static void Flush(string text, int from, int to, Stack<Color> colours, List<TextSpan> spans)
    {
        // Adjacent tags leave an empty run, which adds no span.
        if (to > from) spans.Add(new TextSpan(text[from..to], colours.Count > 0 ? colours.Peek() : null));
    }

    static bool TryOpenTag(string text, int at, out Color colour, out int end)
    {
        colour = default;
        end = 0;
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) != 0) return false;
        var close = text.IndexOf('>', at + Open.Length);
        if (close < 0) return false;
        // Quotes around the value are dropped, so "red" in quotes reads as red.
        var value = text[(at + Open.Length)..close].Trim('"', '\'');
        if (!TryColour(value, out colour)) return false;
        end = close + 1;
        return true;
    }

    static bool TryColour(string value, out Color colour)
    {
        if (names.TryGetValue(value, out colour)) return true;
        if (value.Length < 2 || value[0] != '#') return false;
        var hex = value[1..];
        // Short forms double each digit: #f80 is #ff8800.
        if (hex.Length is 3 or 4) hex = string.Concat(hex.Select(c => new string(c, 2)));
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits)) return false;
        // Six digits carry no alpha, so they shift up and get full opacity: ff8800 becomes
        // ff8800ff.
        if (hex.Length == 6) bits = (bits << 8) | 0xff;
        colour = Color.FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }
}
