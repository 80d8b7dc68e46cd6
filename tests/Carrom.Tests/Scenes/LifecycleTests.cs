/*
 * Checks the order in which the scene engine calls a behaviour's lifecycle methods, and how frame
 * time becomes fixed steps and scaled time. A test adds a recording behaviour to a scene object,
 * drives the engine through the inherited host, then compares the recorded entries with an exact
 * list. Activation and enabling take effect at once, while Start and the update calls need a host
 * frame, so where a frame falls between two asserts matters.
 */
using Carrom.Platform.Scenes;
using Carrom.Tests.Support;

namespace Carrom.Tests.Scenes;

public sealed class LifecycleTests : EngineTest
{
    sealed class Probe : Behaviour
    {
        public readonly List<string> log = new();
        protected override void Awake() => log.Add("Awake");
        protected override void OnEnable() => log.Add("OnEnable");
        protected override void Start() => log.Add("Start");
        protected override void FixedUpdate() => Add("FixedUpdate");
        protected override void Update() => Add("Update");
        protected override void LateUpdate() => Add("LateUpdate");
        protected override void OnDisable() => log.Add("OnDisable");
        protected override void OnDestroy() => log.Add("OnDestroy");

        // Repeated per-frame calls are logged once in a row, so the order reads clearly.
        void Add(string entry)
        {
            // Only neighbouring repeats collapse: two fixed steps in one frame give one entry, but
            // a second full frame would add FixedUpdate, Update and LateUpdate again because they
            // alternate.
            if (log.Count == 0 || log[^1] != entry) log.Add(entry);
        }
    }

    [Fact]
    public void Object_created_active_runs_the_whole_lifecycle_in_order()
    {
        var probe = new SceneObject("p").AddComponent<Probe>();
        Assert.Equal(["Awake", "OnEnable"], probe.log);

        // A frame of 0.02 s is as long as one fixed step, so this single frame is sure to hold a
        // FixedUpdate before its Update.
        host.FrameTime = 0.02f;
        host.Frame();
        SceneObject.Destroy(probe.gameObject);
        // By the end of this frame the log holds the two closing calls and no second round of
        // updates, so a destroyed object is not updated again.
        host.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], probe.log);
    }

    [Fact]
    public void Object_created_inactive_wakes_only_when_activated()
    {
        var obj = new SceneObject("p", active: false);
        var probe = obj.AddComponent<Probe>();
        host.Frames(3);
        Assert.Empty(probe.log);

        obj.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], probe.log);
        host.Frame();
        obj.SetActive(false);
        obj.SetActive(true);

        // FixedUpdate is filtered out because its place depends on the frame time, which this test
        // leaves alone. Switching off and on repeats OnDisable and OnEnable, but not Awake or
        // Start.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable"], probe.log.Where(e => e != "FixedUpdate"));
    }

    [Fact]
    public void Child_of_an_inactive_parent_wakes_with_the_parent()
    {
        var parent = new SceneObject("parent", active: false);
        var child = new SceneObject("child", parent.transform);
        var probe = child.AddComponent<Probe>();
        // The child was created active itself; the inactive parent alone holds it back.
        Assert.False(child.activeInHierarchy);
        Assert.Empty(probe.log);

        parent.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], probe.log);
    }

    [Fact]
    public void Disabled_behaviour_wakes_but_is_not_enabled_or_started()
    {
        var obj = new SceneObject("p", active: false);
        var probe = obj.AddComponent<Probe>();
        // The flag has to be cleared before activation, otherwise OnEnable would run together with
        // Awake.
        probe.enabled = false;
        obj.SetActive(true);
        host.Frames(2);
        Assert.Equal(["Awake"], probe.log);

        probe.enabled = true;
        host.Frame();
        // Update entries follow Start within the same frame, so the comparison stops after three.
        Assert.Equal(["Awake", "OnEnable", "Start"], probe.log.Take(3));
    }

    [Fact]
    public void Destroying_an_object_that_never_woke_calls_nothing()
    {
        var obj = new SceneObject("p", active: false);
        var probe = obj.AddComponent<Probe>();
        SceneObject.Destroy(obj);
        host.Frame();
        Assert.Empty(probe.log);
        Assert.DoesNotContain(obj, Engine.Objects);
    }

    [Fact]
    public void Fixed_steps_run_fifty_times_per_second_whatever_the_frame_rate()
    {
        var probe = new SceneObject("p").AddComponent<CountingProbe>();
        // Sixty frames of 1/60 s make one second, which holds 50 steps of 0.02 s, so some frames
        // run no fixed step at all.
        host.FrameTime = 1f / 60f;
        host.Frames(60);
        Assert.Equal(50, probe.fixedSteps);
        Assert.Equal(60, probe.updates);
    }

    [Fact]
    public void Time_scale_slows_scaled_time_but_not_unscaled_time()
    {
        Time.timeScale = 0.5f;
        host.FrameTime = 0.1f;
        host.Frames(10);
        // Ten frames of 0.1 s at half scale give 10 × 0.1 × 0.5 = 0.5 s of scaled time, against 1
        // s unscaled.
        Assert.Equal(0.5f, Time.time, 4);
        Assert.Equal(1f, Time.unscaledTime, 4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);
        Assert.Equal(10, Time.frameCount);
    }

    sealed class CountingProbe : Behaviour
    {
        public int fixedSteps, updates;
        protected override void FixedUpdate()
        {
            fixedSteps++;
            // During a fixed step deltaTime reads as the step length, not as the 1/60 s frame.
            Assert.Equal(Time.fixedDeltaTime, Time.deltaTime);
        }
        protected override void Update() => updates++;
    }
}
