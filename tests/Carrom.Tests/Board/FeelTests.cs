/*
 * Plays shots on the sandbox board and checks where the bodies end up, not the tuning numbers
 * themselves. Each test shoots, lets the bodies start moving, then steps frames until they rest or
 * time runs out. The waiting conditions depend on that order, since a board that has not yet
 * reacted to the shot may still count as resting.
 */
using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Tests.Board;

/// <summary>The tuning in play: what a real board does with a hard break and a soft touch.</summary>
public sealed class FeelTests : SandboxTest
{
    const float BreakRestSeconds = 12f;

    [Fact]
    public void A_full_power_break_from_the_baseline_scatters_the_rack_and_everything_rests_within_seconds()
    {
        var homes = coins.coins.Select(c => c.transform.position).ToArray();
        Shoot(ShotPull.Max);
        host.Seconds(1.3f);

        Assert.True(host.RunUntil(EverythingRests, BreakRestSeconds));
        // A potted puck counts as moved. Homes are matched by index, so the coin list must keep
        // its order during the break.
        var moved = coins.coins.Where((c, i) => !c.isCoinActive || Vector3.Distance(c.transform.position, homes[i]) > 1f).Count();
        Assert.True(moved >= 10, $"only {moved} pucks moved more than a unit");
    }

    [Fact]
    public void A_soft_shot_dies_before_the_far_cushion()
    {
        ClearBoard();
        var farthest = float.MinValue;
        Shoot(1.2f);
        host.Seconds(0.3f);

        while (!EverythingRests() && Time.time < 20f)
        {
            host.Frame();
            // Sampled every frame, because the striker may roll back from its farthest point.
            farthest = MathF.Max(farthest, StrikerPosition.Z);
        }

        Assert.True(farthest > 0f, "it should still cross the middle");
        Assert.True(farthest < BoardGeometry.FieldHalf - BoardGeometry.StrikerRadius, $"it reached z = {farthest}");
    }

    [Fact]
    public void Random_shots_keep_every_body_on_the_board_or_in_a_pocket_and_all_rest()
    {
        // The fixed seed repeats the same twelve shots on every run, so a failing shot number can
        // be replayed.
        var random = new Random(7);
        for (var shot = 0; shot < 12; shot++)
        {
            var x = (float)(random.NextDouble() * 2 - 1) * BoardGeometry.BaselineHalfLength;
            striker.visualObject.transform.position = new Vector3(x, Global_Game.constant_striker_y, -BoardGeometry.BaselineDistance);
            // The base position must follow the striker to its new place on the baseline.
            striker.strikerBasePos = striker.visualObject.transform.position;
            Shoot(1f + (float)random.NextDouble() * 4f, (float)(random.NextDouble() * 160 - 80));

            // Wait for the striker to leave rest first; otherwise the next wait could end before
            // the shot has begun.
            Assert.True(host.RunUntil(() => !striker.isStrikerRested, 1f));
            Assert.True(host.RunUntil(() => striker.isStrikerRested, 20f), $"shot {shot} never came to rest");
            foreach (var coin in coins.coins.Where(c => c.isCoinActive))
            {
                var at = coin.transform.position;
                Assert.False(float.IsNaN(at.X) || float.IsNaN(at.Z));
                Assert.InRange(MathF.Abs(at.X), 0, BoardGeometry.FieldHalf);
                Assert.InRange(MathF.Abs(at.Z), 0, BoardGeometry.FieldHalf);
            }
        }
    }
}
