using Raylib_cs;

namespace Carrom.Desktop.Rendering;

/// <summary>
/// Textures of cached pictures by key. A picture not shown for a while is let go, so keys that are
/// never used again do not hold video memory for the rest of the session.
/// </summary>
public sealed class PictureCache : IDisposable
{
    const int FramesKept = 600;

    sealed class Picture
    {
        public RenderTexture2D target;
        public int width, height;
        public long lastFrame;
    }

    readonly Dictionary<string, Picture> _pictures = new();
    readonly List<string> _stale = new();
    long _frame;

    public int count => _pictures.Count;

    /// <summary>The texture for a key, or false when it must be (re)painted at this size first.</summary>
    public bool TryGet(string key, int width, int height, out RenderTexture2D target)
    {
        if (_pictures.TryGetValue(key, out var picture) && picture.width == width && picture.height == height)
        {
            picture.lastFrame = _frame;
            target = picture.target;
            return true;
        }
        target = default;
        return false;
    }

    /// <summary>A fresh target for the key (replacing an old one of another size), to paint into.</summary>
    public RenderTexture2D Create(string key, int width, int height)
    {
        if (_pictures.Remove(key, out var old)) Raylib.UnloadRenderTexture(old.target);
        var target = ColourOnlyTarget(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _pictures[key] = new Picture { target = target, width = width, height = height, lastFrame = _frame };
        return target;
    }

    /// <summary>
    /// A render target with a colour texture and no depth buffer: pictures are flat, and a depth buffer
    /// would take as much memory again as the picture.
    /// </summary>
    static unsafe RenderTexture2D ColourOnlyTarget(int width, int height)
    {
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete) throw new InvalidOperationException($"a {width}x{height} picture target could not be made");
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    public void EndFrame()
    {
        _frame++;
        foreach (var (key, picture) in _pictures)
            if (_frame - picture.lastFrame > FramesKept) _stale.Add(key);
        foreach (var key in _stale)
        {
            Raylib.UnloadRenderTexture(_pictures[key].target);
            _pictures.Remove(key);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var picture in _pictures.Values) Raylib.UnloadRenderTexture(picture.target);
        _pictures.Clear();
    }
}
