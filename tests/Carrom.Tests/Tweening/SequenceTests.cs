/*
 * Checks how a Sequence lays tweens, callbacks and gaps on one timeline and plays them back,
 * including nesting, loops, killing and refused additions. Channel makes a linear 0 to 1 tween
 * whose value lands in a dictionary, and Call makes a callback that logs its name, so values and
 * order can be compared directly. Step moves time by calling TweenManager.Update itself, without
 * the host. Sequences need no explicit start: the first step after building one plays it, and from
 * then on it is closed to additions.
 */
using Carrom.Platform.Tweening;
using Carrom.Tests.Support;

namespace Carrom.Tests.Tweening;

public sealed class SequenceTests : EngineTest
{
    // Linear tweens from 0 to 1 on named channels, so the timeline reads as plain numbers.
    readonly Dictionary<string, float> channels = [];
    readonly List<string> calls = [];

    /// <summary>
    /// Sets the channel to 0 at once, so it can be asserted on before its tween has begun. A name
    /// must be used once per test, or two tweens would write to the same entry.
    /// </summary>
    Tweener<float> Channel(string name, float duration)
    {
        channels[name] = 0f;
        return Tween.To(() => channels[name], v => channels[name] = v, 1f, duration).SetEase(Ease.Linear);
    }

    Action Call(string name) => () => calls.Add(name);

    /// <summary>
    /// Passes the same delta for both arguments of Update.
    /// </summary>
    static void Step(float deltaTime, int frames = 1)
    {
        for (int i = 0; i < frames; i++) TweenManager.Update(deltaTime, deltaTime);
    }

    void AssertChannels(params (string name, float value)[] expected)
    {
        foreach (var (name, v) in expected) Assert.True(MathF.Abs(channels[name] - v) < 1e-4f, $"{name} is {channels[name]}, expected {v}");
    }

    [Fact]
    public void Append_join_insert_and_interval_lay_out_the_timeline()
    {
        var sequence = Tween.Sequence()
            .Append(Channel("a", 1f))
            .Join(Channel("b", 0.5f))
            .AppendInterval(0.5f)
            .Append(Channel("c", 1f))
            .Insert(0.25f, Channel("d", 0.5f));
        // The layout is a 0 to 1, b 0 to 0.5, a gap to 1.5, c 1.5 to 2.5, and d 0.25 to 0.75.
        // Insert places d by absolute time and leaves the end at 2.5.
        Assert.Equal(2.5f, sequence.Duration);

        Step(0.25f);
        AssertChannels(("a", 0.25f), ("b", 0.5f), ("c", 0f), ("d", 0f));
        Step(0.5f);
        AssertChannels(("a", 0.75f), ("b", 1f), ("d", 1f));
        Step(0.75f);
        AssertChannels(("a", 1f), ("c", 0f));
        Step(0.5f);
        AssertChannels(("c", 0.5f));
    }

    [Fact]
    public void Prepend_interval_delays_everything_already_placed()
    {
        // The gap shifts a to 0.5 to 1.5 and the callback to 1.5, so it must be silent at 1.49 and
        // have fired at 1.51.
        Tween.Sequence().Append(Channel("a", 1f)).AppendCallback(Call("end")).PrependInterval(0.5f);
        Step(0.75f);
        AssertChannels(("a", 0.25f));
        Step(0.74f);
        Assert.Empty(calls);
        Step(0.02f);
        Assert.Equal(["end"], calls);
    }

    [Fact]
    public void A_tween_joined_right_after_a_callback_starts_at_the_callbacks_time()
    {
        // Join takes the start of the item added last. Here that is the callback at 1, not tween a
        // at 0, so b runs from 1 to 1.5 and is halfway at 1.25.
        Tween.Sequence()
            .Append(Channel("a", 1f))
            .AppendCallback(Call("hit"))
            .Join(Channel("b", 0.5f));

        Step(0.5f);
        AssertChannels(("b", 0f));
        Assert.Empty(calls);
        Step(0.75f);
        Assert.Equal(["hit"], calls);
        AssertChannels(("a", 1f), ("b", 0.5f));
    }

    [Fact]
    public void Appended_tweens_of_one_property_run_one_after_the_other()
    {
        float x = 0f;
        Tween.Sequence()
            .Append(Tween.To(() => x, v => x = v, 10f, 1f).SetEase(Ease.Linear))
            .Append(Tween.To(() => x, v => x = v, 0f, 1f).SetEase(Ease.Linear));
        Step(0.5f);
        Assert.Equal(5f, x, 1e-4f);
        Step(1f);
        // At 1.5 the second tween is halfway from 10 back to 0. It must read its start value when
        // its turn comes; read at creation, it would be 0 and x would not pass 5 again.
        Assert.Equal(5f, x, 1e-4f);
        Step(1f);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void A_large_step_plays_every_item_in_order()
    {
        Tween.Sequence()
            .AppendCallback(Call("start"))
            .Append(Channel("a", 0.2f).OnComplete(Call("a done")))
            .AppendCallback(Call("middle"))
            .Append(Channel("b", 0.2f))
            .OnComplete(Call("sequence done"));
        // One step of 5 s overshoots the 0.4 s timeline, yet callbacks and completions must still
        // fire in timeline order.
        Step(5f);
        Assert.Equal(["start", "a done", "middle", "sequence done"], calls);
        AssertChannels(("a", 1f), ("b", 1f));
    }

    [Fact]
    public void Nested_sequence_plays_on_the_outer_timeline()
    {
        var inner = Tween.Sequence().Append(Channel("a", 0.5f)).AppendCallback(Call("inner")).Append(Channel("b", 0.5f));
        // The inner sequence takes 1 to 2 and c, joined to its start, 1 to 3. The outer callback
        // therefore waits for the longer of the two and fires at 3.
        Tween.Sequence().AppendInterval(1f).Append(inner).Join(Channel("c", 2f)).AppendCallback(Call("outer"));

        Step(1.25f);
        AssertChannels(("a", 0.5f), ("b", 0f), ("c", 0.125f));
        Step(0.5f);
        // At 1.75 the inner sequence is 0.75 in: a and the inner callback are past, and b, which
        // began at 0.5, is at 0.5.
        AssertChannels(("a", 1f), ("b", 0.5f));
        Assert.Equal(["inner"], calls);
        Step(1.25f);
        Assert.Equal(["inner", "outer"], calls);
        Assert.False(inner.IsActive);
    }

    /// <summary>
    /// Each entry builds its tween only when called, so nothing is created until the sequence under
    /// test has started.
    /// </summary>
    public static TheoryData<Action<Sequence>> Extensions() => new()
    {
        s => s.Append(Tween.To(() => 0f, _ => { }, 1f, 1f)),
        s => s.Join(Tween.To(() => 0f, _ => { }, 1f, 1f)),
        s => s.Insert(0f, Tween.To(() => 0f, _ => { }, 1f, 1f)),
        s => s.AppendInterval(1f),
        s => s.PrependInterval(1f),
        s => s.AppendCallback(() => { }),
        s => s.InsertCallback(0f, () => { }),
    };

    [Theory]
    [MemberData(nameof(Extensions))]
    public void A_started_sequence_cannot_be_extended(Action<Sequence> extend)
    {
        var sequence = Tween.Sequence().Append(Channel("a", 1f));
        Step(0.1f);
        var error = Assert.Throws<InvalidOperationException>(() => extend(sequence));
        Assert.Contains("already started", error.Message);
    }

    /// <summary>
    /// At 1.5 s Restart and Incremental are halfway through the second pass, at 0.5. Yoyo runs its
    /// second pass backwards, so 1.75 s gives 1 - 0.75 = 0.25, and its start callback is expected
    /// twice over three passes instead of three times. Three being odd, Yoyo also finishes at 1.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.5f, 0.5f, 3)]
    [InlineData(LoopType.Yoyo, 1.75f, 0.25f, 2)]
    [InlineData(LoopType.Incremental, 1.5f, 0.5f, 3)]
    public void Looping_sequence_replays_its_tweens_and_callbacks(LoopType loopType, float time, float expected, int starts)
    {
        Tween.Sequence()
            .AppendCallback(Call("start"))
            .Append(Channel("a", 1f))
            .SetLoops(3, loopType);
        Step(time);
        AssertChannels(("a", expected));
        Step(10f);
        Assert.Equal(starts, calls.Count);
        AssertChannels(("a", 1f));
    }

    [Fact]
    public void Killing_a_sequence_with_completion_runs_the_rest_of_it()
    {
        var sequence = Tween.Sequence()
            .Append(Channel("a", 1f))
            .AppendCallback(Call("end"))
            .OnComplete(Call("done"));
        Step(0.2f);
        sequence.Kill(complete: true);
        // Steps on after the kill to show that nothing is played or called a second time.
        Step(1f);
        AssertChannels(("a", 1f));
        Assert.Equal(["end", "done"], calls);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_where_they_are()
    {
        var child = Channel("a", 1f);
        var sequence = Tween.Sequence().Append(child).AppendCallback(Call("end"));
        Step(0.5f);
        sequence.Kill();
        Step(1f);
        AssertChannels(("a", 0.5f));
        Assert.Empty(calls);
        // Killing the sequence kills its children too, so a cannot go on alone from 0.5.
        Assert.True(child.IsKilled);
    }

    [Fact]
    public void A_sequence_of_callbacks_only_completes_at_once()
    {
        // Both callbacks sit at time 0 of a timeline with no length; items at equal times fire in
        // the order they were added.
        Tween.Sequence().AppendCallback(Call("one")).InsertCallback(0f, Call("two")).OnComplete(Call("done"));
        Step(0.016f);
        Assert.Equal(["one", "two", "done"], calls);
    }

    /// <summary>
    /// Refused are a tween that already belongs to another sequence, one that loops endlessly and
    /// so has no end to append after, and the sequence itself.
    /// </summary>
    [Fact]
    public void Tweens_that_cannot_be_placed_are_refused()
    {
        var owned = Channel("a", 1f);
        Tween.Sequence().Append(owned);
        var endless = Channel("b", 1f).SetLoops(-1);
        var sequence = Tween.Sequence();

        Assert.Throws<InvalidOperationException>(() => sequence.Append(owned));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(endless));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
    }
}
