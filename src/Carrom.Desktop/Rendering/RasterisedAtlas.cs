using Raylib_cs;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// A font's glyphs drawn into an atlas image in main memory, not yet a texture. Drawing the glyphs needs no
/// window, so it can run off the main thread; only <see cref="Upload"/> must run on it.
/// </summary>
public readonly unsafe struct RasterisedAtlas
{
    const int Padding = 4;

    readonly GlyphInfo* _glyphs;
    readonly Rectangle* _recs;
    readonly Image _image;
    readonly int _size, _count;

    RasterisedAtlas(GlyphInfo* glyphs, Rectangle* recs, Image image, int size, int count)
    {
        _glyphs = glyphs;
        _recs = recs;
        _image = image;
        _size = size;
        _count = count;
    }

    /// <summary>Draws every codepoint of the font file at <paramref name="size"/> pixels into one atlas image.</summary>
    public static RasterisedAtlas Draw(byte* file, int fileLength, int size, int* codepoints, int count)
    {
        var glyphs = Raylib.LoadFontData(file, fileLength, size, codepoints, count, FontType.Default);
        if (glyphs is null) throw new InvalidOperationException($"font did not load at size {size}");
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
        // Each glyph's own picture is in the atlas now; keeping the copies would double the memory.
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new RasterisedAtlas(glyphs, recs, image, size, count);
    }

    /// <summary>Bytes the atlas texture takes (grey and alpha, two per pixel).</summary>
    public long bytes => (long)_image.Width * _image.Height * 2;

    /// <summary>The atlas as a font with its texture; the image in main memory is let go.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_image);
        Raylib.UnloadImage(_image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
    }

    /// <summary>Lets go of an atlas that will not be uploaded.</summary>
    public void Free()
    {
        Raylib.UnloadImage(_image);
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
    }
}
