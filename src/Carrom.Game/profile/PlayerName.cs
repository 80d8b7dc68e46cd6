using System.Globalization;
using System.Text;

namespace Carrom.Game.Profile;

/// <summary>A player name as the screens may show it: printable and short, whatever was stored.</summary>
public static class PlayerName
{
    public const int MaxShown = 16;

    // Only the start of a huge stored text is looked at, so a damaged save cannot stall a frame.
    const int MaxScanned = 256;

    /// <summary>Drops control characters and keeps the first <see cref="MaxShown"/> characters (whole emoji count as one).</summary>
    public static string Clean(string stored)
    {
        var name = new StringBuilder();
        var kept = 0;
        var elements = StringInfo.GetTextElementEnumerator(stored.Length > MaxScanned ? stored[..MaxScanned] : stored);
        while (kept < MaxShown && elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (element.Any(char.IsControl)) continue;
            name.Append(element);
            kept++;
        }
        return name.ToString();
    }
}
