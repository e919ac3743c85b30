using Splashdown.Engine.Scenes;

namespace Splashdown.Engine;

/// <summary>
/// A node of the scene: name, layer, tag, active flag, transform and components.
/// <c>new SceneObject(name)</c> builds a detached object (a template tree in the making); it joins the world when
/// spawned, instantiated, parented under a live object, or added by a scene recipe.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    public string Name { get; set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public EngineWorld? World { get; internal set; }
    public Scene? Scene { get; internal set; }

    internal bool Destroyed;
    internal bool PendingDestroy;
    internal bool ActiveInHierarchyCache;

    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public SceneObject(string name, params Component[] components) : this(name)
    {
        foreach (var c in components) AddComponent(c);
    }

    /// <summary>Makes a live object, as a root of the active scene or as a child of <paramref name="parent"/>.</summary>
    public static SceneObject Spawn(string name, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        Attach(obj, parent);
        return obj;
    }

    /// <summary>Brings a detached tree alive, as a root of the active scene or as a child of <paramref name="parent"/>.</summary>
    public static SceneObject Attach(SceneObject detachedRoot, Transform? parent = null)
    {
        if (parent != null) detachedRoot.Transform.SetParent(parent, false);
        else if (detachedRoot.IsInWorld) detachedRoot.Transform.SetParent(null); // already alive: only make it a root
        else EngineWorld.Current.Scenes.AddRoot(detachedRoot, EngineWorld.Current.Scenes.ActiveScene);
        return detachedRoot;
    }

    /// <summary>Queues the object and its children for destruction at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.Destroyed || obj.PendingDestroy) return;
        if (obj.World == null) { obj.MarkDestroyedDetached(); return; }
        obj.World.Dispatcher.QueueDestroy(obj);
    }

    /// <summary>Queues one component for destruction at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.Destroyed || component.PendingDestroy) return;
        var world = component.SceneObject?.World;
        if (world == null) { component.Destroyed = true; component.SceneObject?._components.Remove(component); return; }
        world.Dispatcher.QueueDestroy(component);
    }

    public bool ActiveSelf => _activeSelf;
    /// <summary>In a world, and it and all its parents are active (see <see cref="Liveness"/>).</summary>
    public bool ActiveInHierarchy => IsInWorld && ActiveInHierarchyCache;
    /// <summary>Attached to a world and not destroyed; a detached template tree is not (see <see cref="Liveness"/>).</summary>
    public bool IsInWorld => World != null && !Destroyed;
    public IReadOnlyList<Component> Components => _components;

    internal EngineWorld RequireWorld() => World ?? throw new InvalidOperationException($"'{Name}' is not alive in a world.");

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        if (!IsInWorld) return;
        bool parentActive = Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchyCache;
        World!.Dispatcher.RefreshActivation(this, parentActive);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an already configured component (recipes set its fields first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null && component.SceneObject != this)
            throw new InvalidOperationException("A component belongs to one scene object.");
        component.SceneObject = this;
        _components.Add(component);
        if (IsInWorld && ActiveInHierarchyCache) World!.Dispatcher.BringAlive(component);
        return component;
    }

    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].Destroyed) results.Add(t);
    }

    /// <summary>Self first, then children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && IsInWorld && !ActiveInHierarchyCache) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && IsInWorld && !ActiveInHierarchyCache) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
            children[i].SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Self first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Child found by name, or by a path of names separated by '/'.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            SceneObject? next = null;
            var children = current.Transform.Children;
            for (int i = 0; i < children.Count; i++)
                if (part.SequenceEqual(children[i].SceneObject.Name)) { next = children[i].SceneObject; break; }
            if (next == null) return null;
            if (slash < 0) return next;
            current = next;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Keeps this root object (and its children) through single-mode scene loads.</summary>
    public void KeepAcrossSceneLoads()
    {
        if (Transform.Parent != null)
        {
            Diagnostics.Log.Warning($"Only root objects can survive scene loads: '{Name}' has a parent.");
            return;
        }
        RequireWorld().Scenes.MoveToPersistent(this);
    }

    public bool SurvivesSceneLoads => Scene != null && Scene.IsPersistent;

    public bool CompareTag(string tag) => Tag == tag;

    internal List<Component> ComponentList => _components;

    private void MarkDestroyedDetached()
    {
        Destroyed = true;
        for (int i = 0; i < _components.Count; i++) _components[i].Destroyed = true;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.MarkDestroyedDetached();
    }

    public override string ToString() => Name;
}
