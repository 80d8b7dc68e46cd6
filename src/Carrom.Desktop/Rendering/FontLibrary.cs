using Carrom.Platform.Rendering;
using Raylib_cs;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// The vendored font family as glyph atlases at the few sizes of <see cref="AtlasLadder"/>. The atlases a
/// screen needs in its first second are drawn at once; after that the nearest atlas already held stands
/// in for a missing size, which is drawn on a worker thread once text stays at that size, so no frame
/// waits for one and an animation's passing sizes make none. Atlases beyond the
/// budget are let go, least recently used first. Layout uses <see cref="GlyphAdvances"/>, so measured and
/// drawn text agree whichever atlas draws it.
/// </summary>
public sealed unsafe class FontLibrary : IDisposable
{
    /// <summary>Frames in which every missing atlas is drawn at once: the first screen shows crisp text.</summary>
    const int StartFrames = 60;

    /// <summary>
    /// Frames a size must be asked for in a row before its atlas is drawn: text scaling in or out passes
    /// through sizes for a few frames each, and the stand-in serves those without an atlas for every one.
    /// </summary>
    const int SteadyFrames = 12;

    /// <summary>Texture bytes of atlases kept; a screen uses a handful of a few hundred kilobytes each.</summary>
    const long BudgetBytes = 24L << 20;

    static readonly string[] WeightFiles = ["Fredoka-Regular.ttf", "Fredoka-Medium.ttf", "Fredoka-SemiBold.ttf", "Fredoka-Bold.ttf"];

    /// <summary>Printable ASCII, Latin-1 and the typographic marks a game text needs; pinned, as worker threads read it.</summary>
    static readonly int[] Codepoints = BuildCodepoints();

    static readonly Dictionary<int, int> GlyphIndex = Codepoints.Select((cp, i) => (cp, i)).ToDictionary(e => e.cp, e => e.i);
    static readonly int FallbackIndex = GlyphIndex['?'];

    /// <summary>Each weight's font file, pinned for the worker threads that draw atlases from it.</summary>
    readonly byte[][] _files;
    /// <summary>Measured on workers while the window opens and the first scene builds.</summary>
    readonly Task<GlyphAdvances>[] _advances;
    readonly Dictionary<(FontWeight weight, int size), Font> _atlases = new();
    readonly Dictionary<(FontWeight weight, int size), Task<RasterisedAtlas>> _drawing = new();
    readonly Dictionary<(FontWeight weight, int size), (int since, int last)> _wanted = new();
    readonly List<(FontWeight weight, int size)> _finished = new();
    readonly RecencyBudget<(FontWeight weight, int size)> _budget = new(BudgetBytes);
    readonly Action<(FontWeight weight, int size)> _release;
    int _frame;

    public FontLibrary(string folder)
    {
        _files = WeightFiles.Select(file => ReadPinned(Path.Combine(folder, file))).ToArray();
        _advances = _files.Select(file => Task.Run(() => Measure(file))).ToArray();
        _release = Unload;
    }

    /// <summary>Atlases held now.</summary>
    public int count => _atlases.Count;

    /// <summary>Texture bytes of the atlases held now.</summary>
    public long bytes => _budget.total;

    /// <summary>
    /// The atlas to draw text that is <paramref name="pixelSize"/> device pixels tall. With
    /// <paramref name="exact"/> (text painted into a kept picture) the right atlas is always drawn at once.
    /// </summary>
    public Font Atlas(FontWeight weight, float pixelSize, bool exact)
    {
        var key = (weight, AtlasLadder.SizeFor(pixelSize));
        if (_atlases.TryGetValue(key, out var font))
        {
            _budget.Touch(key);
            return font;
        }
        if (!exact && _frame >= StartFrames && StandIn(key) is { } standIn)
        {
            if (SteadilyWanted(key)) StartDrawing(key);
            _budget.Touch(standIn);
            return _atlases[standIn];
        }
        return Add(key, Draw(key));
    }

    /// <summary>The advances that lay text out in this weight.</summary>
    public GlyphAdvances Advances(FontWeight weight) => _advances[(int)weight].Result;

    /// <summary>Where a codepoint's glyph sits in every atlas; unknown characters show as "?".</summary>
    public static int IndexOf(int codepoint) => GlyphIndex.TryGetValue(codepoint, out var index) ? index : FallbackIndex;

    /// <summary>Takes in the atlases the workers have finished and lets go of what is over budget.</summary>
    public void EndFrame()
    {
        foreach (var (key, task) in _drawing)
            if (task.IsCompleted) _finished.Add(key);
        foreach (var key in _finished)
        {
            _drawing.Remove(key, out var task);
            // A kept picture may have needed this size at once while the worker was still drawing it.
            if (_atlases.ContainsKey(key)) task!.Result.Free();
            else Add(key, task!.Result);
        }
        _finished.Clear();
        ForgetPassingSizes();
        _budget.EndFrame(_release);
        _frame++;
    }

    /// <summary>Whether a missing size has been asked for in every frame for a while (counting this one).</summary>
    bool SteadilyWanted((FontWeight weight, int size) key)
    {
        int since = _wanted.TryGetValue(key, out var wanted) && wanted.last >= _frame - 1 ? wanted.since : _frame;
        _wanted[key] = (since, _frame);
        return _frame - since >= SteadyFrames;
    }

    void ForgetPassingSizes()
    {
        foreach (var (key, wanted) in _wanted)
            if (wanted.last < _frame || _atlases.ContainsKey(key)) _finished.Add(key);
        foreach (var key in _finished) _wanted.Remove(key);
        _finished.Clear();
    }

    /// <summary>The held atlas of the same weight nearest in size, larger ones first: scaled down it stays sharp.</summary>
    (FontWeight weight, int size)? StandIn((FontWeight weight, int size) wanted)
    {
        (FontWeight weight, int size)? best = null;
        foreach (var key in _atlases.Keys)
        {
            if (key.weight != wanted.weight) continue;
            if (best is null || Distance(key.size, wanted.size) < Distance(best.Value.size, wanted.size)) best = key;
        }
        return best;
    }

    /// <summary>A larger atlas counts as nearer than a smaller one the same ratio away.</summary>
    static float Distance(int size, int wanted) => size >= wanted ? size / (float)wanted : 2 * wanted / (float)size;

    void StartDrawing((FontWeight weight, int size) key)
    {
        if (!_drawing.ContainsKey(key)) _drawing[key] = Task.Run(() => Draw(key));
    }

    RasterisedAtlas Draw((FontWeight weight, int size) key)
    {
        var file = _files[(int)key.weight];
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            return RasterisedAtlas.Draw(data, file.Length, key.size, codepoints, Codepoints.Length);
    }

    Font Add((FontWeight weight, int size) key, RasterisedAtlas atlas)
    {
        _budget.Add(key, atlas.bytes);
        var font = atlas.Upload();
        _atlases[key] = font;
        return font;
    }

    void Unload((FontWeight weight, int size) key)
    {
        if (_atlases.Remove(key, out var font)) Raylib.UnloadFont(font);
    }

    static GlyphAdvances Measure(byte[] file)
    {
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            return GlyphAdvances.Measure(data, file.Length, codepoints, Codepoints.Length);
    }

    static byte[] ReadPinned(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"font file missing: {path}", path);
        var bytes = File.ReadAllBytes(path);
        var pinned = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(pinned, 0);
        return pinned;
    }

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);
        var pinned = GC.AllocateUninitializedArray<int>(list.Count, pinned: true);
        list.CopyTo(pinned);
        return pinned;
    }

    public void Dispose()
    {
        foreach (var task in _drawing.Values) task.Result.Free();
        _drawing.Clear();
        foreach (var font in _atlases.Values) Raylib.UnloadFont(font);
        _atlases.Clear();
    }
}
