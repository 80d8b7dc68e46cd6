/*
 * Pins down the stored form of a claim time by comparing the packed text with .NET's own binary
 * date form and by reading it back. Packing and reading must mirror each other, and text that
 * holds no usable time must read as null instead of throwing.
 */
using System.Globalization;
using Carrom.Game.Economy;

namespace Carrom.Tests.Bonus;

/// <summary>Claim times as stored: the 64-bit binary form of a local date-time, and what an unreadable one means.</summary>
public class PackedDateTests
{
    [Theory]
    [InlineData(2026, 12, 18, 10, 0, 0)]
    [InlineData(2027, 3, 28, 2, 30, 0)]
    [InlineData(1, 1, 1, 12, 0, 0)]
    public void A_local_time_packs_as_its_binary_form_and_reads_back(int y, int mo, int d, int h, int mi, int s)
    {
        var local = new DateTime(y, mo, d, h, mi, s, DateTimeKind.Local);

        var text = PackedDate.Pack(local);

        Assert.Equal(local.ToBinary().ToString(CultureInfo.InvariantCulture), text);
        // The local mark sets the highest bit, so the signed number is negative.
        Assert.StartsWith("-", text);
        Assert.Equal(local, PackedDate.Read(text));
    }

    [Fact]
    public void The_packing_is_utc_ticks_with_the_local_mark_in_the_top_bits()
    {
        var local = new DateTime(2026, 12, 18, 10, 0, 0, DateTimeKind.Local);
        var utcTicks = (ulong)local.ToUniversalTime().Ticks;

        // The cast to unsigned makes the right shift fill with zeros, so the two top bits come out
        // as plain 0b10 and the lower 62 hold the UTC ticks.
        var packed = (ulong)long.Parse(PackedDate.Pack(local), CultureInfo.InvariantCulture);

        Assert.Equal(0b10UL, packed >> 62);
        Assert.Equal(utcTicks, packed & ((1UL << 62) - 1));
    }

    [Fact]
    public void A_clock_time_of_no_stated_kind_is_taken_as_local()
    {
        // Built without a kind, this date is Unspecified.
        var unstated = new DateTime(2026, 12, 18, 10, 0, 0);

        Assert.Equal(PackedDate.Pack(DateTime.SpecifyKind(unstated, DateTimeKind.Local)), PackedDate.Pack(unstated));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("yesterday")]
    [InlineData("12/18/2026 10:00:00")]
    [InlineData("99999999999999999999999")]
    [InlineData("9223372036854775807")] // ticks past the calendar's end
    public void Missing_zero_or_unreadable_text_is_never_claimed(string? text) => Assert.Null(PackedDate.Read(text));
}
