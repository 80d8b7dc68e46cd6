using Raylib_cs;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// How far each glyph moves the pen, measured once from the font at a large size, so text is laid out the
/// same whichever atlas draws it. Only the numbers are kept, not the glyph pictures.
/// </summary>
public sealed unsafe class GlyphAdvances
{
    const int MeasuredSize = 128;

    readonly float[] _perPixelOfSize;

    GlyphAdvances(float[] perPixelOfSize) => _perPixelOfSize = perPixelOfSize;

    public static GlyphAdvances Measure(byte* file, int fileLength, int* codepoints, int count)
    {
        var glyphs = Raylib.LoadFontData(file, fileLength, MeasuredSize, codepoints, count, FontType.Default);
        if (glyphs is null) throw new InvalidOperationException("font did not load for measuring");
        var advances = new float[count];
        for (var i = 0; i < count; i++)
        {
            // A glyph without an advance moves the pen by its own width.
            var advance = glyphs[i].AdvanceX != 0 ? glyphs[i].AdvanceX : glyphs[i].Image.Width;
            advances[i] = advance / (float)MeasuredSize;
        }
        Raylib.UnloadFontData(glyphs, count);
        return new GlyphAdvances(advances);
    }

    /// <summary>The advance of the glyph at <paramref name="index"/> for text <paramref name="size"/> tall.</summary>
    public float Advance(int index, float size) => _perPixelOfSize[index] * size;
}
