using System.Globalization;

namespace Carrom.Game.Economy;

/// <summary>
/// Claim times as the store keeps them: the decimal text of a local date-time's 64-bit binary form (UTC
/// ticks with the local mark in the top bits), so a claim still reads right after a change of time zone.
/// </summary>
public static class PackedDate
{
    public static string Pack(DateTime local) => AsLocal(local).ToBinary().ToString(CultureInfo.InvariantCulture);

    /// <summary>The local date-time stored, or null for "never claimed": missing, zero or unreadable text.</summary>
    public static DateTime? Read(string? text)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed) || packed == 0) return null;
        try
        {
            return DateTime.FromBinary(packed);
        }
        catch (ArgumentException)
        {
            // Ticks past the calendar's end: a damaged value, read as no claim so the bonus is not lost for good.
            return null;
        }
    }

    static DateTime AsLocal(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time.ToLocalTime(),
        DateTimeKind.Local => time,
        _ => DateTime.SpecifyKind(time, DateTimeKind.Local),
    };
}
