/*
 * Checks the rules a shot must pass before it is resolved, in one table of cases against
 * PLAYER_1's turn. Each row becomes a ShotInput, then a command, and ShotChecks.Reason gives null
 * for a legal shot or the reason for refusing it.
 */
using Carrom.Game.Replay;
using Carrom.Protocol;
using Carrom.Server.Matches;

namespace Carrom.Server.Tests.Matches;

public sealed class ShotCheckTests
{
    /// <summary>
    /// PLAYER_1 shoots from the negative z side, hence the minus sign.
    /// </summary>
    const float Baseline = -BoardGeometry.BaselineDistance;

    /// <summary>
    /// The first three rows are legal and sit near the limits. Sideways, 4.32 passes and 4.33 is
    /// off the baseline, and z may not stray by 0.5. Pull must be above 1 and at most 5: 1.001 and
    /// 5 pass, 1 and 5.01 do not. NaN or infinity in any number is refused as NotFinite, and so is
    /// the spin value 99.
    /// </summary>
    [Theory]
    [InlineData(0f, Baseline, 0f, 1f, 3f, 0, null)]
    [InlineData(4.32f, Baseline, 0f, 1f, 5f, 0, null)]
    [InlineData(-4.32f, Baseline, 0.3f, 0.95f, 1.001f, 0, null)]
    [InlineData(float.NaN, Baseline, 0f, 1f, 3f, 0, RejectReasons.NotFinite)]
    [InlineData(0f, float.PositiveInfinity, 0f, 1f, 3f, 0, RejectReasons.NotFinite)]
    [InlineData(0f, Baseline, float.NaN, 1f, 3f, 0, RejectReasons.NotFinite)]
    [InlineData(0f, Baseline, 0f, float.NegativeInfinity, 3f, 0, RejectReasons.NotFinite)]
    [InlineData(0f, Baseline, 0f, 1f, float.NaN, 0, RejectReasons.NotFinite)]
    [InlineData(0f, Baseline, 0f, 1f, 3f, 99, RejectReasons.NotFinite)]
    [InlineData(4.33f, Baseline, 0f, 1f, 3f, 0, RejectReasons.OffBaseline)]
    [InlineData(-5f, Baseline, 0f, 1f, 3f, 0, RejectReasons.OffBaseline)]
    [InlineData(0f, Baseline + 0.5f, 0f, 1f, 3f, 0, RejectReasons.OffBaseline)]
    [InlineData(0f, Baseline, 0f, 1f, 1f, 0, RejectReasons.Pull)]
    [InlineData(0f, Baseline, 0f, 1f, 0f, 0, RejectReasons.Pull)]
    [InlineData(0f, Baseline, 0f, 1f, 5.01f, 0, RejectReasons.Pull)]
    public void A_shot_is_checked_before_it_is_resolved(float x, float z, float aimY, float aimW, float pull, int spin, string? reason) =>
        Assert.Equal(reason, ShotChecks.Reason(Tables.Turn(PLAYER_INDEX.PLAYER_1), new ShotInput(x, z, aimY, aimW, pull, spin, false).ToCommand()));
}
