using System.Globalization;

namespace Carrom.Game.App;

/// <summary>Short number labels: 1500 reads "1.5K", 2000000 "2M". The sign is written first, so −1500 reads "-1.5K".</summary>
public static class AbbrevationUtility
{
    static readonly SortedDictionary<long, string> abbrevations = new()
    {
        [1000] = "K", [1000000] = "M", [1000000000] = "B",
    };

    public static string AbbreviateNumber(long number)
    {
        // The size is worked on unsigned, since the smallest long has no positive twin.
        var sign = number < 0 ? "-" : "";
        var size = number < 0 ? (ulong)-(number + 1) + 1 : (ulong)number;
        foreach (var (key, suffix) in abbrevations.Reverse())
        {
            var k = (ulong)key;
            if (size < k) continue;
            var whole = size / k;
            var tenths = (int)Math.Round((double)(size % k) / (k / 10), MidpointRounding.ToEven);
            // 9.99 rounds to 10 tenths, which is shown as 9 so the whole part never changes.
            if (tenths == 10) tenths = 9;
            var text = tenths == 0 ? $"{whole}" : $"{whole}.{tenths}";
            return sign + text + suffix;
        }
        return number.ToString(CultureInfo.InvariantCulture);
    }
}
