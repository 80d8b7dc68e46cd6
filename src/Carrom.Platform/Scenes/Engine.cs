using System.Runtime.ExceptionServices;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Tweening;

namespace Carrom.Platform.Scenes;

/// <summary>
/// Runs one frame at a time on the main thread, in this order:
/// input is sampled (<see cref="BeforeFrame"/>); work handed over by other threads (<see cref="MainThread"/>); fixed steps of <see cref="Time.fixedDeltaTime"/>, each with
/// every FixedUpdate then one <see cref="PhysicsStep"/> (which also reports triggers and contacts);
/// every Update; delayed calls that are due; timed sequences; tweens; every LateUpdate; then objects
/// destroyed this frame are torn down and a requested scene is loaded. The host draws after
/// <see cref="Tick"/> returns.
/// </summary>
public static class Engine
{
    enum Phase { FixedUpdate, Update, LateUpdate }

    static readonly List<SceneObject> objects = new();
    static readonly List<Behaviour> live = new();
    // Per phase, only the behaviours that override it: most components have no Update at all.
    static readonly List<Behaviour>[] phaseLists = [new(), new(), new()];
    static readonly Dictionary<Type, Phase[]> phasesByType = new();
    static readonly List<Behaviour> pendingStart = new();
    static readonly List<Behaviour> pass = new();
    static readonly List<Behaviour> startPass = new();
    static readonly List<SceneObject> teardown = new();
    static double fixedAccumulator;
    // Process-wide state of the layers above the engine, cleared with the engine's own.
    static readonly List<Action> processState = new();

    /// <summary>Input sampling, first thing in a frame.</summary>
    public static event Action? BeforeFrame;
    /// <summary>One physics step, after every FixedUpdate of that step.</summary>
    public static event Action? PhysicsStep;

    /// <summary>Where an exception thrown by game code goes: logged by default; the headless host rethrows.</summary>
    public static Action<Exception> ExceptionHandler { get; set; } = LogException;

    public static IReadOnlyList<SceneObject> Objects => objects;

    public static void Tick(float frameSeconds)
    {
        Time.BeginFrame(frameSeconds);
        BeforeFrame?.Invoke();
        MainThread.RunPosted(Report);
        RunStarts();
        RunFixedSteps();
        RunStarts();
        RunPhase(Phase.Update);
        Scheduler.RunDue();
        Coroutines.Resume();
        TweenManager.Update(Time.deltaTime, Time.unscaledDeltaTime);
        RunPhase(Phase.LateUpdate);
        EndOfFrame();
    }

    static void RunFixedSteps()
    {
        fixedAccumulator += Time.deltaTime;
        const double tolerance = 1e-6;
        while (fixedAccumulator + tolerance >= Time.fixedDeltaTime)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            Time.fixedTimeAccum += Time.fixedDeltaTime;
            Time.inFixedStep = true;
            try
            {
                RunStarts();
                RunPhase(Phase.FixedUpdate);
                PhysicsStep?.Invoke();
            }
            finally { Time.inFixedStep = false; }
        }
    }

    static void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            startPass.Clear();
            startPass.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var b in startPass)
            {
                if (!b.live || b.started) continue;
                b.started = true;
                try { b.RunStart(); } catch (Exception e) { Report(e); }
            }
        }
    }

    static void RunPhase(Phase phase)
    {
        pass.Clear();
        pass.AddRange(phaseLists[(int)phase]);
        foreach (var b in pass)
        {
            if (!b.live || !b.started) continue;
            try
            {
                switch (phase)
                {
                    case Phase.FixedUpdate: b.RunFixedUpdate(); break;
                    case Phase.Update: b.RunUpdate(); break;
                    default: b.RunLateUpdate(); break;
                }
            }
            catch (Exception e) { Report(e); }
        }
    }

    static Phase[] PhasesOf(Type type)
    {
        if (phasesByType.TryGetValue(type, out var phases)) return phases;
        const System.Reflection.BindingFlags instance = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic;
        bool Overrides(string method) => type.GetMethod(method, instance, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
        phases = Enum.GetValues<Phase>().Where(phase => Overrides(phase.ToString())).ToArray();
        phasesByType[type] = phases;
        return phases;
    }

    static void EndOfFrame()
    {
        ProcessTeardown();
        SceneManager.ProcessPendingLoad();
    }

    internal static void ProcessTeardown()
    {
        while (teardown.Count > 0)
        {
            var batch = teardown.ToArray();
            teardown.Clear();
            foreach (var o in batch) o.Teardown();
        }
    }

    internal static void Register(SceneObject o) => objects.Add(o);
    internal static void Unregister(SceneObject o) => objects.Remove(o);
    internal static void QueueTeardown(SceneObject o) => teardown.Add(o);

    /// <summary>The object became active (or the behaviour enabled): wake it once, then enable it.</summary>
    internal static void Activate(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            try { b.RunAwake(); } catch (Exception e) { Report(e); }
            if (b.IsDestroyed || !b.gameObject.activeInHierarchy) return;
        }
        if (!b.enabled || b.live) return;
        b.live = true;
        live.Add(b);
        foreach (var phase in PhasesOf(b.GetType())) phaseLists[(int)phase].Add(b);
        try { b.RunOnEnable(); } catch (Exception e) { Report(e); }
        if (!b.started && b.live) pendingStart.Add(b);
    }

    /// <summary>Disabling a behaviour keeps its sequences running; deactivating its object ends them.</summary>
    internal static void Deactivate(Behaviour b, bool stopSequences = false)
    {
        if (stopSequences) Coroutines.StopAll(b);
        if (!b.live) return;
        b.live = false;
        live.Remove(b);
        foreach (var phase in PhasesOf(b.GetType())) phaseLists[(int)phase].Remove(b);
        try { b.RunOnDisable(); } catch (Exception e) { Report(e); }
    }

    internal static void Destroyed(Behaviour b)
    {
        Scheduler.RemoveOwner(b);
        Coroutines.StopAll(b);
        if (!b.awoken) return;
        try { b.RunOnDestroy(); } catch (Exception e) { Report(e); }
    }

    internal static void Call(Action action)
    {
        try { action(); } catch (Exception e) { Report(e); }
    }

    internal static void Report(Exception e) => ExceptionHandler(e);

    static void LogException(Exception e) => DebugConsole.Error(e.ToString());

    /// <summary>Rethrows with the original stack, for tests that must fail on any game-code error.</summary>
    public static void Rethrow(Exception e) => ExceptionDispatchInfo.Capture(e).Throw();

    internal static SceneObject? FindObject(Func<SceneObject, bool> match)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && match(o)) return o;
        return null;
    }

    /// <summary>The first live component of a type on an active object.</summary>
    public static T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.activeInHierarchy && o.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Registers a piece of process-wide state kept above the engine, so <see cref="Reset"/> clears it too.</summary>
    public static void ResetsWithProcess(Action reset)
    {
        if (!processState.Contains(reset)) processState.Add(reset);
    }

    /// <summary>
    /// A fresh process: destroys every object, persistent ones too, and forgets the timing, sequences,
    /// tweens, scenes, input, world pointer, screen size, registered art, physics world and every registered piece of state.
    /// </summary>
    public static void Reset()
    {
        foreach (var o in objects.ToArray())
            if (o.transform.parent is null) SceneObject.Destroy(o);
        ProcessTeardown();
        objects.Clear();
        live.Clear();
        foreach (var list in phaseLists) list.Clear();
        pendingStart.Clear();
        Scheduler.Clear();
        MainThread.Clear();
        Coroutines.Clear();
        TweenManager.KillAll();
        SceneManager.Reset();
        Time.Reset();
        fixedAccumulator = 0;
        BeforeFrame = null;
        PhysicsStep = null;
        ExceptionHandler = LogException;
        Input.Input.Reset();
        UI.WorldPointer.Reset();
        UI.Screen.Reset();
        UI.ArtRegistry.Clear();
        Physics.PhysicsWorld.Reset();
        Services.Device.ResetState();
        Services.MonotonicClock.UseSystem();
        // A reset may touch a class for the first time, which then registers itself: walk a copy.
        foreach (var reset in processState.ToArray()) reset();
    }
}
