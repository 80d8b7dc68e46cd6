namespace Carrom.Platform.Rendering;

/// <summary>
/// The few glyph-atlas sizes, in device pixels, that text is drawn from. Text takes the smallest rung at
/// or above its size on screen, so an atlas is only ever scaled down a little and stays crisp, while text
/// that grows or shrinks in an animation reuses the same handful of atlases instead of making one per size.
/// Text larger than the top rung is scaled up from it.
/// </summary>
public static class AtlasLadder
{
    public const int Smallest = 10;
    public const int Largest = 256;

    /// <summary>Each rung is this much larger than the one below: at most a fifth of a size is lost to scaling.</summary>
    const float Step = 1.2f;

    public static readonly IReadOnlyList<int> Sizes = Build();

    public static int SizeFor(float pixelSize)
    {
        foreach (var size in Sizes)
            if (size >= pixelSize - 0.01f) return size;
        return Largest;
    }

    static int[] Build()
    {
        var sizes = new List<int>();
        for (float size = Smallest; size < Largest; size = MathF.Round(size * Step)) sizes.Add((int)size);
        sizes.Add(Largest);
        return sizes.ToArray();
    }
}
