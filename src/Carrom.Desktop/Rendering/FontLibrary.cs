using Carrom.Platform.Rendering;
using Raylib_cs;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// The vendored font family as glyph atlases. Text stays crisp at every window size because each draw
/// picks an atlas rendered at (or just above) the size the text has on screen; atlases load on first use.
/// Layout uses one large atlas per weight for its advances, so measured and drawn text agree at any scale.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>Every integer size up to here gets its own atlas; above it sizes step by <see cref="SizeStep"/>.</summary>
    const int ExactSizesUpTo = 40;
    const float SizeStep = 1.06f;
    const int SmallestSize = 8;
    const int LargestSize = 400;
    const int MetricsSize = 128;

    static readonly string[] WeightFiles = ["Fredoka-Regular.ttf", "Fredoka-Medium.ttf", "Fredoka-SemiBold.ttf", "Fredoka-Bold.ttf"];

    /// <summary>Printable ASCII, Latin-1 and the typographic marks a game text needs.</summary>
    static readonly int[] Codepoints = BuildCodepoints();

    static readonly Dictionary<int, int> GlyphIndex = Codepoints.Select((cp, i) => (cp, i)).ToDictionary(e => e.cp, e => e.i);
    static readonly int FallbackIndex = GlyphIndex['?'];

    readonly string _folder;
    readonly Dictionary<(FontWeight weight, int size), Font> _atlases = new();

    public int count => _atlases.Count;

    public FontLibrary(string folder)
    {
        _folder = folder;
        foreach (var file in WeightFiles)
        {
            var path = Path.Combine(folder, file);
            if (!File.Exists(path)) throw new FileNotFoundException($"font file missing: {path}", path);
        }
    }

    /// <summary>The atlas to draw text that is <paramref name="pixelSize"/> device pixels tall.</summary>
    public Font Atlas(FontWeight weight, float pixelSize) => Load(weight, AtlasSize(pixelSize));

    /// <summary>The atlas whose advances lay text out.</summary>
    public Font Metrics(FontWeight weight) => Load(weight, MetricsSize);

    /// <summary>Where a codepoint's glyph sits in every atlas; unknown characters show as "?".</summary>
    public static int IndexOf(int codepoint) => GlyphIndex.TryGetValue(codepoint, out var index) ? index : FallbackIndex;

    /// <summary>Horizontal advance of a glyph in an atlas, in that atlas's pixels.</summary>
    public static float Advance(Font font, int index)
    {
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    public static int AtlasSize(float pixelSize)
    {
        if (pixelSize <= SmallestSize) return SmallestSize;
        if (pixelSize <= ExactSizesUpTo) return (int)MathF.Ceiling(pixelSize - 0.01f);
        float size = ExactSizesUpTo;
        while (size < pixelSize - 0.01f && size < LargestSize) size = MathF.Ceiling(size * SizeStep);
        return (int)MathF.Min(size, LargestSize);
    }

    Font Load(FontWeight weight, int size)
    {
        if (_atlases.TryGetValue((weight, size), out var font)) return font;
        font = Raylib.LoadFontEx(Path.Combine(_folder, WeightFiles[(int)weight]), size, Codepoints, Codepoints.Length);
        if (font.GlyphCount != Codepoints.Length) throw new InvalidOperationException($"font {WeightFiles[(int)weight]} did not load at size {size}");
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _atlases[(weight, size)] = font;
        return font;
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var font in _atlases.Values) Raylib.UnloadFont(font);
        _atlases.Clear();
    }
}
