/*
 * Checks Easing.Evaluate as a plain function of curve and progress, with no engine or frames. The
 * general rules, on ends and continuity, run over every Ease value, so a newly added curve is
 * covered by itself; symmetry, known points and overshoot run over chosen curves.
 */
using Carrom.Platform.Tweening;

namespace Carrom.Tests.Tweening;

public class EasingTests
{
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// InOut curves are found by name, so a new one joins automatically. Linear and Flash are added
    /// by hand because they are symmetric too: Flash gives 1 at a third and 0 at two thirds, which
    /// sum to 1.
    /// </summary>
    public static TheoryData<Ease> InOutEases() =>
        new(Enum.GetValues<Ease>().Where(e => e.ToString().StartsWith("InOut")).Append(Ease.Linear).Append(Ease.Flash));

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    // The exact ends are guaranteed by the evaluator; this checks each formula really heads there,
    // so a tween does not jump on its last frame.
    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_is_continuous_at_its_ends(Ease ease)
    {
        // A step of 1e-4 may move the value by at most 0.01, which leaves room for steep curves
        // but catches a formula that heads elsewhere.
        Assert.InRange(Easing.Evaluate(ease, 1e-4f), -0.01f, 0.01f);
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-4f), 0.99f, 1.01f);
    }

    [Theory]
    [MemberData(nameof(InOutEases))]
    public void In_out_curves_are_symmetric_about_the_middle(Ease ease)
    {
        // At 0.5 both terms are the same call, so the curve must pass through a half there.
        foreach (float t in new[] { 0.1f, 0.25f, 0.4f, 0.5f })
            Assert.Equal(1f, Easing.Evaluate(ease, t) + Easing.Evaluate(ease, 1f - t), 4);
    }

    /// <summary>
    /// Values follow from the formulas: InOutCubic at 0.75 is 1 - 4 * 0.25^3 = 0.9375. In and Out
    /// forms mirror each other, so InBounce at 0.5 is 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.OutBack, 0.6f, 1.099352f)]
    [InlineData(Ease.InBack, 0.4f, -0.099352f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.075f, 1f)]
    [InlineData(Ease.Flash, 1f / 3f, 1f)]
    [InlineData(Ease.Flash, 2f / 3f, 0f)]
    [InlineData(Ease.InFlash, 2f / 3f, 0f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 1e-4f);

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void Overshooting_curves_pass_beyond_the_end(Ease ease) =>
        Assert.True(Enumerable.Range(1, 99).Max(i => Easing.Evaluate(ease, i / 100f)) > 1.05f);
}
