namespace Carrom.Platform.Rendering;

/// <summary>Pixel sizes for cached pictures, matched to how large they land on screen so they stay crisp.</summary>
public static class PictureSize
{
    const int Largest = 4096;
    const int Step = 16;

    /// <summary>Device pixels per unit of the painter's current space.</summary>
    public static float Scale(IPainter painter)
    {
        var m = painter.transform;
        return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
    }

    /// <summary>Pixels across <paramref name="units"/>, rounded up to a step so small resizes reuse the picture.</summary>
    public static int Pixels(IPainter painter, float units)
    {
        int pixels = (int)MathF.Ceiling(units * Scale(painter) / Step) * Step;
        return Math.Clamp(pixels, Step, Largest);
    }
}
