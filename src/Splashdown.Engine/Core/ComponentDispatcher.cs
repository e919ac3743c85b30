/*
 * Takes components from creation to destruction and runs their callbacks. Objects entering the
 * world are linked first, then created and enabled; Enable puts a component in the pass lists its
 * type needs and queues its start. RunFirstActive must empty that queue before a pass reaches the
 * component, because passes skip whatever has not started. Queued destruction waits for
 * RunDestruction, which disables, notifies and then unlinks. Callbacks may re-enter most of these
 * methods, so flags are set before each call and checked again after it.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Scenes;

namespace Splashdown.Engine;

/// <summary>Runs the component lifecycle: activation, the per-frame passes and deferred destruction.</summary>
internal sealed class ComponentDispatcher
{
    private readonly CallbackList _update = new();
    private readonly CallbackList _physics = new();
    private readonly CallbackList _late = new();
    // Sized for a busy scene, so switching effects on and removing props mid-game does not grow them.
    private readonly List<Component> _startQueue = new(64);
    private readonly List<SceneObject> _destroyObjects = new(64);
    private readonly List<Component> _destroyComponents = new(64);
    /// <summary>
    /// A stack rather than one shared list, because a callback can start another activation while
    /// an outer call is still walking its own list.
    /// </summary>
    private readonly Stack<List<SceneObject>> _spareLists = new();
    private readonly EngineWorld _world;

    /// <summary>
    /// The lists call these whenever sorting or closing holes moves a component, so the slot
    /// Disable later passes to Remove still points at the right entry.
    /// </summary>
    private static readonly Action<Component, int> SetUpdateSlot = (c, s) => c.UpdateSlot = s;
    private static readonly Action<Component, int> SetPhysicsSlot = (c, s) => c.PhysicsSlot = s;
    private static readonly Action<Component, int> SetLateSlot = (c, s) => c.LateSlot = s;

    public ComponentDispatcher(EngineWorld world) => _world = world;

    /// <summary>
    /// Counts slots, so a component disabled since the last compaction is still included.
    /// </summary>
    public int UpdateCount => _update.Count;

    // ---- activation ----

    /// <summary>A component added to an active live object: creation, then enabling.</summary>
    public void BringAlive(Component component)
    {
        Create(component);
        // Everything is tested after Create because OnCreate may have disabled or destroyed the
        // component, deactivated its object, or already enabled it by toggling Enabled.
        if (component.Enabled && !component.IsActiveAndEnabled && !component.Destroyed && component.SceneObject.ActiveInHierarchy)
            Enable(component);
    }

    /// <summary>Gives a detached tree its world and scene, then runs creation and enabling top-down.</summary>
    public void BringTreeAlive(SceneObject root, Scene scene, bool parentActive)
    {
        var changed = RentList();
        Link(root, scene, parentActive, changed);
        RunActivated(changed);
        ReturnList(changed);
    }

    /// <summary>Links every root of a freshly built scene before any creation runs, so creation can find scene neighbours.</summary>
    public void BringSceneAlive(List<SceneObject> roots, Scene scene)
    {
        var changed = RentList();
        for (int i = 0; i < roots.Count; i++) Link(roots[i], scene, true, changed);
        RunActivated(changed);
        ReturnList(changed);
    }

    /// <summary>
    /// Inactive objects get their world and scene too, but only active ones are collected, parents
    /// before children. An active child under an inactive parent is left out.
    /// </summary>
    private void Link(SceneObject obj, Scene scene, bool parentActive, List<SceneObject> activated)
    {
        obj.World = _world;
        obj.Scene = scene;
        obj.ActiveInHierarchyCache = parentActive && obj.ActiveSelf;
        if (obj.ActiveInHierarchyCache) activated.Add(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Link(children[i].SceneObject, scene, obj.ActiveInHierarchyCache, activated);
    }

    /// <summary>Re-evaluates the active-in-hierarchy state of a live subtree after SetActive or re-parenting.</summary>
    public void RefreshActivation(SceneObject obj, bool parentActive)
    {
        var activated = RentList();
        var deactivated = RentList();
        // Flags for the whole subtree are updated before any callback runs, so callbacks see the
        // new state throughout.
        Collect(obj, parentActive, activated, deactivated);
        for (int i = 0; i < deactivated.Count; i++) Deactivate(deactivated[i]);
        RunActivated(activated);
        ReturnList(activated);
        ReturnList(deactivated);
    }

    /// <summary>
    /// Records only real changes: when a parent is switched on, a child whose own ActiveSelf is
    /// false stays inactive and lands in neither list.
    /// </summary>
    private static void Collect(SceneObject obj, bool parentActive, List<SceneObject> activated, List<SceneObject> deactivated)
    {
        bool now = parentActive && obj.ActiveSelf;
        if (now != obj.ActiveInHierarchyCache)
        {
            obj.ActiveInHierarchyCache = now;
            (now ? activated : deactivated).Add(obj);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].SceneObject, now, activated, deactivated);
    }

    private void RunActivated(List<SceneObject> objects)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            var components = obj.ComponentList;
            // Count is read again each time round, so components added by a callback are visited
            // as well; the checks below skip those already brought alive.
            for (int c = 0; c < components.Count; c++)
            {
                // An earlier creation callback may have switched this object off again; it was then never active.
                if (!obj.ActiveInHierarchyCache) break;
                var component = components[c];
                Create(component);
                if (component.Enabled && !component.IsActiveAndEnabled && !component.Destroyed && obj.ActiveInHierarchy) Enable(component);
            }
        }
    }

    private void Deactivate(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int c = 0; c < components.Count; c++)
        {
            var component = components[c];
            // Deactivating an object ends routines even on disabled components, while clearing
            // Enabled only reaches Disable, which leaves routines alone. Delayed calls are not
            // cancelled here, only on destruction.
            _world.Routines.StopAll(component);
            if (component.IsActiveAndEnabled) Disable(component);
        }
    }

    private static void Create(Component component)
    {
        if (component.Created || component.Destroyed) return;
        // Set before the callback so that re-entry, or an exception in OnCreate, cannot make it
        // run twice.
        component.Created = true;
        Guard(component, static c => c.OnCreate());
    }

    public void Enable(Component component)
    {
        if (component.Destroyed) return;
        // OnCreate may itself toggle Enabled and complete a nested Enable; going on would then add
        // the component to the lists a second time.
        if (!component.Created) { Create(component); if (component.IsActiveAndEnabled || component.Destroyed) return; }
        // Set before OnEnabled, so a callback that turns the component off again gets a full
        // Disable, including removal from the lists just joined.
        component.IsActiveAndEnabled = true;
        var info = ComponentTypeInfo.Of(component.GetType());
        if (info.HasUpdate) component.UpdateSlot = _update.Add(component, info.UpdateOrder);
        if (info.HasPhysicsStep) component.PhysicsSlot = _physics.Add(component, info.UpdateOrder);
        if (info.HasLateUpdate) component.LateSlot = _late.Add(component, info.UpdateOrder);
        // PendingStart keeps a component that is switched off and on again before its start from
        // being queued twice.
        if (!component.Started && !component.PendingStart)
        {
            component.PendingStart = true;
            _startQueue.Add(component);
        }
        Guard(component, static c => c.OnEnabled());
    }

    public void Disable(Component component)
    {
        if (!component.IsActiveAndEnabled) return;
        component.IsActiveAndEnabled = false;
        // Remove ignores a slot of -1, so types without a given callback need no check. The entry
        // becomes a hole, which keeps a running pass from shifting.
        _update.Remove(component.UpdateSlot);
        _physics.Remove(component.PhysicsSlot);
        _late.Remove(component.LateSlot);
        // Reset before OnDisabled, so if that callback enables the component again, its new slots
        // survive.
        component.UpdateSlot = component.PhysicsSlot = component.LateSlot = -1;
        Guard(component, static c => c.OnDisabled());
    }

    // ---- per-frame passes ----

    public void RunFirstActive()
    {
        // The growing count lets components enabled by an OnStart be started in this same call.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var component = _startQueue[i];
            component.PendingStart = false;
            // One disabled before its turn is dropped unstarted; with PendingStart cleared, the
            // next Enable queues it again.
            if (!component.IsActiveAndEnabled || component.Started) continue;
            component.Started = true;
            Guard(component, static c => c.OnStart());
        }
        _startQueue.Clear();
    }

    public void RunUpdate() => Run(_update, SetUpdateSlot, FramePass.Update);
    public void RunPhysicsStep() => Run(_physics, SetPhysicsSlot, FramePass.PhysicsStep);
    public void RunLateUpdate() => Run(_late, SetLateSlot, FramePass.LateUpdate);

    private static void Run(CallbackList list, Action<Component, int> setSlot, FramePass pass)
    {
        list.Settle(setSlot);
        // Fixed for the pass: with 5 entries, a component enabled midway takes slot 5 and waits
        // for the next pass.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var component = list[i];
            // Null is a component disabled earlier in this pass.
            if (component == null || !component.IsActiveAndEnabled || !component.Started) continue;
            try
            {
                switch (pass)
                {
                    case FramePass.Update: component.OnUpdate(); break;
                    case FramePass.PhysicsStep: component.OnPhysicsStep(); break;
                    case FramePass.LateUpdate: component.OnLateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{component.GetType().Name} on '{component.SceneObject.Name}': {e}");
            }
        }
        list.Compact(setSlot);
    }

    public static void SendTriggerEnter(SceneObject obj, Collider other)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Unlike the per-frame passes this does not test Started, so OnTriggerEnter can arrive
            // before OnStart.
            if (!component.IsActiveAndEnabled) continue;
            try { component.OnTriggerEnter(other); }
            catch (Exception e) { Log.Error($"{component.GetType().Name} on '{obj.Name}': {e}"); }
        }
    }

    // ---- destruction ----

    public void QueueDestroy(SceneObject obj)
    {
        // No callback runs yet, and queuing the same object twice is harmless because
        // DestroyObjectNow returns once it is destroyed.
        obj.PendingDestroy = true;
        _destroyObjects.Add(obj);
    }

    public void QueueDestroy(Component component)
    {
        component.PendingDestroy = true;
        _destroyComponents.Add(component);
    }

    /// <summary>Destroys everything queued; destruction callbacks may queue more, which go in the same pass.</summary>
    public void RunDestruction()
    {
        // The inner loops pick up additions to their own list; the outer one catches a component
        // queued while objects are being destroyed, after its list was already walked.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            for (int i = 0; i < _destroyComponents.Count; i++) DestroyComponentNow(_destroyComponents[i]);
            _destroyComponents.Clear();
            for (int i = 0; i < _destroyObjects.Count; i++) DestroyObjectNow(_destroyObjects[i]);
            _destroyObjects.Clear();
        }
    }

    /// <summary>Destroys an object at once (scene unloads use this).</summary>
    public void DestroyObjectNow(SceneObject obj)
    {
        if (obj.Destroyed) return;
        if (obj.ActiveInHierarchyCache)
        {
            var deactivated = RentList();
            // OnDisabled reaches the whole active subtree before the first OnDestroyed runs.
            CollectAllActive(obj, deactivated);
            for (int i = 0; i < deactivated.Count; i++) { deactivated[i].ActiveInHierarchyCache = false; Deactivate(deactivated[i]); }
            ReturnList(deactivated);
        }
        // Callbacks run while the tree is still attached, so OnDestroyed can reach parents and
        // children. Only the top object is then unlinked; its descendants stay attached to it and
        // are marked with it.
        RunDestroyedCallbacks(obj);
        var parent = obj.Transform.Parent;
        if (parent != null) obj.Transform.DetachFromParentInternal();
        else SceneManagerCore.RemoveRoot(obj);
        MarkDestroyed(obj);
    }

    private static void CollectAllActive(SceneObject obj, List<SceneObject> into)
    {
        // Stopping here loses nothing, since an inactive object has no active descendants.
        if (!obj.ActiveInHierarchyCache) return;
        into.Add(obj);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectAllActive(children[i].SceneObject, into);
    }

    private void RunDestroyedCallbacks(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed) continue;
            // Needed even after Deactivate: inactive objects never went through it, and an
            // OnDisabled may have started a new routine.
            _world.Routines.StopAll(component);
            _world.DelayedCalls.Cancel(component, null);
            bool created = component.Created;
            // Set before OnDestroyed so that nothing the callback does can enable or destroy this
            // component again.
            component.Destroyed = true;
            if (created) Guard(component, static c => c.OnDestroyed());
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) RunDestroyedCallbacks(children[i].SceneObject);
    }

    private static void MarkDestroyed(SceneObject obj)
    {
        obj.Destroyed = true;
        obj.ActiveInHierarchyCache = false;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkDestroyed(children[i].SceneObject);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.Destroyed) return;
        // Disabling comes first so that routines or delayed calls begun in OnDisabled are
        // cancelled below.
        if (component.IsActiveAndEnabled) Disable(component);
        _world.Routines.StopAll(component);
        _world.DelayedCalls.Cancel(component, null);
        bool created = component.Created;
        component.Destroyed = true;
        if (created) Guard(component, static c => c.OnDestroyed());
        // Removed last, so the component is still in its object's list during its own callbacks.
        component.SceneObject.RemoveComponentInternal(component);
    }

    // ---- helpers ----

    private static void Guard(Component component, Action<Component> callback)
    {
        // A failing callback is logged and the caller carries on; flags set beforehand stay set,
        // so it is not retried.
        try { callback(component); }
        catch (Exception e) { Log.Error($"{component.GetType().Name} on '{component.SceneObject?.Name}': {e}"); }
    }

    private List<SceneObject> RentList() => _spareLists.Count > 0 ? _spareLists.Pop() : new List<SceneObject>(32);

    private void ReturnList(List<SceneObject> list)
    {
        // Clearing keeps the capacity for the next rental; the caller must not touch the list
        // afterwards.
        list.Clear();
        _spareLists.Push(list);
    }
}
