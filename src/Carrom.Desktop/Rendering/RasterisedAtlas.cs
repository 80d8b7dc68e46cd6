using Carrom.Platform.Rendering;
using Raylib_cs;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// A font's glyphs drawn into an atlas image in main memory, not yet a texture, packed in rows on a sheet
/// just large enough for them. Drawing the glyphs needs no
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
        var boxes = new (int width, int height)[count];
        for (var i = 0; i < count; i++) boxes[i] = (glyphs[i].Image.Width + 2 * Padding, glyphs[i].Image.Height + 2 * Padding);
        var sheet = ShelfPacking.Place(boxes);
        var image = BlankSheet(sheet.width, sheet.height);
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var glyph = glyphs[i].Image;
            var (x, y) = (sheet.positions[i].x + Padding, sheet.positions[i].y + Padding);
            recs[i] = new Rectangle(x, y, glyph.Width, glyph.Height);
            Copy(glyph, image, x, y);
            // The glyph's own picture is in the atlas now; keeping the copy would double the memory.
            Raylib.UnloadImage(glyph);
            glyphs[i].Image = default;
        }
        return new RasterisedAtlas(glyphs, recs, image, size, count);
    }

    /// <summary>A sheet of white with no coverage, so filtering at glyph edges never pulls in a dark colour.</summary>
    static Image BlankSheet(int width, int height)
    {
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (long i = 0; i < (long)width * height; i++) pixels[2 * i] = 255;
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>A glyph's coverage (one byte a pixel) into the sheet's alpha at (x, y).</summary>
    static void Copy(Image glyph, Image sheet, int x, int y)
    {
        if (glyph.Data is null) return;
        var source = (byte*)glyph.Data;
        var target = (byte*)sheet.Data;
        for (var row = 0; row < glyph.Height; row++)
        for (var column = 0; column < glyph.Width; column++)
            target[2 * ((y + row) * sheet.Width + x + column) + 1] = source[row * glyph.Width + column];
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
