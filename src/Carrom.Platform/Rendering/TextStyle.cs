namespace Carrom.Platform.Rendering;

/// <summary>
/// How a run of text is painted. <c>size</c> is the height of one line in the current space;
/// the alignments place the text block inside the box it is given.
/// </summary>
public readonly record struct TextStyle(
    float size,
    Color color,
    HorizontalAlign horizontal = HorizontalAlign.Center,
    VerticalAlign vertical = VerticalAlign.Middle,
    FontWeight weight = FontWeight.Regular)
{
    /// <summary>Distance between the tops of consecutive lines, as a multiple of <c>size</c>.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Height of a block of <paramref name="lines"/> lines of text at <paramref name="size"/>.</summary>
    public static float BlockHeight(int lines, float size) => lines <= 0 ? 0 : size * (1 + (lines - 1) * LineSpacing);
}
