/*
 * Drives tweens by hand and checks the values they write, without a real clock. A typical test
 * builds a tween through ValueTo or Tween.To, advances TweenManager with Step, then reads what the
 * setter left behind. xUnit makes a new instance for every test case, so the value field starts at
 * 0 unless the test assigns it. Delay and loops have to be set before the first Step, because a
 * playing tween refuses timing changes.
 */
using System.Numerics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Tweening;
using Carrom.Tests.Support;

namespace Carrom.Tests.Tweening;

public sealed class TweenTests : EngineTest
{
    float value;

    /// <summary>
    /// Passes one delta as both scaled and unscaled time, so either kind of tween advances alike; a
    /// test that needs them apart calls TweenManager.Update itself.
    /// </summary>
    static void Step(float deltaTime, int frames = 1)
    {
        for (int i = 0; i < frames; i++) TweenManager.Update(deltaTime, deltaTime);
    }

    /// <summary>
    /// The start comes from the field through the getter, so assigning value before the tween
    /// begins moves its start.
    /// </summary>
    Tweener<float> ValueTo(float end, float duration) => Tween.To(() => value, v => value = v, end, duration);

    [Fact]
    public void Default_ease_is_out_quad()
    {
        // Halfway through, out-quad gives 1 - (1 - 0.5)² = 0.75, where a linear ease would give
        // 0.5.
        ValueTo(1f, 1f);
        Step(0.5f);
        Assert.Equal(0.75f, value, 1e-5f);
    }

    [Fact]
    public void Delay_holds_the_tween_and_its_start_value_is_read_when_it_begins()
    {
        ValueTo(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Step(0.4f);
        Assert.Equal(0f, value);
        value = 4f; // moved by someone else during the delay
        // Total time is now 1.0, of which 0.5 was delay, so the tween is half done: from 4 towards
        // 10 that is 7. A start captured at creation would give 5.
        Step(0.6f);
        Assert.Equal(4f + 6f * 0.5f, value, 1e-4f);
    }

    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 0.25f)]
    [InlineData(LoopType.Restart, 2.5f, 1f)]
    [InlineData(LoopType.Yoyo, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 1.75f, 0.25f)]
    [InlineData(LoopType.Yoyo, 2.5f, 0f)]
    [InlineData(LoopType.Incremental, 1.25f, 1.25f)]
    [InlineData(LoopType.Incremental, 2.5f, 2f)]
    public void Two_loops_follow_their_loop_type(LoopType loopType, float time, float expected)
    {
        ValueTo(1f, 1f).SetEase(Ease.Linear).SetLoops(2, loopType);
        // Five equal frames reach the time, so loop ends are crossed during ordinary play. At 1.25
        // the second loop is a quarter in: restart reads 0.25, yoyo 0.75 on its way back,
        // incremental 1.25. At 2.5 both loops are over and the final value holds.
        Step(time / 5f, 5);
        Assert.Equal(expected, value, 1e-4f);
    }

    [Fact]
    public void Yoyo_retraces_the_same_curve_backwards()
    {
        ValueTo(1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        Step(1.25f);
        // A quarter into the return leg the curve is read at 0.75, giving 0.75² = 0.5625. Easing
        // the way back afresh would give 1 - 0.25² = 0.9375.
        Assert.Equal(Easing.Evaluate(Ease.InQuad, 0.75f), value, 1e-5f);
    }

    [Fact]
    public void Endless_loops_keep_playing()
    {
        var tween = ValueTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1);
        // 1001 frames of 0.1 make 100.1 seconds, or 200.2 loops of half a second, hence 0.2. The
        // tolerance is looser because rounding adds up over so many frames.
        Step(0.1f, 1001);
        Assert.True(tween.IsActive);
        Assert.Equal(0.2f, value, 1e-3f);
    }

    [Fact]
    public void Unscaled_tween_runs_while_time_scale_is_zero()
    {
        float scaled = 0f;
        Tween.To(() => scaled, v => scaled = v, 1f, 1f);
        ValueTo(1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // The first argument is scaled time and the second unscaled, so this is one half-second
        // frame with the game paused.
        TweenManager.Update(0f, 0.5f);
        Assert.Equal(0.5f, value, 1e-5f);
        Assert.Equal(0f, scaled);
    }

    [Theory]
    [InlineData(false, 0.75f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_by_target_stops_the_tween(bool complete, float expected, int completions)
    {
        var target = new object();
        int completed = 0;
        float other = 0f;
        var tween = ValueTo(1f, 1f).SetTarget(target).OnComplete(() => completed++);
        Tween.To(() => other, v => other = v, 1f, 1f).SetTarget(new object());
        Step(0.5f);

        // The return value counts the tweens killed; the one with another target must not be
        // included. A plain kill leaves out-quad's halfway value of 0.75, while completing jumps
        // to 1 and calls OnComplete.
        Assert.Equal(1, TweenManager.Kill(target, complete));
        Step(1f);

        Assert.False(tween.IsActive);
        Assert.Equal(expected, value, 1e-5f);
        Assert.Equal(completions, completed);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void Kill_with_completion_of_an_endless_yoyo_ends_its_current_loop()
    {
        var tween = ValueTo(1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // Half a second into the second loop the value is travelling back to 0, so completing
        // lands on 0 and not on the end value 1.
        Step(1.5f);
        tween.Kill(complete: true);
        Assert.Equal(0f, value);
    }

    [Fact]
    public void On_complete_fires_once_and_the_finished_tween_is_dropped()
    {
        int completed = 0;
        ValueTo(1f, 0.3f).OnComplete(() => completed++);
        Step(0.2f, 5);
        Assert.Equal(1, completed);
        Assert.Equal(1f, value);
        // Count covers the whole manager, so zero means that no tween at all is left, not just
        // that this one finished.
        Assert.Equal(0, TweenManager.Count);
    }

    [Fact]
    public void A_tween_started_from_on_complete_plays_from_the_next_frame()
    {
        ValueTo(1f, 0.5f).OnComplete(() => ValueTo(0f, 0.5f).SetEase(Ease.Linear));
        // The callback starts the second tween inside this update. Had it also been advanced by
        // the same 0.5 seconds, it would already have finished at 0.
        Step(0.5f);
        Assert.Equal(1f, value);
        Step(0.25f);
        Assert.Equal(0.5f, value, 1e-5f);
    }

    [Fact]
    public void Relative_tween_adds_its_end_value_to_the_start()
    {
        value = 3f;
        ValueTo(2f, 1f).SetRelative();
        Step(1f);
        Assert.Equal(5f, value);
    }

    [Fact]
    public void On_update_runs_each_frame_the_value_changes()
    {
        int updates = 0;
        ValueTo(1f, 1f).OnUpdate(() => updates++);
        Step(0.25f, 6);
        // Six frames span 1.5 seconds, but the tween ends on the fourth, so the last two must not
        // call back.
        Assert.Equal(4, updates);
    }

    [Fact]
    public void Vector_tween_interpolates_every_component()
    {
        var position = new Vector3(1f, 2f, 3f);
        Tween.To(() => position, p => position = p, new Vector3(3f, 2f, -1f), 1f).SetEase(Ease.Linear);
        Step(0.5f);
        Assert.Equal(new Vector3(2f, 2f, 1f), position);
    }

    [Fact]
    public void Quaternion_tween_slerps_and_keeps_turning_on_incremental_loops()
    {
        var rotation = Quaternion.Identity;
        Tween.To(() => rotation, r => rotation = r, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 1f)
            .SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        Step(0.5f);
        AssertAngle(MathF.PI / 4f, rotation);
        // Two seconds have now passed, which is two full loops of a quarter turn each, so the
        // angle is π.
        Step(1.5f);
        AssertAngle(MathF.PI, rotation);
    }

    /// <summary>
    /// Recovers the angle from W = cos(angle / 2). Abs treats q and -q as the same rotation, and
    /// Min keeps a W rounded slightly above 1 from making Acos return NaN. The result lies between
    /// 0 and π and says nothing about the axis.
    /// </summary>
    static void AssertAngle(float expected, Quaternion rotation) =>
        Assert.Equal(expected, 2f * MathF.Acos(Math.Min(MathF.Abs(rotation.W), 1f)), 1e-3f);

    [Fact]
    public void Alpha_tween_fades_only_the_alpha()
    {
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);
        Tween.ToAlpha(() => colour, c => colour = c, 0f, 1f).SetEase(Ease.Linear);
        Step(0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.75f), colour);
    }

    [Fact]
    public void Timing_cannot_change_once_the_tween_plays()
    {
        var tween = ValueTo(1f, 1f);
        // One update is enough to count as playing, even though the tween has barely moved.
        Step(0.1f);
        Assert.Throws<InvalidOperationException>(() => tween.SetLoops(2));
        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
    }
}
