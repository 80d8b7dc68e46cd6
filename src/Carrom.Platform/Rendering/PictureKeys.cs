namespace Carrom.Platform.Rendering;

/// <summary>
/// The cache keys of one kind of picture, made once per look and pixel size and then looked up, so a
/// frame that shows kept pictures formats no strings. Each distinct look gets its own number, so two
/// looks never share a key.
/// </summary>
public sealed class PictureKeys<TLook>(string kind) where TLook : notnull
{
    readonly Dictionary<(TLook look, int width, int height), string> _keys = new();
    readonly Dictionary<TLook, int> _looks = new();

    /// <summary>The key of a square picture.</summary>
    public string For(TLook look, int pixels) => For(look, pixels, pixels);

    public string For(TLook look, int width, int height)
    {
        if (_keys.TryGetValue((look, width, height), out var key)) return key;
        if (!_looks.TryGetValue(look, out var number)) _looks[look] = number = _looks.Count;
        return _keys[(look, width, height)] = $"{kind}/{number}/{width}x{height}";
    }
}
