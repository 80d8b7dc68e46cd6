/*
 * Pins the fee-to-error curve of BotSkill.AimErrorFor at its ends, its middle and in between.
 */
using Carrom.Game.Bots;

namespace Carrom.Tests.Bots;

/// <summary>The online opponents' aim error by room: wide where newcomers play, narrow in the dearest room.</summary>
public sealed class BotSkillTests
{
    /// <summary>
    /// The error is even in the fee's logarithm: 1000 is halfway between 100 and 10000. Outside
    /// that range, or without a fee, it stays at the nearer end, null counting as cheap.
    /// </summary>
    [Theory]
    [InlineData(null, BotSkill.CheapRoomError)]
    [InlineData(50, BotSkill.CheapRoomError)]
    [InlineData(100, BotSkill.CheapRoomError)]
    [InlineData(1000, (BotSkill.CheapRoomError + BotSkill.DearRoomError) / 2f)]
    [InlineData(10000, BotSkill.DearRoomError)]
    [InlineData(50000, BotSkill.DearRoomError)]
    public void The_aim_error_narrows_evenly_with_each_tenfold_fee(int? fee, float error) =>
        Assert.Equal(error, BotSkill.AimErrorFor(fee), 3);

    [Fact]
    public void Every_dearer_room_aims_better()
    {
        int[] fees = [100, 250, 500, 1000, 2500, 10000];
        var errors = fees.Select(fee => BotSkill.AimErrorFor(fee)).ToList();

        Assert.Equal(errors.OrderDescending(), errors);
        // Sorting alone would let equal errors through.
        Assert.Equal(fees.Length, errors.Distinct().Count());
    }
}
