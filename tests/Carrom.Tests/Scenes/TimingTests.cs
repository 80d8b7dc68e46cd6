/*
 * Tests delayed calls and coroutines on a behaviour against the engine's clock. The fixture runs
 * frames of 0.02 s, so 50 frames make a second and the times written into the log can be stated
 * exactly. Each test schedules work on the shared timer behaviour, advances the host, and compares
 * the log or a local counter. Work belongs to its object: destroying the object ends its delayed
 * calls, and deactivating it ends its coroutines.
 */
using System.Collections;
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Scenes;

public sealed class TimingTests : EngineTest
{
    sealed class Timer : Behaviour
    {
        public readonly List<string> log = new();
        public void Ping() => log.Add($"ping@{Time.time:0.00}");
        public void Pong() => log.Add("pong");

        /// <summary>
        /// Waits on the same child in two ways, first through a started coroutine and then by
        /// yielding the bare enumerator; both must hold the parent back until the child ends.
        /// </summary>
        public IEnumerator Outer()
        {
            log.Add("outer start");
            yield return StartCoroutine(Inner());
            log.Add($"outer resumed@{Time.time:0.00}");
            yield return Inner();
            log.Add($"outer end@{Time.time:0.00}");
        }

        IEnumerator Inner()
        {
            log.Add("inner start");
            yield return Wait.Seconds(0.4f);
            log.Add($"inner end@{Time.time:0.00}");
        }
    }

    readonly Timer timer;

    public TimingTests() : base(0.02f) => timer = new SceneObject("t").AddComponent<Timer>();

    [Fact]
    public void Delayed_call_cancelled_by_name_never_runs()
    {
        timer.Invoke(timer.Ping, 0.5f);
        timer.Invoke(timer.Pong, 0.5f);
        Assert.True(timer.IsInvoking(timer.Ping));

        // Cancelling matches the method, so Pong, due at the same moment, still runs.
        timer.CancelInvoke(timer.Ping);
        host.Seconds(1f);

        Assert.False(timer.IsInvoking(timer.Ping));
        Assert.Equal(["pong"], timer.log);
    }

    [Fact]
    public void Delayed_call_runs_on_the_frame_its_delay_is_reached()
    {
        timer.Invoke(timer.Ping, 0.5f);
        // 0.48 s is 24 frames; the 25th brings the clock to 0.50 and fires the call.
        host.Seconds(0.48f);
        Assert.Empty(timer.log);
        host.Frame();
        Assert.Equal(["ping@0.50"], timer.log);
    }

    [Fact]
    public void Delayed_calls_stop_with_their_object()
    {
        timer.InvokeRepeating(timer.Pong, 0.1f, 0.1f);
        // Calls fall due at 0.1, 0.2 and 0.3 s, so three have run by 0.35 s, and the second after
        // the destruction must add none.
        host.Seconds(0.35f);
        SceneObject.Destroy(timer.gameObject);
        host.Seconds(1f);
        Assert.Equal(3, timer.log.Count);
    }

    [Fact]
    public void Nested_sequences_wait_for_their_children()
    {
        timer.StartCoroutine(timer.Outer());
        // Starting a coroutine runs it straight away up to its first real wait, so both start
        // entries exist before any frame.
        Assert.Equal(["outer start", "inner start"], timer.log);

        host.Seconds(1f);

        // A parent waiting on a child resumes in the frame the child ends.
        Assert.Equal(["outer start", "inner start", "inner end@0.40", "outer resumed@0.40", "inner start", "inner end@0.80", "outer end@0.80"], timer.log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Real_seconds_ignore_time_scale_while_seconds_follow_it(bool real)
    {
        // With the scale at zero, scaled time stands still. The 20 frames still pass 0.4 s of real
        // time, twice the wait.
        Time.timeScale = 0f;
        var done = false;
        IEnumerator Routine()
        {
            yield return real ? Wait.RealSeconds(0.2f) : Wait.Seconds(0.2f);
            done = true;
        }
        timer.StartCoroutine(Routine());
        host.Frames(20);
        Assert.Equal(real, done);
    }

    [Fact]
    public void Wait_until_resumes_on_the_frame_the_condition_holds_and_frame_waits_one_frame()
    {
        var flag = false;
        var steps = new List<int>();
        IEnumerator Routine()
        {
            yield return Wait.Until(() => flag);
            steps.Add(Time.frameCount);
            yield return Wait.Frame;
            steps.Add(Time.frameCount);
            yield return null;
            steps.Add(Time.frameCount);
        }
        timer.StartCoroutine(Routine());
        host.Frames(5);
        flag = true;
        host.Frames(3);
        // Five frames pass with the flag down, so the condition is first seen true in frame 6;
        // Wait.Frame and a plain null then cost one frame each, giving 7 and 8.
        Assert.Equal([6, 7, 8], steps);
    }

    [Fact]
    public void Sequences_end_when_their_object_is_deactivated()
    {
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true) { ticks++; yield return null; }
        }
        timer.StartCoroutine(Forever());
        host.Frames(3);
        timer.gameObject.SetActive(false);
        timer.gameObject.SetActive(true);
        host.Frames(3);
        // One tick comes from the start and three from the frames. Activating the object again
        // does not bring the coroutine back, or the count would go on rising.
        Assert.Equal(4, ticks);
    }
}
