using Splashdown.Engine.Physics;
using Splashdown.Engine.Timing;

namespace Splashdown.Engine;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Override only the callbacks you need: the dispatcher
/// registers a component for per-frame, physics-step and late work only when its type overrides them.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;
    /// <summary>The world a live component runs in (from its callbacks); a component not in a world throws.</summary>
    protected EngineWorld World => SceneObject.RequireWorld();

    internal bool Created;
    internal bool Started;
    internal bool Destroyed;
    internal bool PendingStart;
    internal bool PendingDestroy;
    internal int UpdateSlot = -1;
    internal int PhysicsSlot = -1;
    internal int LateSlot = -1;

    /// <summary>Turning a component off stops its per-frame callbacks; its object stays active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SceneObject == null || !SceneObject.IsInWorld) return;
            if (value && SceneObject.ActiveInHierarchy) World.Dispatcher.Enable(this);
            else if (!value && IsActiveAndEnabled) World.Dispatcher.Disable(this);
        }
    }

    /// <summary>True while the component is enabled on an object active in a world (see <see cref="Liveness"/>).</summary>
    public bool IsActiveAndEnabled { get; internal set; }

    /// <summary>Once, when the object is first active in a live hierarchy.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Each time the component becomes live (enabled on an active object).</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Once, before the first per-frame call.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Each time the component stops being live, and before destruction.</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>Once, when destroyed, only if <see cref="OnCreate"/> ran.</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>After a routine this component hosts ended on <paramref name="error"/> (already logged), for a host that must not be left waiting on it.</summary>
    protected internal virtual void OnRoutineFailed(Exception error) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Runs a timed routine hosted by this component; its first step runs inside this call.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine) => SceneObject.RequireWorld().Routines.Start(this, routine);
    /// <summary>As above, carried by <paramref name="reuse"/> (whose earlier run ends), so a routine restarted often allocates no handle.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> routine, RoutineHandle reuse) => SceneObject.RequireWorld().Routines.Start(this, routine, reuse);
    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();
    public void StopAllRoutines() => SceneObject.World?.Routines.StopAll(this);

    /// <summary>Calls this component's own method <paramref name="methodName"/> (use nameof) after a delay of scaled time.</summary>
    public void Invoke(string methodName, float delaySeconds) => SceneObject.RequireWorld().DelayedCalls.Add(this, methodName, delaySeconds, -1f);
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) => SceneObject.RequireWorld().DelayedCalls.Add(this, methodName, delaySeconds, repeatSeconds);
    public void CancelInvoke(string? methodName = null) => SceneObject.World?.DelayedCalls.Cancel(this, methodName);
    public bool IsInvoking(string? methodName = null) => SceneObject.World?.DelayedCalls.IsPending(this, methodName) ?? false;
}
