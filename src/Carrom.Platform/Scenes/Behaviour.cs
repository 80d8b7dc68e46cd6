using System.Collections;

namespace Carrom.Platform.Scenes;

/// <summary>
/// A component with a lifecycle. Order: <c>Awake</c> once when its object is first active (at creation for
/// an object created active), <c>OnEnable</c> each time it becomes active and enabled, <c>Start</c> once
/// before its first <c>FixedUpdate</c> or <c>Update</c>, then every frame <c>FixedUpdate</c> (per physics step),
/// <c>Update</c> and <c>LateUpdate</c>; <c>OnDisable</c> when deactivated, disabled or destroyed, and
/// <c>OnDestroy</c> at the end of the frame it was destroyed in (only if it had woken).
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledValue = true;

    internal bool awoken, started, live;

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
            if (value) Engine.Activate(this); else Engine.Deactivate(this);
        }
    }

    public bool isActiveAndEnabled => live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The engine drives the lifecycle through these, so game code overrides plain protected methods.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();

    internal void ResetLifecycle()
    {
        awoken = started = live = false;
    }

    // Delayed calls, keyed by the method's name as the game's timing code expects.

    public void Invoke(Action method, float delaySeconds) => Scheduler.Add(this, method, delaySeconds, -1f);

    public void InvokeRepeating(Action method, float delaySeconds, float repeatSeconds) =>
        Scheduler.Add(this, method, delaySeconds, Math.Max(repeatSeconds, 0.0001f));

    public void CancelInvoke(Action method) => Scheduler.Cancel(this, method.Method.Name);

    public void CancelInvoke() => Scheduler.Cancel(this, null);

    public bool IsInvoking(Action method) => Scheduler.IsPending(this, method.Method.Name);

    public bool IsInvoking() => Scheduler.IsPending(this, null);

    // Timed sequences.

    public Coroutine? StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => Coroutines.StopAll(this);

    public static new void Destroy(SceneObject target) => SceneObject.Destroy(target);

    public static SceneObject Instantiate(SceneObject template, Transform? parent = null) => SceneObject.Instantiate(template, parent);
}
